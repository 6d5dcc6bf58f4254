/*
 * Passes a ball's first contact, trigger or solid, to Meet, which tells the cannon's view if it
 * was the hit zone.
 */
namespace Gloamvault.Playtest;

/// <summary>A fired ball, spent by the first thing that it meets.</summary>
public sealed class FixtureCannonBall : Component
{
    public const string HitZoneTag = "collisionElement";

    public FixtureCannonView? main;
    public bool hasAlreadyHit;

    protected override void OnTriggerEnter(Collider other) => Meet(other);

    protected override void OnCollisionEnter(Collision collision) => Meet(collision.Other);

    private void Meet(Collider other)
    {
        if (hasAlreadyHit)
            return;

        // Set before the tag is looked at, so a ball that touches the ground first cannot score on
        // the bounce.
        hasAlreadyHit = true;
        if (other.Node.Tag == HitZoneTag)
            main?.Hit();
    }
}
