namespace Gloamvault.Room12;

/// <summary>
/// The harpoon gun at the bow. Two hold controls swing it, the trigger fires the arrow on its rope, and an arrow
/// with its head fitted that strikes the carrier hauls it in. A shot without the head, or a miss, falls short and
/// is reeled back.
/// </summary>
public sealed partial class HarpoonGunView : View
{
    /// <summary>Where the fitted arrow head settles on the shaft, in local y.</summary>
    public const float ArrowHeadSeatY = -1.2153f;

    /// <summary>The impulses along the arrow's -y, with and without its head.</summary>
    public const float HeadedShot = 50,
        BareShot = 40;

    /// <summary>The easing of the gun while it swings the caught carrier home.</summary>
    public const float ReelingEasing = 50;

    private const float TriggerTurn = 40;

    /// <summary>
    /// A tap on a paddle's arrow swings the gun this far its way, so that six taps bring it round to the carrier; a held
    /// paddle keeps on at the slowest.
    /// </summary>
    private const float TapStep = 8;
    private const float HeldCreep = 0.4f;

    /// <summary>Seconds a paddle must be held before it creeps, so that a quick tap swings the gun just its step.</summary>
    private const float CreepAfter = 0.3f;

    /// <summary>Within this of the carrier's bearing a shot strikes it: the trigger is 8 wide at 66 away.</summary>
    private const float AimSlack = 3;

    /// <summary>How far below the gun the rising carrier comes into sight out of the clouds.</summary>
    private const float CloudDepth = 6;
    private const float FlightTime = 1.5f;
    private const float LockTimeOut = 7;
    private const float PayOutTo = 2160,
        ReelInTo = -3160;

    public required Touchable arrowHeadTarget;

    /// <summary>Shown by its target's action.</summary>
    public required Node usedArrowHead;
    public required Rotator gun;

    [ReadsProgress]
    public required DragRotator leftController;

    [ReadsProgress]
    public required DragRotator rightController;
    public required Touchable shoot;
    public required RigidBody arrow;
    public bool moveLeft;
    public bool moveRight;
    public float maxMoveSpeed = 0.5f;
    public required Node ropeRotator;
    public required Carrier carrier;
    public bool carrierHit;
    public bool arrowHeadPlaced;
    public Vector3 arrowResetPos;
    public required Node carrierCapturedPos;
    public required Node arrowWithCarrierRetractedPos;

    /// <summary>The gun pointed right when the carrier was struck.</summary>
    public bool carrierIsOnRight;
    public required Node harpoonShadow;

    /// <summary>Beads along the arrow's coming flight, which swing with the gun; gone once the carrier is caught.</summary>
    public Node? aimLine;

    /// <summary>The breech's picture of what the harpoon catches, which shakes when a shot catches nothing.</summary>
    public Node? targetCard;

    /// <summary>Lit while the gun bears on the carrier; dark, the sight has nothing to aim at.</summary>
    public Node? sightLit;

    // The drum's turn about its x axis, which winds on past whole circles.
    private float drumAngle;

    public override void Init()
    {
        base.Init();
        arrow.Node.SetParent(gun.Node);
        arrowResetPos = arrow.Node.LocalPosition;
        carrier.Init(this);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        foreach (var component in components)
            component.Enable(false, false);

        gun.Node.SetActive(false);
        harpoonShadow.SetActive(false);
    }

    public override void Open()
    {
        base.Open();
        After(1.7f, DisableSensitivity);
    }

