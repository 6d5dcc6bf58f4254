namespace Gloamvault.Room12;

// The arm that swings the next ball into the breech, 2.1 s from the shot to the lever's return.
public sealed partial class CannonView
{
    private const float CapTurn = 90;
    private const float ClampTurn = 25;
    private const float BallTurn = 180;

    public void ReloadBall()
    {
        if (towerCollapsed)
            return;

        reloadBall.LocalPosition = reloadInitialPos;
        reloadBall.SetActive(true);
        reloadArm.SetActive(true);
        reloadArm.SetParent(reloadBall);
        reloadTargetPos = reloadBall.Parent!.ToLocal(reloadBallTarget.Position);

        cap.TurnLocalBy(Vector3.UnitX, capDirection * -CapTurn, 0.6f);
        reloadBall.MoveLocalZ(reloadTargetPos.Z, 0.6f).Then(ReleaseArm);
        reloadBall.MoveLocal(reloadTargetPos, 0.4f).Delay(0.6f).Then(DropBallIn);
        reloadBall.TurnLocalBy(Vector3.UnitY, -BallTurn * Mirror, 0.4f).Delay(0.6f);
    }

    /// <summary>How far the ball sinks from over the open cap into the breech, in the loader's frame.</summary>
    private const float DropIn = 0.24f;

    // Laid over the open cap, the ball is seen to drop into the breech with a clunk as the cap shuts over it, instead
    // of hanging above the barrel until it vanishes.
    public void DropBallIn()
    {
        if (towerCollapsed)
            return;

        reloadBall.MoveLocalZ(reloadTargetPos.Z - DropIn, 0.25f).Ease(Ease.InQuad);
        Play("lvl12RemoveShot", 0.35f, 0.2f);
    }

    public void ReleaseArm()
    {
        reloadArm.SetParent(armParent);
        reloadArm.MoveLocal(armStartPos, 0.6f).Delay(0.2f).Then(DisableArm);
        ReleaseClamp();
        After(0.25f, FoldClamp);
        cap.TurnLocalBy(Vector3.UnitX, capDirection * CapTurn, 0.5f).Delay(0.2f).Then(Reloaded);
    }

    public void DisableArm() => reloadArm.SetActive(false);

    public void ReleaseClamp() => TurnClamps(-ClampTurn);

    public void FoldClamp() => TurnClamps(ClampTurn);

    public void Reloaded()
    {
        // The ball is in the breech now, even when the tower fell during the reload: left out, it would sit on the barrel.
        reloadBall.SetActive(false);
        if (towerCollapsed)
            return;

        cannonDrag.Enable(true, true);
        handle.TurnLocalBy(Vector3.UnitZ, -LeverTurn, 0.1f).Then(EnableLever);
    }

    private void TurnClamps(float degrees)
    {
        foreach (var clamp in armClamps)
            clamp.TurnLocalBy(Vector3.UnitZ, degrees * Mirror, 0.2f);
    }
}
