namespace Vesk.Engine.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the next step, scaled by mass.</summary>
    Force,

    /// <summary>A continuous acceleration over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push, scaled by mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
