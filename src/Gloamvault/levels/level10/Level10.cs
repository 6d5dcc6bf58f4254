namespace Gloamvault.Room10;

/// <summary>
/// The storm machine. A lever opens two drawers; a machine piece opens the dome and raises the storm; a lightning
/// rod draws the lightning that lifts the back door on the turbine's brakes; stopping the turbine folds the rotor
/// wings and frees the gears; four gears in the gear door draw the four bars from the exit.
/// </summary>
public sealed class Level10 : Level
{
    /// <summary>How much further back the stand's base sits in augmented reality.</summary>
    public static readonly Vector3 arBaseShift = new(0, 0, -0.6f);

    /// <summary>The exit pops 20 degrees a second after it is unlocked and swings 80 more when tapped.</summary>
    public static readonly DoorSwing doorSwing = new()
    {
        Axis = Vector3.UnitZ,
        Pop = new(-20, 1, Delay: 1) { Sound = "lvl4MainDoorOpen" },
        Open = new(-80, 4) { Sound = "lvl15OpenDoor" },
        Shake = (1.5f, 2),
        ExitDelay = 1.25f,
    };

    private const int GearsNeeded = 4;

    public required LeverView leverView;
    public required GearDoorView gearDoorView;
    public required DomeMechanismView domeMechanismView;
    public required TurbinePuzzle turbinePuzzle;
    public required LightningRodView lightningRodView;
    public required DomePickupsView domePickupsView;
    public required GearCompartmentView[] gearCompartmentViews;
    public required View leftDrawerView;
    public required View rightDraweView;
    public required View domeOpenCutScene;
    public required View openLockBarsCutScene;
    public required View drawersCutScene;
    public required RotorWingCutScene rotorWingCutScene1;
    public required RotorWingCutScene rotorWingCutScene2;
    public required BackDoorCutScene backDoorCutScene;
    public required StormMachineController stormMachineController;
    public required Node[] elementsToHide;
    public required Node?[] elementsToHide2;

    // Bars opened, not gears placed, count towards the door: a gear can wait for its drive gear while the next goes in,
    // so the fourth gear placed is not always the fourth bar drawn.
    private int barsOpened;

    public override string? Ambience => Sounds10.Ambience;

    public override IReadOnlyList<string> Ambiences => [Sounds10.Ambience, Sounds10.Storm];

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        stormMachineController.Init();
        ShowElements(false);
        ShowElements2(false);
    }

    public override void StartToPlay()
    {
        base.StartToPlay();
        if ((gameMode == GameMode.AR || Main.instance.ARTestMode) && stand is not null)
            stand.dragBase.Node.LocalPosition += arBaseShift;
        // In augmented reality the player walks round to the brakes; focused from afar, their loop would play on.
        if (ARActive)
            backDoorCutScene.targetView = null;
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == turbinePuzzle && type == ViewEventType.Complete)
            TurbineStopped();
        else if (view == leverView)
            LeverPulled();
        else if (view == domeMechanismView)
            PiecePlaced();
        else if (view == gearDoorView)
            LockBarOpened();
        else if (view == lightningRodView)
            RodPlaced();
    }

    public override void PopDoorOnUnlock()
    {
        base.PopDoorOnUnlock();
        exit!.Node.SetActive(true);
        gearDoorView.MoveLockBarsToContainer();
        SoundEngine.instance.FadeOutSound("lvl6PuzzleSpinLoop", 0.5f);
    }

    public void ShowElements(bool show)
    {
        foreach (var element in elementsToHide)
            element.SetActive(show);
    }

    public void ShowElements2(bool show)
    {
        foreach (var element in elementsToHide2)
            element?.SetActive(show);
    }

    /// <summary>For development: straight to the turbine's brakes, uncovered.</summary>
    public void InitDebug()
    {
        OpenView(16);
        turbinePuzzle.CoverRemoved();
    }

    private void TurbineStopped()
    {
        ShowElements2(true);
        OpenView(rotorWingCutScene1.id, 3);
        rotorWingCutScene1.StartCutScene(4);
        rotorWingCutScene2.StartCutScene(9);
        foreach (var compartment in gearCompartmentViews)
        {
            EnableView(compartment.id, true, true);
            compartment.After(10, compartment.WingCollapsed);
        }
    }

    private void LeverPulled()
    {
        OpenView(drawersCutScene.id, 0.5f);
        EnableView(leverView.id, false, true);
        EnableView(leftDrawerView.id, true, true);
        EnableView(rightDraweView.id, true, true);
    }

    private void PiecePlaced()
    {
        EnableView(domePickupsView.id, true, false);
        if (domePickupsView.interactable is { } zone)
            EnableInteractable(zone.id, true);
        OpenView(domeOpenCutScene.id, 2.5f);
        stormMachineController.ShowMachine();
        domePickupsView.After(5, domePickupsView.DomeOpened);
    }

    private void LockBarOpened()
    {
        if (++barsOpened == GearsNeeded)
        {
            openLockBarsCutScene.targetView = null;
            EnableView(gearDoorView.id, false, true);
            After(3, PopDoorOnUnlock);
        }

        OpenView(openLockBarsCutScene.id, 0.5f);
    }

    private void RodPlaced()
    {
        ShowElements(true);
        EnableView(lightningRodView.id, false, false);
        if (lightningRodView.interactable is { } rodZone)
            EnableInteractable(rodZone.id, false);
        EnableView(turbinePuzzle.id, true, false);
        if (turbinePuzzle.interactable is { } puzzleZone)
            EnableInteractable(puzzleZone.id, true);
        OpenView(backDoorCutScene.id, 1);
        backDoorCutScene.StartCutScene();
        turbinePuzzle.CoverRemoved();
    }
}
