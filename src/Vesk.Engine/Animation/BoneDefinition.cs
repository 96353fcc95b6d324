using System.Numerics;

namespace Vesk.Engine.Animation;

/// <summary>One bone of a skeleton's bind pose: its parent (null for the top bone) and its local pose.</summary>
public sealed record BoneDefinition(string Name, string? ParentName, Vector3 LocalPosition, Quaternion LocalRotation);
