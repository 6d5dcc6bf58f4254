namespace Gloamvault.Room12;

// The flight of the arrow: out on its rope, and back, with or without the carrier.
public sealed partial class HarpoonGunView
{
    /// <summary>The card's size, which sets how far it shakes.</summary>
    private const float CardSize = 0.18f;

    public void ShootArrow()
    {
        level.Lock(true, LockTimeOut);
        level.Shake(0.5f, 0.5f);
        TurnDrum(PayOutTo, 2).Ease(Ease.OutExpo);
        (arrow.IsKinematic, arrow.UseGravity) = (false, false);
        arrow.AddRelativeForce(new(0, -(arrowHeadPlaced ? HeadedShot : BareShot), 0), ForceMode.Impulse);
        Play("lvl12FireArrow");
        After(FlightTime, DropArrow);
    }

    public void DropArrow()
    {
        (arrow.IsKinematic, arrow.UseGravity) = (true, false);
        // At the end of its rope with nothing caught, the arrow shudders and clacks before it is reeled in, so that a
        // shot at a tower or at empty sky is seen and heard to have missed; the card on the breech shakes with it, to show
        // what the harpoon is for.
        if (!carrierHit)
        {
            Refusal.Refuse(arrow.Node);
            if (targetCard is not null)
            {
                Shudder.Start(targetCard, CardSize);
                Flare(true);
                After(FlareLasts, () => Flare(false));
            }
        }

        After(0.1f, RetractArrow);
    }

    /// <summary>How long the card's rim flares after a shot that catches nothing.</summary>
    private const float FlareLasts = 1.6f;

    private void Flare(bool on)
    {
        if (targetCard?.Find("Flare") is { } flare)
            flare.SetActive(on);
    }

    public void RetractArrow()
    {
        if (carrierHit)
            gun.Enable(false, true);
        else
            arrow.Node.CancelTweens();

        TurnDrum(ReelInTo, 1.5f).Then(ResetArrow);
    }

    public void ResetArrow()
    {
        if (carrierHit)
            return;

        arrow.IsKinematic = true;
        arrow.Node.MoveLocal(arrowResetPos, 1.5f);
        arrow.Node.TurnLocalTo(Quaternion.Identity, 0.5f).Delay(1.5f);
        Play("lvl9UseDoorLever", delay: 1.5f);
        shoot.Node.TurnLocalBy(Vector3.UnitX, TriggerTurn, 0.2f).Delay(1.5f).Ease(Ease.OutCubic).Then(ArrowLoaded);
    }

    public void ArrowLoaded()
    {
        level.Lock(false, LockTimeOut);
        SoundEngine.instance.StopSound("lvl12FireArrow");
        EnableControllers(true);
        shoot.Enable(true, true);
        if (arrowHeadTarget.Exists())
            arrowHeadTarget.Enable(true, true);
    }

    /// <summary>An arrow with its head met the carrier's trigger.</summary>
    public void CarrierHit()
    {
        if (!arrowHeadPlaced)
            return;

        carrierIsOnRight = gun.targetAngle > 0;
        OnAction(null);
        gun.soundsController?.Enable(false);
        Cancel(RetractArrow);
        carrierHit = true;
        arrow.IsKinematic = true;

        var caught = carrier.Node;
        caught.CancelTweens();
        caught.SetParent(arrow.Node);
        caught.MoveLocal(carrierCapturedPos.LocalPosition, 2);
        After(2, RetractCarrier);
        Track(AnalyticsManager.BALOON_CAPTURED);
    }

    public void RetractCarrier()
    {
        TurnDrum(ReelInTo, 4);
        arrow.Node.MoveLocal(arrowWithCarrierRetractedPos.LocalPosition, 4);
        arrow.Destroy();
        gun.easing = ReelingEasing;
        After(4, RotateGunToFinalPos);
    }

    public void RotateGunToFinalPos() => gun.targetAngle = gun.targetAngle < 0 ? gun.minAngle : gun.maxAngle;
}
