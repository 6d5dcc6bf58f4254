namespace Gloamvault.Engine;

/// <summary>Whether particles go along with their emitter.</summary>
public enum ParticleSpace
{
    /// <summary>They move with the node, like the flame of a lantern.</summary>
    Local,

    /// <summary>They stay behind, like the smoke of a train.</summary>
    World,
}
