namespace Gloamvault.Engine;

/// <summary>Where the particles of a <see cref="ParticleSystem"/> are born.</summary>
public enum EmitterShape
{
    /// <summary>Inside a disc of the system's radius that faces its direction.</summary>
    Disc,

    /// <summary>On the rim of that disc, flying outwards: the spread tilts them from the direction, 90 being flat.</summary>
    Ring,

    /// <summary>Inside a ball of the system's radius.</summary>
    Ball,

    /// <summary>Inside a box of the system's area.</summary>
    Box,
}