    public override void Close()
    {
        base.Close();
        Cancel(DisableSensitivity);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == arrowHeadTarget)
        {
            FitArrowHead();
            Play("lvl12UseArrowHead");
        }
        else if (component == leftController)
            moveLeft = Held(leftController, evt, moveLeft, -1);
        else if (component == rightController)
            moveRight = Held(rightController, evt, moveRight, 1);
        else if (component == shoot)
            PullTrigger();
    }

    public void EnableControllers(bool flag)
    {
        leftController.Enable(flag, true);
        rightController.Enable(flag, true);
    }

    public void DisableSensitivity() { }

    public void ChangeCarrierViewPosition() { }

    /// <summary>For development: fits the head as the item does, without its sound.</summary>
    public void PlaceArrowDebug()
    {
        usedArrowHead.SetActive(true);
        FitArrowHead();
    }

    protected override void Update()
    {
        if (moveLeft && gun.targetAngle > gun.minAngle)
            gun.targetAngle -= Push(leftController) * maxMoveSpeed;
        else if (moveRight && gun.targetAngle < gun.maxAngle)
            gun.targetAngle += Push(rightController) * maxMoveSpeed;
        else if ((moveLeft || moveRight) && !refusedAtStop && heldFor >= CreepAfter)
            RefuseAtStop(moveLeft ? leftController : rightController);

        PointHintAtCarrier();

        Node.LocalRotation = Rotations.About(Vector3.UnitY, gun.currentAngle);
        aimLine?.SetActive(isOpened && arrowHeadPlaced && !carrierHit && !arMode);
        if (isOpened)
            GameCamera.instance?.GoToView(this);
    }

    // How long the paddle now held has been held.
    private float heldFor;

    private bool refusedAtStop;

    // At the end of its traverse the gun will swing no further that way: the paddle shakes and clacks, once a press.
    private void RefuseAtStop(DragRotator paddle)
    {
        refusedAtStop = true;
        Refusal.Refuse(paddle.Node);
    }

    // A paddle held but not leant still swings the gun, slowly, so that pressing its arrow does what it shows.
    private float Push(DragRotator paddle)
    {
        heldFor += Time.Delta;
        return heldFor < CreepAfter ? paddle.currentProgress : Math.Max(paddle.currentProgress, HeldCreep);
    }

    private bool Held(DragRotator paddle, ComponentEventType evt, bool held, int side)
    {
        if (evt == ComponentEventType.Start)
            (heldFor, refusedAtStop) = (0, false);
        if (evt == ComponentEventType.Stop && !paddle.Moved && heldFor < CreepAfter)
        {
            var before = gun.targetAngle;
            gun.targetAngle = Math.Clamp(gun.targetAngle + side * TapStep, gun.minAngle, gun.maxAngle);
            if (gun.targetAngle == before)
                RefuseAtStop(paddle);
        }

        return evt switch
        {
            ComponentEventType.Start => true,
            ComponentEventType.Stop => false,
            _ => held,
        };
    }

    /// <summary>
    /// The carrier's bearing from the gun, positive towards +x as the gun's angle is; null while it waits below the
    /// clouds or is not yet there at all.
    /// </summary>
    private float? CarrierBearing
    {
        get
        {
            var offset = carrier.Node.Position - gun.Node.Position;
            if (!carrier.Node.IsActive || offset.Y < -CloudDepth)
                return null;

            return float.RadiansToDegrees(MathF.Atan2(offset.X, offset.Z));
        }
    }

    /// <summary>
    /// Once the carrier hovers, a hint shows the paddle that swings the gun towards it, and the trigger only once the
    /// gun bears on it.
    /// </summary>
    private void PointHintAtCarrier()
    {
        var bearing = carrierHit ? null : CarrierBearing;
        var aimed = bearing is { } on && Math.Abs(on - gun.targetAngle) <= AimSlack;
        if (sightLit is not null && sightLit.ActiveSelf != aimed)
            sightLit.SetActive(aimed);
        if (!arrowHeadPlaced || bearing is null)
            return;

        var off = bearing.Value - gun.targetAngle;
        leftController.hintEnabled = !aimed && off < 0;
        rightController.hintEnabled = !aimed && off > 0;
        shoot.hintEnabled = aimed;
    }

    private void FitArrowHead()
    {
        shoot.Enable(false, true);
        arrowHeadPlaced = true;
        usedArrowHead.MoveLocalY(ArrowHeadSeatY, 0.6f).Delay(0.1f).Ease(Ease.OutCubic).Then(ArrowLoaded);
        usedArrowHead.TurnLocalBy(Vector3.UnitY, 360, 0.6f).Delay(0.1f).Ease(Ease.OutCubic);
    }

    private void PullTrigger()
    {
        EnableControllers(false);
        if (arrowHeadTarget.Exists())
            arrowHeadTarget.Enable(false, true);

        shoot.Node.TurnLocalBy(Vector3.UnitX, -TriggerTurn, 0.2f).Ease(Ease.OutCubic).Then(ShootArrow);
    }

    private Tween TurnDrum(float to, float seconds) =>
        ropeRotator.Value(
            drumAngle,
            to,
            seconds,
            angle => ropeRotator.LocalRotation = Rotations.About(Vector3.UnitX, drumAngle = angle)
        );
}
