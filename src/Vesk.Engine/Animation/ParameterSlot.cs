namespace Vesk.Engine.Animation;

/// <summary>
/// Where a parameter stands in one controller's list, kept by the motion or state that reads it every step so
/// the read looks nothing up; a controller's parameters are only ever added, so a found place stays right.
/// </summary>
internal readonly record struct ParameterSlot(AnimatorController? Controller, int Index);
