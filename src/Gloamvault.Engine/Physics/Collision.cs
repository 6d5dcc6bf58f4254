namespace Gloamvault.Engine;

/// <summary>The moment at which two solid things begin to touch.</summary>
/// <param name="Other">The collider that was met.</param>
/// <param name="RelativeVelocity">How it was moving, as seen from the one that is told.</param>
public readonly record struct Collision(Collider Other, Vector3 RelativeVelocity);
