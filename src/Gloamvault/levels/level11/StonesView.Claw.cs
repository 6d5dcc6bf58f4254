namespace Gloamvault.Room11;

// The button and the claw: a press shuts the claw, and a stone inside the window is carried round to its ring.
public sealed partial class StonesView
{
    /// <summary>Within this of the claw, along x, a missed stone is seen to glance off it.</summary>
    private const float NearMiss = 0.45f;

    /// <summary>How far short of the claw, along its flight, a stone stands when a press catches it: the ticks.</summary>
    public const float PressFrom = 0.22f;
    public const float PressTo = 0.42f;

    /// <summary>
    /// While a hint asks for the button, the button lights with a soft note each time a stone crosses the ticks, so
    /// that the hint shows when to press and not only where.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (pressCue is null)
            return;

        var now = level.hint?.component == grabButton && grabButton.isEnabled && StoneOverTicks();
        if (now == pressCue.ActiveSelf)
            return;

        pressCue.SetActive(now);
        if (now)
            Play(Sounds11.PressNow);
    }

    private bool StoneOverTicks()
    {
        if (currentGem < 0 || grabbedGems[currentGem] || !gems[currentGem].ActiveSelf)
            return false;

        var frame = stonesCircle.Parent!;
        var shortBy = (frame.ToLocal(grabbingPoint.Position).X - gems[currentGem].LocalPosition.X) * -gemDirection;
        return shortBy is > PressFrom and < PressTo;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != grabButton && component != clawTap)
            return;

        clawTap?.Enable(false, true);
        grabButton.Enable(false, true);

        grabButton.Node.MoveLocalY(ButtonDown, 0.1f).Ease(Ease.OutCubic);
        Grab();
    }

    public void Grab()
    {
        armAnim.Play("armGrab");
        Play("lvl11Claw");
        After(GrabDelay, Grabbed);
    }

    public void Grabbed()
    {
        var flying = currentGem >= 0 && !grabbedGems[currentGem] && gems[currentGem].ActiveSelf;
        if (flying && !isComplete)
        {
            var x = grabbingPoint.Position.X - gems[currentGem].Position.X;
            if (InCatchWindow(x, gemDirection))
            {
                After(0.1f, GemCaptured);
                return;
            }
        }
        // The claw shuts on air with a dull clack of its own, unlike the catch's chime, and sparks at its fingers; a
        // stone that it just missed flares as it glances past, so that a late or early press is seen as such.
        Play(Sounds11.ClawMiss);
        missSparks?.Play();
        if (flying && MathF.Abs(grabbingPoint.Position.X - gems[currentGem].Position.X) < NearMiss)
            gemTrails[currentGem].Emit(12);
        After(0.15f, ResetArm);
    }

    public void GemCaptured()
    {
        var gem = gems[currentGem];
        gem.CancelTweens();
        gem.SetParent(armGrabPoint.Parent);
        gemRotators[currentGem].StopIdle();
        gem.MoveLocal(armGrabPoint.LocalPosition, 0.19f).Ease(Ease.OutCubic).Then(MoveGem);
        availableGems.Remove(currentGem);
        grabbedGems[currentGem] = true;
        ShowCatchZone(false);
        Play("lvl11ClawWin");
    }

    public void MoveGem()
    {
        var delta = ShortestTurn(currentCircleAngle, currentGem * SlotAngle);
        currentCircleAngle += delta;
        stonesCircle.TurnLocalBy(Vector3.UnitZ, delta, 0.4f).Ease(Ease.OutCubic);
        armAnim.Play("armDropAndReturn");
        After(1, PlaceGem);
    }

    public void PlaceGem()
    {
        var gem = gems[currentGem];
        gem.SetParent(gemsParent);
        gem.TurnLocalTo(Quaternion.Identity, 0.35f);
        gem.Scale(1, 0.35f);
        gem.MoveLocal(gemPlacedPositions[currentGem], 0.35f).Ease(Ease.OutExpo).Then(GemPlaced);
    }

    public void GemPlaced()
    {
        var gem = currentGem;
        placeEffect[gem].Play();
        gemTrails[gem].Stop();
        Play(Sounds11.StoneSeated);
        // The circle carries the seated stone out from behind the arm, where it is seen among the others.
        currentCircleAngle += RestOffset;
        stonesCircle.TurnLocalBy(Vector3.UnitZ, RestOffset, 0.5f).Ease(Ease.OutBack);
        ResetButton();
        if (grabbedGems.Contains(false))
            StartStoneFlow();
        else
            OnComplete(null);
    }

    public void ResetArm()
    {
        armAnim.Play("armReturn");
        ResetButton();
    }

    public void ResetButton() =>
        grabButton.Node.MoveLocalY(ButtonUp, 0.2f).Delay(0.15f).Ease(Ease.OutCubic).Then(EnableButton);

    public void EnableButton()
    {
        if (isComplete)
            return;

        grabButton.Enable(true, true);
        clawTap?.Enable(true, true);
    }
}
