namespace Gloamvault.Room12;

/// <summary>
/// The airship, last room of chapter 2. The cage is cleared and opened, the engine stopped, two enemy towers brought
/// down with the ship's cannons, the flying carrier harpooned and its lid solved; its grinder cuts the padlock of the
/// cabin door. In augmented reality the battle and the harpoon are left out, and the carrier flies in by itself.
/// </summary>
public sealed class Level12 : Level
{
    /// <summary>The cabin door pops 15 degrees when its padlock is cut and swings 75 more when tapped.</summary>
    public static readonly DoorSwing doorSwing = new()
    {
        Axis = Vector3.UnitZ,
        Pop = new(-15, 1),
        Open = new(-75, 4) { Sound = "lvl15OpenDoor" },
        Shake = (1.5f, 2),
        ExitDelay = 2,
    };

    /// <summary>The carrier waits below the deck on the first fallen tower's side, and rises to hover here.</summary>
    public static readonly Vector3 CarrierWaits = new(48.95f, -14.97f, 46.88f);
    public const float CarrierHoverY = 4.71f;
    public const float HoverDepth = 0.5f;

    /// <summary>The carrier's heading, about its z axis, on the side of cannon 0 and of cannon 1.</summary>
    public const float CarrierHeadingRight = 315,
        CarrierHeadingLeft = 225;

    /// <summary>
    /// The camera of the scene in which the carrier is hauled in, for a carrier on the side of cannon 0; mirrored in x
    /// for cannon 1.
    /// </summary>
    public static readonly Vector3 CaughtCamera = new(-8.55f, 3.13f, -6.25f);

    /// <summary>
    /// Where the camera hangs off the ship's quarter to see the carrier rise, and the point of its climb that it looks
    /// at, for a carrier on the side of cannon 0; mirrored in x for cannon 1.
    /// </summary>
    public static readonly Vector3 RisingSeenFrom = new(3.4f, 5.6f, -4),
        RisingSeenAt = CarrierWaits with { Y = -1 };

    /// <summary>Where the transition's camera stands, in x, when leaving a gun that points left or right.</summary>
    public const float TransitionSide = 4.84f;

    /// <summary>Where the carrier flies to in augmented reality, from far off the bow.</summary>
    public static readonly Vector3 CarrierArrivesAR = new(-1.635626f, 4.808477f, 3.579175f);
    public static readonly Vector3 CarrierStartsAR = new(0, 0, 80);

    public required CannonBallsView cannonBallsView;
    public required CageDoorView cageDoorView;
    public required View cageCutScene;
    public required View cageView;
    public required BalloonView balloonView;
    public required View balloonStopCutScene;
    public required BalloonDoorView balloonDoorView;
    public required CarrierView carrierView;
    public required CannonView[] cannonViews;

    /// <summary>The flying carrier under its little balloon; it carries the <see cref="Carrier"/> trigger.</summary>
    public required Node balloonCarrier;
    public required HarpoonGunView harpoonGunView;

    /// <summary>A cut scene between the orbit and the gun, which leads on into the gun unless the player is leaving.</summary>
    public required View harpoonGunTransition;
    public required View carrierCutScene;
    public required View carrierShowCutScene;
    public Vector3 transitionPosition;
    public bool balloonShown;
    public required Node carrierLight;
    public required Node rightCompartmentLight;
    public required Node backLight;

