namespace Gloamvault.Engine;

/// <summary>
/// What a collider that belongs to no rigid body is to those that do. Rays and the pointer meet colliders of any role;
/// their layer decides that.
/// </summary>
public enum ColliderRole
{
    /// <summary>For the pointer and rays only: bodies pass through it, so that tap zones never knock things about.</summary>
    TapZone,

    /// <summary>Stops rigid bodies: a floor, a wall, a fence, a hit zone that a ball bounces off.</summary>
    Solid,

    /// <summary>Stops nothing, and tells the components of both nodes when another collider comes to overlap it and leaves.</summary>
    Trigger,
}
