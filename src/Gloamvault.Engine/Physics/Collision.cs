namespace Gloamvault.Engine;

/// <summary>The moment at which two solid things begin, or cease, to touch.</summary>
/// <param name="Other">The collider that was met.</param>
/// <param name="RelativeVelocity">
/// How it was moving, as seen from the one that is told, just before they met; zero when they part.
/// </param>
public readonly record struct Collision(Collider Other, Vector3 RelativeVelocity)
{
    /// <summary>How hard the blow was: the speed at which the two came together.</summary>
    public float RelativeSpeed => RelativeVelocity.Length();
}
