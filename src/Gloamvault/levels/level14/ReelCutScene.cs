/*
 * Plays two overlapping parts from one start. The shark falls from 1 s to 3 s, paying out rope and
 * spinning the reel, while the wall breaks at 2.85 s, just before the fall ends. OnHookPulled then
 * turns the reel into a loose body and removes the hook and rope. The nodes are destroyed, so the
 * scene can play only once.
 */
namespace Gloamvault.Room14;

/// <summary>The shark drops, the reel spins, and the hook tears the turret open.</summary>
public sealed class ReelCutScene : View
{
    /// <summary>Where the moving parts end, each in its parent's frame.</summary>
    public const float PaidOutRopeScale = 0.24f;
    public const float RaisedMaskY = 1.17f;
    public const float TornOutHookX = -2.85f;

    /// <summary>
    /// Shared by the shark, the rope and the reel, with the same easing, so that they stay in step.
    /// </summary>
    private const float FallTime = 2;

    public required Node fatShark;
    public required Node sharkRope;
    public required Node reel;
    public required Node hook;
    public required Node ropemask;
    public required Node ropePin2;
    public required Node ropeSolver;
    public required Node ropePin2EndPos;
    public required Node sharkFallPos;
    public required Animator wallAnim;
    public required ParticleSystem[] wallParticles;

    public void StartCutScene()
    {
        After(1, DropFatShark);
        After(2.85f, DestroyWall);
    }

    private void DropFatShark()
    {
        fatShark.MoveLocal(sharkFallPos.LocalPosition, FallTime).Ease(Ease.InQuad).Then(SharkDropped);
        sharkRope.ScaleY(PaidOutRopeScale, FallTime).Ease(Ease.InQuad);
        reel.TurnLocalBy(Vector3.UnitY, -1080, FallTime).Ease(Ease.InQuad);
        ropePin2.MoveLocal(ropePin2EndPos.LocalPosition, 1.6f).Ease(Ease.InQuad);
        ropemask.MoveLocalY(RaisedMaskY, 0.5f).Ease(Ease.InQuad);
    }

    private void SharkDropped() => fatShark.Destroy();

    private void DestroyWall()
    {
        hook.MoveLocalX(TornOutHookX, 0.35f).Ease(Ease.OutBack);
        wallAnim.Start("wallBreak");
        After(0.14f, OnHookPulled);
        PlayDustParticles();
    }

    private void PlayDustParticles()
    {
        foreach (var dust in wallParticles)
            dust.Play();
    }

    private void OnHookPulled()
    {
        // The spin has a moment left to run at 2.99 s; it must stop before physics takes over the
        // reel.
        reel.CancelTweens();
        hook.Destroy();
        reel.Add(new RigidBody());
        reel.Require<BoxCollider>().Enabled = true;
        level.Shake(2, 1);
        ropeSolver.Destroy();
        sharkRope.Destroy(0.15f);
        // Leaves the reel 3 s to tumble before it goes.
        reel.Destroy(3);
    }
}
