/*
 * Runs the smash as a chain of timers: StartCutScene sets the ball rolling, BreakBoat follows at
 * ImpactTime, and OnBoatBroken clears up 3 s later, at 4.45 s. The last step destroys the boat and
 * the ball and reports through OnAction, so the scene can play only once.
 */
namespace Gloamvault.Room14;

/// <summary>The ball thunders down the slipway and through the rowing boat.</summary>
public sealed class BallCutScene : View
{
    public const float ImpactTime = 1.45f;

    public required Animator ballAnimator;
    public required Node entireBoat;

    /// <summary>What the wreckage lands on.</summary>
    public required Node[] hiddenColliders;
    public required Node[] boatParts;

    public override void Init()
    {
        base.Init();
        EnableHiddenColliders(false);
    }

    public void StartCutScene()
    {
        EnableHiddenColliders(true);
        RollBall();
    }

    private void EnableHiddenColliders(bool flag)
    {
        foreach (var collider in hiddenColliders)
            collider.SetActive(flag);
    }

    private void RollBall()
    {
        level.Shake(0.5f, 0.5f);
        ballAnimator.Start("ballRoll");
        After(ImpactTime, BreakBoat);
    }

    private void BreakBoat()
    {
        level.Shake(1, 1);
        // Kinematic bodies ignore forces, so the boat holds together until this lets its parts
        // fall onto the hidden colliders.
        foreach (var part in boatParts)
            part.Require<RigidBody>().IsKinematic = false;

        After(3, OnBoatBroken);
    }

    private void OnBoatBroken()
    {
        EnableHiddenColliders(false);
        entireBoat.Destroy();
        ballAnimator.Node.Destroy();
        OnAction(null);
    }
}
