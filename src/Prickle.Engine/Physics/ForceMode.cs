namespace Prickle.Engine.Physics;

public enum ForceMode
{
    /// <summary>A continuous force over the next step, divided by the mass.</summary>
    Force,

    /// <summary>A continuous acceleration over the next step.</summary>
    Acceleration,

    /// <summary>An instant change of momentum, divided by the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity.</summary>
    VelocityChange,
}
