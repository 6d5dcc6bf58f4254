namespace Gloamvault.Room01;

/// <summary>
/// The crypt, first room of chapter 3. The side compartment gives a torch, the round window lifts the roof and brings
/// out the spikes and their rings, the rings free the gargoyles' handles, the handles open the back window's case, the
/// portrait turns the first tombstone and the second opens onto the cellar, where the burning vampire gives up the door
/// key. In augmented reality there is no cellar: the key lies in the opened tomb.
/// </summary>
public sealed class Level01 : Level
{
    public const float EnterCellarVolume = 0.75f;

    /// <summary>How long after the climb out the way down is set for going down again.</summary>
    public const float RestoreDelay = 0.6f;
    public const float GoBackDelay = 0.15f;
    public const float DropKeyDelay = 5.35f;

    /// <summary>The transition views going down: view 1 hands on to view 2, which hands on to the coffin at once.</summary>
    public const float DownArrive1 = 0.65f,
        DownDuration1 = 1;

    /// <summary>Going up: view 2 zooms in its usual time and hands on to view 1 half a second later.</summary>
    public const float UpArrive2 = 1,
        UpDuration2 = 0.5f;

    public required MainDoor01View mainDoorView;
    public required RoundWindowPuzzle roundWindowPuzzle;
    public required SpikesView spikesView1;
    public required SpikesView spikesView2;
    public required GargoylePuzzle gargoylePuzzle1;
    public required GargoyleStatue gargoyleStatue1View;
    public required GargoylePuzzle gargoylePuzzle2;
    public required GargoyleStatue gargoyleStatue2View;
    public required TombstoneView tombStoneView1;
    public required TombstoneView2 tombStoneView2;
    public required WallTorchView wallTorch1View;
    public required WallTorchView wallTorch2View;
    public required VampireView vampView;
    public required VampireInnerView vampInnerView;
    public required RoofCutScene roofCutScene;
    public required View vampireTransitionView1;
    public required View vampireTransitionView2;
    public bool isFirstCellarEntry = true;

    /// <summary>The whole cellar: its geometry, its close-ups and their controls.</summary>
    public required Node dungeon;

    /// <summary>The way down at the opened tomb, whose hint mark is off while the player is below.</summary>
    public required Touchable openVampiredTransitionTap;
    public bool keyCollected;
    public bool isGoingUnder = true;
    public required View[] undergroundViews;
    public required BaseComponent[] undergroundComponents;
    public bool hintIsUnderGround;

    public override string? Ambience => Sounds01.Ambience;

    public override void Init()
    {
        base.Init();
        EnableSpikesViews(false);
        EnableToombstone2View(false);
        // The way down's zone waits with its view, so that a tap on the shut grave is refused and not swallowed.
        vampireTransitionView1.Enable(false, true);
        exit!.Show(false);
    }

    /// <summary>
    /// There is no cellar in augmented reality, and nothing of it may react. Nor is the round window played there:
    /// the roof stands open from the start, so the spikes are in reach at once.
    /// </summary>
    public override void InitAR()
    {
        base.InitAR();
        dungeon.SetActive(false);
        foreach (var component in dungeon.GetAllInChildren<BaseComponent>(includeInactive: true))
            component.Enable(false, true);
        EnableView(roundWindowPuzzle.id, false, true);
        EnableSpikesViews(true);
    }

