namespace Gloamvault.Room11;

/// <summary>
/// The throne hall, third of chapter 2. A wheel opens the two horse heads; a lever slides the stairs back on the wings
/// mechanism; the wings open on the throne's shell game; the solved throne sets two great gears to open the portals,
/// through which stones fly past the claw; the claw's reward is a rail that sets the guardians smashing each other;
/// and the door mechanism draws the double door's two pins.
/// </summary>
public sealed class Level11 : Level
{
    /// <summary>The double door pops 20 degrees when unlocked and swings 80 more when tapped, its leaves about local z.</summary>
    public static readonly DoorSwing doorSwing = new()
    {
        Axis = Vector3.UnitZ,
        Pop = new(-20, 1),
        Open = new(-80, 4) { Sound = "lvl7MainDoorOpen" },
        Shake = (1.5f, 2),
        ExitDelay = 0.75f,
    };

    public required HorseHeadView[] horseHeadViews;
    public required ThroneStairsView throneStairsView;
    public required WingsMechanismView wingsMechanismView;
    public required View wingsCutScene;
    public required ThroneView throneView;
    public required BigGearView leftBigGearView;
    public required BigGearView rightBigGearView;
    public required StonesView stonesView;
    public required View throneCutScene;
    public required View leftGearCutScene;
    public required View rightGearCutScene;
    public required RailView railView;
    public required GuardiansView guardiansView;
    public required View guardiansCutScene;
    public required DoorMechanismView doorMechanismView;

    /// <summary>The double door's two leaves, each on its hinge.</summary>
    public required Node leftDoor;
    public required Node rightDoor;
    public int wheelItemUses;
    public required Touchable floorPart;
    public Node[] thoneElemnentsToHide1 = [];
    public Node[] thoneElemnentsToHide2 = [];
    public required Node exitHider;

    /// <summary>The tap zone over the popped door.</summary>
    public Interactable? openDoor => exitDoor?.openDoor;

    public override string? Ambience => Sounds11.Ambience;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        exitHider.SetActive(true);
        ShowThroneElements1(false);
    }

    public override void InitAR()
    {
        base.InitAR();
        floorPart.Enable(false, true);
        floorPart.Node.SetActive(false);
        // With the slab gone the gem lies open in its pit.
        if (blueGem is { IsDestroyed: false } gem)
            gem.SetActive(true);
    }

    public override void HandleLevelEvent(LevelEventType type, Level level, object? data)
    {
        base.HandleLevelEvent(type, level, data);
        if (type == LevelEventType.HintUsed)
            throneView.AimHint();
        else if (type == LevelEventType.HintDeactivated)
            throneView.HintEnded();
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (type == ViewEventType.Complete)
        {
            if (view == throneView)
                ThroneSolved();
            else if (view == stonesView)
                StonesCaught();
            return;
        }

        if (view is HorseHeadView horse && horseHeadViews.Contains(horse))
            HorseOpened(horse);
        else if (view == throneStairsView)
            StairsPulled();
        else if (view == wingsMechanismView)
            WingsFreed();
        else if (view == leftBigGearView)
            GearTurning(leftBigGearView, leftGearCutScene, stonesView.OpenLeftPortal);
        else if (view == rightBigGearView)
            GearTurning(rightBigGearView, rightGearCutScene, stonesView.OpenRightPortal);
        else if (view == railView)
            RailLaid();
        else if (view == guardiansView)
            GuardiansSmashed();
        else if (view == doorMechanismView)
            PinsDrawn();
    }

    public void ShowThroneElements1(bool show)
    {
        foreach (var element in thoneElemnentsToHide1)
            element.SetActive(show);
    }

    public void ShowThroneElements2(bool show)
    {
        foreach (var element in thoneElemnentsToHide2)
            element.SetActive(show);
    }

    public void HideElementsDelayed() => ShowThroneElements2(false);

    public override void PopDoorOnUnlock()
    {
        base.PopDoorOnUnlock();
        foreach (var door in (Node[])[leftDoor, rightDoor])
            door.GetOrAdd<RigidBody>().IsKinematic = true;
    }

    /// <summary>For development: straight to the shell game.</summary>
    public void Test()
    {
        EnableView(throneStairsView.id, false, true);
        EnableView(throneView.id, true, true);
        throneView.ThroneRevealed(true);
    }

    private void RailLaid()
    {
        guardiansView.RailReady();
        // In augmented reality the guardians are hidden and no tap zone opens their view, so the rail sets it off.
        // Otherwise the camera steps back into the hall, where the guardians wake over the joined track.
        if (ARActive)
            OpenView(guardiansView.id, 0.5f);
        else
            After(0.9f, GoBackFromRail);
    }

    private void GoBackFromRail()
    {
        if (currentView == railView)
            GoBack();
    }

    private void HorseOpened(HorseHeadView horse)
    {
        wheelItemUses++;
        if (wheelItemUses == 1)
            horse.ReturnItem();
    }

    private void StairsPulled()
    {
        EnableView(throneStairsView.id, false, true);
        EnableView(wingsMechanismView.id, true, true);
        OpenView(wingsMechanismView.id, 2.5f);
        wingsMechanismView.MechanismRevealed(true);
    }

    private void WingsFreed()
    {
        OpenView(wingsCutScene.id, 0.5f);
        Play("lvl11PuzzleWin", 1, 0.5f);
        EnableView(throneView.id, true, true);
        throneView.ThroneRevealed(true);
    }

    private void ThroneSolved()
    {
        EnableView(throneView.id, false, true);
        EnableView(leftBigGearView.id, true, true);
        EnableView(rightBigGearView.id, true, true);
        leftBigGearView.LightSocket();
        rightBigGearView.LightSocket();
        EnableView(stonesView.id, true, true);
        ShowThroneElements1(true);
        OpenView(throneCutScene.id, 0.5f);
        After(throneCutScene.duration, HideElementsDelayed);
    }

    private void StonesCaught()
    {
        leftBigGearView.StopGears();
        rightBigGearView.StopGears();
    }

    private void GearTurning(View gear, View cutScene, Action openPortal)
    {
        OpenView(cutScene.id, 0.5f);
        openPortal();
        // A set gear is done with: its stand becomes scenery, so that the left one, which stands before the door
        // mechanism, no longer opens a close-up in which the mechanism is seen but cannot be worked.
        Retire(gear);
    }

    private void GuardiansSmashed()
    {
        OpenView(guardiansCutScene.id);
        Retire(railView);
        Retire(guardiansView);
        EnableView(doorMechanismView.id, true, true);
        doorMechanismView.LightSocket();
    }

    /// <summary>
    /// Switches off a close-up that is done with, and takes its tap zone away: a zone left switched off refuses a tap
    /// as locked, and these stand before the door, where a tap on the door was shaken off as the guardians'.
    /// </summary>
    private void Retire(View view)
    {
        EnableView(view.id, false, true);
        view.interactable?.Node.SetActive(false);
    }

    private void PinsDrawn()
    {
        exit!.Show(true);
        exitHider.SetActive(false);
        Retire(doorMechanismView);
        PopDoorOnUnlock();
        GoBack();
    }
}
