namespace Gloamvault.Engine;

/// <summary>How a push on a <see cref="RigidBody"/> is measured.</summary>
public enum ForceMode
{
    /// <summary>A force that acts for 0.02 s.</summary>
    Force,

    /// <summary>An acceleration that acts for 0.02 s, whatever the mass.</summary>
    Acceleration,

    /// <summary>A blow: the heavier the body, the less it is moved.</summary>
    Impulse,

    /// <summary>Added to the velocity as it is.</summary>
    VelocityChange,
}
