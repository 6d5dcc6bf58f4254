namespace Gloamvault.Room12;

/// <summary>
/// One of the ship's two cannons, facing the enemy tower on its side. A drag of the tiller aims the barrel; the lever fires; an
/// arm swings the next ball into the breech; a ball into the tower's powder store brings the tower down.
/// </summary>
public sealed partial class CannonView : View
{
    /// <summary>Where a new ball appears in the barrel.</summary>
    public static readonly Vector3 BallStart = new(1.1f, 0, 0.055f);

    /// <summary>The ranges of the barrel's yaw and pitch, in degrees.</summary>
    public const float LeastYaw = -50,
        MostYaw = 0;
    public const float LeastPitch = -8,
        MostPitch = 8;

    /// <summary>
    /// Degrees per pixel of drag: small enough that the crosshair on the far tower follows the finger about as far as
    /// it moves, not three times as far.
    /// </summary>
    public const float AimGain = 0.06f;

    /// <summary>
    /// Degrees of elevation per pixel of upward drag: a third of the traverse's, so that the slight rise or fall of a
    /// sideways drag leaves the shot at the height of the powder store, and a drag up or down still moves it there.
    /// </summary>
    public const float PitchGain = AimGain / 3;

    /// <summary>The barrel rests at the elevation that carries a ball to the powder store's height.</summary>
    public const float RestPitch = 5.5f;

    /// <summary>A press on the lever that wanders further than this, in pixels, was a drag to aim, not a pull.</summary>
    private const float LeverSlip = 12;

    /// <summary>Where the tower stands once risen, for the cannon with a <see cref="capDirection"/> of 1.</summary>
    public static readonly Vector3 TowerRisen = new(44.65f, -29.48f, 42.85f);

    private const float LeverTurn = 40;
    private const float BallLife = 10;
    private const float ReloadAfter = 0.7f;

    public required Touchable lever;

    /// <summary>The barrel; new balls are made in it.</summary>
    public required Node cannon;
    public required Template<ShipCannonBall> ballTemplate;
    public required ParticleSystem fireCannonEffect;
    public required Node reloadBall;
    public required Node reloadBallTarget;
    public required Node cap;
    public required Node handle;

    /// <summary>+1 or -1: mirrors the cap's turn and the tower's place.</summary>
    public int capDirection = 1;
    public required DragArea cannonDrag;

    /// <summary>The yaw joint, which follows horizontal drags, and the pitch joint, which follows vertical ones.</summary>
    public required DragRotator[] cannonControllers;
    public Vector3 reloadTargetPos;
    public Vector3 reloadInitialPos;

    /// <summary>In the ball's own axes, as an acceleration; it acts for one step.</summary>
    public Vector3 shootForce;
    public required Tower tower;

    /// <summary>Mirrors the drag and the turns of lever and reload for the cannon on the other side.</summary>
    public bool isReversed;
    public ShipCannonBall? currentBall;
    public bool towerCollapsed;

    /// <summary>Without it the lever would never be offered again after a miss.</summary>
    public required Node reloadArm;
    public required Node[] armClamps;
    public required Node armParent;
    public Vector3 armStartPos;

    /// <summary>The part of the barrel that recoils, and where to.</summary>
    public required Node cannonInner;
    public required Node recoilPos;
    public float initialEnemyDelay;

    /// <summary>0 for the cannon whose tower is the left one.</summary>
    public int cannonId;
    public required Collider[] towerColliders;

    private float Mirror => isReversed ? -1 : 1;

    public override void Init()
    {
        base.Init();
        reloadInitialPos = reloadBall.LocalPosition;
        armStartPos = reloadArm.LocalPosition;
        reloadArm.SetActive(false);
        tower.Init(this);
        EnableTowerColliders(false);
        cannonControllers[1].targetAngle = RestPitch;
    }

    public override void Open()
    {
        base.Open();
        if (!towerCollapsed)
            EnableTowerColliders(true);
    }

    public override void Close()
    {
        base.Close();
        EnableTowerColliders(false);
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        cannonDrag.Enable(false, false);
        foreach (var controller in cannonControllers)
            controller.Enable(false, false);

        lever.Enable(false, true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == cannonDrag && value is Vector3 drag)
        {
            if (evt == ComponentEventType.Start)
                pushedOnStop = 0;
            // The tiller's grip is behind the pivot: it goes the finger's way, the muzzle the other.
            var aim = new Vector2(isReversed ? -drag.X : drag.X, -drag.Y);
            var before = cannonControllers[0].targetAngle;
            UpdateRotators(aim);
            RefuseAtStop(before, aim.X);
        }
        else if (component == lever && (!WasDragged() || WasPulled()))
        {
            ShootBall();
            handle.TurnLocalBy(Vector3.UnitZ, LeverTurn, 0.1f);
        }
    }

