namespace Gloamvault.Room02;

/// <summary>
/// The toy room, second of the hollow house. The armchair gives a tile and a book, the toys give a key and a medallion,
/// the medallion opens the wooden crow and its puzzle wakes the skull; the book laid on the ritual table shows the dots
/// that burn the nursery door open.
/// </summary>
public sealed class Level02 : Level
{
    /// <summary>The door leaf swings on its local z as it burns open.</summary>
    public const float DoorSwing = -80;

    public required ArmchairView armChariView;
    public required StuffedToysView stuffedToysView;
    public required WoodenBirdView birdView;
    public required PuzzleWoodenBird birdPuzzle;
    public required RitualTableView ritualTableView;
    public required WoodenBirdTransformCutScene birdTransformCutScene;
    public required SkullActivationCutScene skullActivationCutScene;
    public required BookDrawPuzzle bookDrawPuzzle;
    public required MainDoorCutScene mainDoorCutScene;
    public required Node mainDoor;
    public required StuffedToysController toysController;

    /// <summary>The shut door's zone, which refuses taps until the door burns open.</summary>
    public Interactable? doorLock;

    /// <summary>The bare chalk circle's zone, which stands for the table's until the table appears in it.</summary>
    public Interactable? circleLock;

    public override string? Ambience => Sounds02.Ambience;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        EnableView(birdPuzzle.id, false, true);
        EnableView(ritualTableView.id, false, true);
        EnableView(bookDrawPuzzle.id, false, true);
        ShowTableZones(false);
    }

    public override void HandleLevelEvent(LevelEventType type, Level level, object? data)
    {
        base.HandleLevelEvent(type, level, data);
        if (type == LevelEventType.HintUsed)
        {
            toysController.OnHintActivated(targetObject, IsWayIntoToys(targetObject));
            if (toysController.SwapUnseen)
                stuffedToysView.ShowToysSwapped();
        }
        else if (type == LevelEventType.HintDeactivated)
            toysController.OnHintDeactivated();
    }

    // The chair from the room, or the seat from the chair's close-up.
    private bool IsWayIntoToys(Node? target) =>
        target is not null
        && (
            target == armChariView.interactable?.Node
            || target == armChariView.openInnerViewTarget.Node
            || target == stuffedToysView.interactable?.Node
            || target == stuffedToysView.Node
        );

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (view == armChariView)
            ArmchairEmptied();
        else if (view == birdView)
            LeverPulled();
        else if (view == birdPuzzle)
            BirdPuzzleSolved();
        else if (view == ritualTableView)
            BookOpened();
        else if (view == bookDrawPuzzle)
            DotsLit();
    }

    public override void EnableExitInteractable() => EnableInteractable(exitInteractable!.id, true);

    public void OpenMainDoor()
    {
        doorLock?.Node.SetActive(false);
        mainDoor.TurnLocalBy(Vector3.UnitZ, DoorSwing, 2).Delay(2.5f).Ease(Ease.InQuad);
        exit!.Show(true);
        After(4, EnableExitInteractable);
        SoundEngine.instance.PlaySound("lvl2MainDoorUnlock", 1, 2.5f);
    }

    /// <summary>Wakes the skull straight away, to look at its cut scene alone.</summary>
    public void InitDebug()
    {
        OpenView(skullActivationCutScene.id, 1);
        skullActivationCutScene.StartCutScene();
    }

    // From now on the armchair's zone leads straight to the toys, and back from them leads to the room.
    private void ArmchairEmptied()
    {
        EnableView(armChariView.id, false, false);
        stuffedToysView.parent = null;
        armChariView.interactable!.reactionId = $"{stuffedToysView.id}";
    }

    private void LeverPulled()
    {
        EnableView(birdView.id, false, true);
        OpenView(birdTransformCutScene.id, 0.5f);
        birdTransformCutScene.StartCutScene();
        EnableView(birdPuzzle.id, true, true);
        birdPuzzle.BirdOpened();
    }

    private void BirdPuzzleSolved()
    {
        EnableView(birdPuzzle.id, false, true);
        EnableView(ritualTableView.id, true, true);
        OpenView(skullActivationCutScene.id, 1);
        skullActivationCutScene.StartCutScene();
        ritualTableView.TableShown();
        ShowTableZones(true);
    }

    private void ShowTableZones(bool shown)
    {
        ritualTableView.interactable?.Node.SetActive(shown);
        bookDrawPuzzle.interactable?.Node.SetActive(shown);
        circleLock?.Node.SetActive(!shown);
    }

    private void BookOpened()
    {
        EnableView(ritualTableView.id, false, true);
        EnableView(bookDrawPuzzle.id, true, true);
        OpenView(bookDrawPuzzle.id, 0.5f);
    }

    private void DotsLit()
    {
        EnableView(bookDrawPuzzle.id, false, true);
        OpenView(mainDoorCutScene.id, 0.5f);
        mainDoorCutScene.StartCutScene();
        OpenMainDoor();
    }
}
