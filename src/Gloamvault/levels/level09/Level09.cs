namespace Gloamvault.Room09;

/// <summary>
/// The train station, where chapter 2 begins. Three power systems light three lamps; the lamps open a slot for the
/// badge; the badge turns the lever panel over to a block puzzle; the puzzle frees the lever; the lever runs the train
/// to the station, where the key to the cab door hangs.
/// </summary>
public sealed class Level09 : Level
{
    /// <summary>Lamps, in the order that the lamp panel numbers them.</summary>
    public const int ChimneyLamp = 0;
    public const int TurboLamp = 1;
    public const int NitroLamp = 2;

    /// <summary>The cab door pops 20 degrees when unlocked and swings 80 more when tapped.</summary>
    public static readonly DoorSwing doorSwing = new()
    {
        Axis = Vector3.UnitZ,
        Pop = new(-20, 1),
        Open = new(-80, 4) { Sound = "lvl7MainDoorOpen" },
        Shake = (1.5f, 2),
        ExitDelay = 1,
    };

    /// <summary>
    /// How long after a system runs the camera turns to its lamp: long enough to see the system itself answer. The
    /// cut scene follows the power up its pipe, and reaches the lamp as it lights.
    /// </summary>
    public const float LampWatch = 2.5f;

    /// <summary>The nitro's bottle is seen going home a little longer.</summary>
    public const float NitroWatch = 3;

    private const float CraneCutSceneDelay = 1.3f;

    /// <summary>The badge's cut scene: the lever plate turns, then the lamp plate, then a moment on both new faces.</summary>
    /// <summary>The lever plate is seen to start its turn in its close-up before the camera draws back.</summary>
    private const float PlatesCutSceneDelay = 0.4f;

    public const float PlatesTurnTime = LeverView09.PlateTurnTime + LampsView.PuzzleTurnTime + 1.2f;

    public required ControlsView09 controlsView;
    public required CraneView craneView;
    public required View craneCutScene;
    public required LeftBoxView leftBoxView;
    public required ChimneyView09 chimneyView;
    public required TurboView turboView;
    public required CircleView circleView;
    public required LampsView lampsView;
    public required View lampsCutScene;
    public required View platesCutScene;
    public required LeverView09 leverView;
    public required DoorView09 doorView;
    public required View stationView;
    public required TrainCutScene trainCutScene;

    public override string? Ambience => Sounds09.Ambience;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        controlsView.lever = leverView;
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == lampsView && type == ViewEventType.Complete)
            PuzzleSolved();
        else if (view == craneView)
            ParcelLifted();
        else if (view == circleView)
            LampActivated(NitroLamp, NitroWatch);
        else if (view == turboView)
            TurboFitted();
        else if (view == chimneyView)
            LampActivated(ChimneyLamp, LampWatch);
        else if (view == lampsView)
            AllLampsLit();
        else if (view == leverView && $"{data}" == LeverView09.BADGE_PLUGGED)
            BadgePlugged();
        else if (view == leverView)
            LeverPulled();
        else if (view == doorView)
            DoorUnlocked();
    }

    /// <summary>
    /// A power system has run: the lamp panel lights its lamp, shown in a cut scene if its lamps face out. The cut scene
    /// hands the player back to the close-up they were in, so that the way back out of it leads to the side of the
    /// room they left; after the last lamp the story goes on to the lever panel instead.
    /// </summary>
    public void LampActivated(int lamp, float cutSceneDelay)
    {
        if (lampsView.plateFlipped)
        {
            var last = lampsView.lampsActive + 1 == lampsView.lamps.Length;
            lampsCutScene.targetView = !last && currentView is { isCutScene: false } here ? here : null;
            OpenView(lampsCutScene.id, cutSceneDelay);
        }
        leverView.LightLock(lamp, lampsView.plateFlipped ? LampsView.LightLampDelay + 1 : 0);
        lampsView.LampReady(lamp);
    }

    public void SpeedUpTrain()
    {
        trainCutScene.StartTrain();
        AnalyticsManager.TrackCustomEvent(AnalyticsManager.TRAIN_STARTED);
    }

    /// <summary>For development: runs the train as the lever does.</summary>
    public void Test() => LeverPulled();

    /// <summary>The tubes glow for a moment; then the lever's close-up opens as its catch swings off.</summary>
    private void PuzzleSolved()
    {
        if (leverView.plateRotated)
            OpenView(leverView.id, LeverView09.CatchDelay);
        leverView.ReleaseLever();
    }

    /// <summary>
    /// The camera pulls back only once the jib is seen to start its swing in the close-up, so that the move has a
    /// cause on screen and the crank's last turns are not cut short.
    /// </summary>
    private void ParcelLifted()
    {
        OpenView(craneCutScene.id, CraneCutSceneDelay);
        EnableView(leftBoxView.id, true, false);
        leftBoxView.EnableBox();
    }

    private void TurboFitted()
    {
        if (turboView.interactable is { } zone)
            EnableInteractable(zone.id, false);
        LampActivated(TurboLamp, LampWatch);
    }

    private void AllLampsLit()
    {
        OpenView(leverView.id, 0.3f);
        leverView.OpenBadgeDoor(1.5f);
    }

    /// <summary>
    /// The camera draws back to the whole panel as the lever plate turns over, and holds there while the lamp plate
    /// turns to its blocks after it, so that neither face changes unseen; the player is left at the panel.
    /// </summary>
    private void BadgePlugged()
    {
        // Augmented reality shows the whole panel already, and frames the lever in its own view as the plate turns.
        if (!ARActive)
            OpenView(platesCutScene.id, PlatesCutSceneDelay);
        lampsView.RotateToPuzzle(LeverView09.PlateTurnTime);
    }

    private void LeverPulled()
    {
        OpenView(trainCutScene.id, 0.5f);
        EnableView(stationView.id, true, true);
        After(1, SpeedUpTrain);
    }

    /// <summary>
    /// The lock's close-up is not offered again, so that a tap on the door swings it; the view stays on, and its handles
    /// with it, so that a hint still points at the door until the room is left.
    /// </summary>
    private void DoorUnlocked()
    {
        if (doorView.interactable is { } zone)
            EnableInteractable(zone.id, false);
        exit!.Show(true);
        PopDoorOnUnlock();
        GoBack();
    }
}