    private static bool WasDragged() =>
        Input.Pointer is { } finger && Vector2.Distance(finger.Position, finger.StartPosition) > LeverSlip;

    // The knob is pulled down towards the player, as a lever's look asks; a drag to aim runs across the screen.
    private static bool WasPulled() =>
        Input.Pointer is { } finger
        && finger.StartPosition.Y - finger.Position.Y > MathF.Abs(finger.Position.X - finger.StartPosition.X);

    public void EnableTowerColliders(bool enable)
    {
        foreach (var zone in towerColliders)
            zone.Enabled = enable;
    }

    public void UpdateRotators(Vector2 value)
    {
        var (yaw, pitch) = (cannonControllers[0], cannonControllers[1]);
        yaw.targetAngle = Math.Clamp(yaw.targetAngle - AimGain * value.X, LeastYaw, MostYaw);
        pitch.targetAngle = Math.Clamp(pitch.targetAngle + PitchGain * value.Y, LeastPitch, MostPitch);
    }

    /// <summary>How far a drag may push the barrel against a stop of its traverse before it clacks there.</summary>
    private const float StopPush = 12;

    private float pushedOnStop;

    // A drag that only pushes the barrel into the end of its traverse jolts it and clacks, once a drag, so that the
    // player learns which way it swings.
    private void RefuseAtStop(float before, float across)
    {
        var outward = (before <= LeastYaw && across > 0) || (before >= MostYaw && across < 0) ? MathF.Abs(across) : 0;
        if (outward == 0 || cannonControllers[0].targetAngle != before || pushedOnStop >= StopPush)
            return;

        pushedOnStop += outward;
        if (pushedOnStop >= StopPush)
            Refusal.Refuse(cannonDrag.Node);
    }

    public void ShootBall()
    {
        cannonDrag.Enable(false, true);
        fireCannonEffect.Play();
        var ball = ballTemplate.Instantiate(cannon, BallStart);
        ball.Node.SetParent(level.content);
        ball.Node.Require<RigidBody>().AddRelativeForce(shootForce, ForceMode.Acceleration);
        ball.Node.Destroy(BallLife);
        currentBall = ball;
        ball.Init(this);
        Play("lvl12Fire", 0.3f);
        RecoilCannon();
        After(ReloadAfter, ReloadBall);
    }

    public void EnableLever() => lever.Enable(true, true);

    public void EnableControllers(bool flag)
    {
        foreach (var controller in cannonControllers)
            controller.Enable(flag, true);
    }

    public void RecoilCannon()
    {
        level.Shake(0.5f, 0.5f);
        cannonInner.MoveLocal(recoilPos.LocalPosition, 0.1f).PingPong(2);
    }

    /// <summary>The story's one way to the towers: they rise out of the cloud once the engine has stopped.</summary>
    public void ShowTower()
    {
        if (arMode)
            return;

        tower.Node.SetActive(true);
        tower.Node.MoveLocal(TowerRisen * new Vector3(-capDirection, 1, 1), 7).Delay(1.5f).Ease(Ease.OutCubic);
        After(initialEnemyDelay, TowerShown);
        lever.hintEnabled = true;
    }

    public void TowerShown() => tower.ShootBall();

    /// <summary>A ball found the powder store.</summary>
    public void CollapseTower()
    {
        if (towerCollapsed)
            return;

        Cancel(ReloadBall);
        towerCollapsed = true;
        currentBall?.Explode();
        tower.Collapse();
        TowerCollapsed();
        Play("lvl12HitEnemy");
    }

    public void TowerCollapsed()
    {
        OnAction(null);
        cannonDrag.Enable(false, true);
        lever.Enable(false, true);
        // Its work is done: help no longer points here, and a hint taken while the ball was swung in ends, as nothing
        // here will be worked again to end it.
        (cannonDrag.hintWhenDisabled, lever.hintWhenDisabled) = (false, false);
        Level.instance?.DeactivateHint(cannonDrag);
        Level.instance?.DeactivateHint(lever);
        Track(cannonId != 0 ? AnalyticsManager.TOWER_RIGHT_DESTROYED : AnalyticsManager.TOWER_LEFT_DESTROYED);
    }
}
