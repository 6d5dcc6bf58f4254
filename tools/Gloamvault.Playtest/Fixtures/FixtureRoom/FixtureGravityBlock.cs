namespace Gloamvault.Playtest;

/// <summary>Knocks when its block strikes a wall or the other block hard enough to be heard.</summary>
public sealed class FixtureGravityBlock : Component
{
    public const string Knock = "lvl1PuzzleTileHit1";
    private const float AudibleSpeed = 0.65f;

    public int knocks;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed <= AudibleSpeed)
            return;

        knocks++;
        SoundEngine.instance.PlaySound(Knock);
    }
}