    public override void HandleLevelEvent(LevelEventType type, Level level, object? data)
    {
        base.HandleLevelEvent(type, level, data);
        if (type == LevelEventType.HintDeactivated)
            hintIsUnderGround = false;
        else if (type == LevelEventType.HintUsed)
            hintIsUnderGround = hintIsUnderground();
        else if (type == LevelEventType.OpenView && data is int opened && opened == vampireTransitionView1.id)
            EnterCellar();
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == mainDoorView)
        {
            if (data is 1)
                DoorSwungOpen();
        }
        else if (view == roundWindowPuzzle)
            WindowSolved();
        else if (view == tombStoneView1)
            TombstoneTurned();
        else if (view == tombStoneView2)
            CoversOpen();
        else if (view == gargoylePuzzle1)
            MazeSolved(gargoylePuzzle1, gargoyleStatue1View);
        else if (view == gargoylePuzzle2)
            MazeSolved(gargoylePuzzle2, gargoyleStatue2View);
        else if (view == gargoyleStatue1View)
            HandleTaken(gargoylePuzzle1, gargoyleStatue1View);
        else if (view == gargoyleStatue2View)
            HandleTaken(gargoylePuzzle2, gargoyleStatue2View);
        else if (view == wallTorch1View || view == wallTorch2View)
            TorchLit();
        else if (view == vampInnerView)
            VampireBurning();
        else if (view == vampView)
            keyCollected = true;
    }

    public override void EnableExitInteractable()
    {
        base.EnableExitInteractable();
        if (exitInteractable is { } zone)
            EnableInteractable(zone.id, true);
    }

    /// <summary>From a cellar close-up the way out leads to the coffin first, and only then up.</summary>
    public override void OpenMainCamera(bool instant)
    {
        if (currentView == vampInnerView || currentView == wallTorch1View || currentView == wallTorch2View)
        {
            isGoingUnder = false;
            OpenView(vampView.id, false);
            if (!hintIsUnderGround)
                After(GoBackDelay, GoBackDelayed);
        }
        else if (currentView == vampView)
            GoBack();
        else
            base.OpenMainCamera(instant);
    }

    /// <summary>From the coffin the camera climbs out through both transition views, the other way round.</summary>
    public override void GoBack()
    {
        if (locked || LevelUI.instance.locked)
            return;
        if (currentView != vampView)
        {
            base.GoBack();
            return;
        }

        isGoingUnder = false;
        SetTransitionsGoingUp();
        OpenView(vampireTransitionView2.id, false);
        EnableUndergroundViews(false);
        After(RestoreDelay, RestoreTransitionViews);
    }

    public void EnableSpikesViews(bool enable)
    {
        EnableView(spikesView1.id, enable, true);
        EnableView(spikesView2.id, enable, true);
    }

    public void EnableToombstone2View(bool enable) => EnableView(tombStoneView2.id, enable, true);

    public void EnableUndergroundViews(bool enable)
    {
        foreach (var view in undergroundViews)
            view.Enable(enable, false);
    }

    public bool hintIsUnderground() =>
        targetObject?.Get<BaseComponent>() is { } target && Array.IndexOf(undergroundComponents, target) >= 0;

    /// <summary>A hint that points above ground takes the player up out of the cellar.</summary>
    public void GoBackDelayed()
    {
        if (hint is not null && !hintIsUnderGround)
            GoBack();
    }

    public void RestoreTransitionViews()
    {
        if (!keyCollected)
            openVampiredTransitionTap.hintEnabled = true;
        isGoingUnder = true;
        SetTransitionsGoingDown();
    }

    public void DropVampKey() => vampView.DropKey();

    /// <summary>For development: straight to the view numbered 9.</summary>
    public void InitDebug() => OpenView(9, false);

    private void SetTransitionsGoingDown()
    {
        (vampireTransitionView1.targetView, vampireTransitionView1.arriveSensitivty) = (
            vampireTransitionView2,
            DownArrive1
        );
        vampireTransitionView1.duration = DownDuration1;
        (vampireTransitionView2.targetView, vampireTransitionView2.arriveSensitivty) = (vampView, 0);
        vampireTransitionView2.duration = 0;
    }

    private void SetTransitionsGoingUp()
    {
        (vampireTransitionView1.targetView, vampireTransitionView1.arriveSensitivty) = (null, 0);
        vampireTransitionView1.duration = 0;
        (vampireTransitionView2.targetView, vampireTransitionView2.arriveSensitivty) = (
            vampireTransitionView1,
            UpArrive2
        );
        vampireTransitionView2.duration = UpDuration2;
    }

    private void EnterCellar()
    {
        if (isGoingUnder)
        {
            EnableUndergroundViews(true);
            DeactivateHint(null);
        }

        if (isFirstCellarEntry)
            Play("lvl1EnterCellar", EnterCellarVolume);
        isFirstCellarEntry = false;
    }

    private void DoorSwungOpen()
    {
        EnableView(mainDoorView.id, false, true);
        GoBack();
        EnableExitInteractable();
    }

    private void WindowSolved()
    {
        EnableView(roundWindowPuzzle.id, false, true);
        EnableSpikesViews(true);
        OpenView(roofCutScene.id, 0.5f, true);
        roofCutScene.StartCutScene();
    }

    /// <summary>The headstone's turn, from its start to its settling, in seconds.</summary>
    private const float TombstoneTurnSeen = 3;

    private void TombstoneTurned()
    {
        EnableView(tombStoneView1.id, false, true);
        EnableToombstone2View(true);
        // The camera stays on the headstone until it has turned right over, so the player sees what became of it.
        OpenView(tombStoneView2.id, TombstoneTurnSeen, true);
        tombStoneView2.ActivateHandle();
    }

    private void CoversOpen()
    {
        EnableToombstone2View(false);
        vampireTransitionView1.Enable(true, true);
    }

    /// <summary>The gargoyle's zone now opens its statue, which bursts.</summary>
    private void MazeSolved(GargoylePuzzle maze, GargoyleStatue statue)
    {
        maze.Enable(false, false);
        if (maze.interactable is { } zone)
            zone.reactionId = statue.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        EnableView(statue.id, true, false);
        OpenView(statue.id, 0.5f, true);
        statue.BreakGargoyle();
    }

    private void HandleTaken(GargoylePuzzle maze, GargoyleStatue statue)
    {
        statue.Enable(false, false);
        if (maze.interactable is { } zone)
            EnableInteractable(zone.id, false);
    }

    private void TorchLit()
    {
        wallTorch1View.Enable(false, false);
        wallTorch2View.Enable(false, false);
    }

    private void VampireBurning()
    {
        vampInnerView.Enable(false, false);
        OpenView(vampView.id, 3, true);
        After(DropKeyDelay, DropVampKey);
    }
}