    public override string? Ambience => Sounds12.Ambience;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        transitionPosition = harpoonGunTransition.camera.Node.LocalPosition;
    }

    public override void InitAR()
    {
        base.InitAR();
        stand?.dragBase.Node.Translate(new(0, 0, -1));
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == cannonBallsView)
            CageFreed();
        else if (view == cageDoorView)
            CageOpened();
        else if (view == balloonView)
            EngineStopped();
        else if (view is CannonView cannon && Array.IndexOf(cannonViews, cannon) is var side and >= 0)
            TowerDestroyed(side);
        else if (view == harpoonGunView)
            CarrierCaught();
        else if (view == balloonDoorView)
            LockCut();
    }

    /// <summary>From the gun the player leaves through the transition, whose camera swings out on the gun's side.</summary>
    public override void GoBack()
    {
        if (currentView != harpoonGunView)
        {
            base.GoBack();
            return;
        }

        transitionPosition.X = harpoonGunView.gun.targetAngle > 0 ? -TransitionSide : TransitionSide;
        harpoonGunTransition.camera.Node.LocalPosition = transitionPosition;
        harpoonGunTransition.targetView = null;
        OpenView(harpoonGunTransition.id, false);
        After(1, RestoreHarpoonTransition);
    }

    public void ShowTowers()
    {
        foreach (var cannon in cannonViews)
            cannon.ShowTower();
    }

    public void ShowBaloonAR()
    {
        balloonCarrier.SetActive(true);
        balloonCarrier.LocalPosition = CarrierStartsAR;
        var scale = balloonCarrier.LocalScale;
        balloonCarrier.LocalScale = Vector3.Zero;
        balloonCarrier.LocalEuler = new(-90, 180, 90);
        balloonCarrier.Scale(scale, 2).Ease(Ease.OutCubic);
        balloonCarrier.MoveLocal(CarrierArrivesAR, 5).Delay(1.5f).Ease(Ease.OutQuad);
        balloonCarrier.TurnLocalBy(Vector3.UnitZ, -43, 5).Delay(1.5f).Ease(Ease.OutQuad);
        After(6, EnableCarrierObjects);
    }

    /// <summary>The carrier's close-up starts shut, and in augmented reality no catch opens it, so its arrival does.</summary>
    public void EnableCarrierObjects()
    {
        EnableView(carrierView.id, true, true);
        carrierView.BalloonReady();
    }

    public void HoverBalloon() =>
        balloonCarrier.MoveLocalY(balloonCarrier.LocalPosition.Y - HoverDepth, 1).PingPong(Tween.Forever);

    public void HandleBaloonOnRight()
    {
        carrierLight.SetActive(true);
        backLight.SetActive(false);
        rightCompartmentLight.SetActive(false);
    }

    public void RestoreHarpoonTransition() => harpoonGunTransition.targetView = harpoonGunView;

    /// <summary>For development: the carrier as if the tower of cannon 0 had fallen, risen at once.</summary>
    public void Test() => ShowBaloonDebug();

    public void ShowBaloonDebug()
    {
        PlaceCarrier(0);
        balloonShown = true;
        balloonCarrier.MoveLocalY(CarrierHoverY, 1).Delay(1).Ease(Ease.OutBack).Then(HoverBalloon);
    }

    private void CageFreed()
    {
        EnableView(cannonBallsView.id, false, true);
        // The heap is gone, so its zone over the cage's foot and flanks is no locked thing to refuse a tap with: the
        // tap goes to the cage behind.
        cannonBallsView.interactable?.Node.SetActive(false);
        EnableView(cageDoorView.id, true, true);
        cageDoorView.CageUnblocked();
        OpenView(cageDoorView.id, 0.2f);
    }

    private void CageOpened()
    {
        EnableView(cageDoorView.id, false, true);
        EnableView(cageView.id, true, true);
        OpenView(cageCutScene.id, 0.3f);
    }

    private void EngineStopped()
    {
        OpenView(balloonStopCutScene.id, 1.5f);
        if (ARActive)
            ShowBaloonAR();
        else
            After(2, ShowTowers);
    }

    /// <summary>The first fallen tower puts the carrier below the deck on its side; the second raises it.</summary>
    private void TowerDestroyed(int side)
    {
        if (!balloonShown)
        {
            PlaceCarrier(side);
            balloonShown = true;
            return;
        }

        OpenView(carrierShowCutScene.id, 1.2f);
        balloonCarrier.MoveLocalY(CarrierHoverY, 5).Delay(1).Ease(Ease.OutBack).Then(HoverBalloon);
    }

    private void PlaceCarrier(int side)
    {
        var mirror = side == 0 ? 1 : -1;
        var flip = new Vector3(mirror, 1, 1);
        balloonCarrier.SetActive(true);
        balloonCarrier.LocalPosition = CarrierWaits * flip;
        balloonCarrier.LocalEuler = new(-90, 0, side == 0 ? CarrierHeadingRight : CarrierHeadingLeft);
        carrierCutScene.camera.Node.LocalPosition = CaughtCamera * flip;
        carrierShowCutScene.Node.LocalPosition = RisingSeenAt * flip;
        carrierShowCutScene.camera.Node.LocalPosition = (RisingSeenFrom - RisingSeenAt) * flip;
    }

    private void CarrierCaught()
    {
        if (harpoonGunView.carrierIsOnRight)
        {
            HandleBaloonOnRight();
            carrierView.MoveToRightSide();
        }

        EnableView(carrierView.id, true, true);
        if (harpoonGunTransition.interactable is { } zone)
            EnableInteractable(zone.id, false);
        EnableView(harpoonGunView.id, false, false);
        OpenView(carrierCutScene.id, 0.5f);
    }

    private void LockCut()
    {
        EnableView(balloonDoorView.id, false, true);
        exit!.Show(true);
        // The door is seen to spring ajar in the close-up, where the lock fell, and the camera stays: the first tap on
        // it swings it open, even one that comes while it still springs.
        PopDoorOnUnlock();
        exitDoor!.openDoor.Enable(true);
    }

    // A tap while the door springs ajar is kept until it has settled, so that it is not turned away.
    private bool doorPopped;
    private bool doorAsked;

    public override void DoorPopped()
    {
        doorPopped = true;
        base.DoorPopped();
        if (doorAsked)
            base.OpenDoor();
    }

    public override void OpenDoor()
    {
        if (doorPopped)
        {
            base.OpenDoor();
            return;
        }

        doorAsked = true;
        exitDoor?.openDoor.Enable(false);
    }
}
