namespace Gloamvault.Room01;

/// <summary>A loose block of the round window's board, which knocks when it strikes a wall or another block.</summary>
public sealed class GravityBlock : Component
{
    public const float KnockAbove = 0.65f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed > KnockAbove)
            SoundEngine.instance.PlaySound("lvl1PuzzleTileHit1");
    }
}
