namespace Gloamvault.Room04;

/// <summary>
/// Five disks stacked on one spindle. The selector picks a disk and the rotate button turns it a quarter; a disk
/// standing crosswise fouls its neighbours, and one turned half round holds the selector until it turns on. With
/// every notch facing the pins and the selector in the middle, the pins close and the keyhole is uncovered.
/// </summary>
public sealed class RotatingDiskPuzzle : Puzzle
{
    public const float PlankSeatZ = 0.341f;
    private const float SelectorRest = 0.35f;

    public required Slider mainSlider;
    public required RotatingDiskElement[] disks;
    public required RotateDiskButton rotateButton;
    public required RotateDiskButton upButton;
    public required RotateDiskButton downButton;
    public required Node floorPlank;
    public required Touchable keyTarget;

    /// <summary>The middle stop's sparkle: every notch faces the pins, and only the selector is left to bring home.</summary>
    public ParticleSystem? middleShine;
    public bool isSliderEnebale = true;
    public int currentActive = 2;
    public int correctSliderPosition = 2;
    public int[] shuffleArray = [1, 0, 3, 0, 1];

    private bool OnMiddle => mainSlider.snapPosition == correctSliderPosition;

    public override void Init()
    {
        base.Init();
        for (var i = 0; i < disks.Length; i++)
            disks[i].Init(shuffleArray[i]);
    }

    public void EnableControls()
    {
        mainSlider.Enable(true, true);
        downButton.Enable(true, true);
        upButton.Enable(true, true);
        rotateButton.Enable(true, true);
        ShowButtons();
    }

    /// <summary>
    /// Lights each button only where it will work: up and down go dark at the ends of the stack and while a disk
    /// half round holds the selector, and rotate while a neighbour's lug stands across the way. A dark one refuses.
    /// </summary>
    public void ShowButtons()
    {
        var held = disks.Any(disk => disk.isBlockingMainSlider);
        upButton.EnableButtonState(!held && currentActive < disks.Length - 1);
        downButton.EnableButtonState(!held && currentActive > 0);
        rotateButton.EnableButtonState(!IsCurrentDiskBlocked());
    }

    public void OpenFloorPlanks()
    {
        keyTarget.Enable(true, true);
        floorPlank.ScaleZ(floorPlank.LocalScale.Z / 2, 1).Delay(1.5f);
        floorPlank.MoveLocalZ(PlankSeatZ, 1).Delay(1.5f).Ease(Ease.OutSine);
    }

    public void OnButtonDown(RotateDiskButton button)
    {
        if (!isSliderEnebale || isComplete)
            return;

        switch (button.type)
        {
            case RotateDiskButton.ButtonType.Rotate:
                if (IsCurrentDiskBlocked())
                {
                    Refuse(button);
                    return;
                }
                TurnActiveDisk();
                break;
            case RotateDiskButton.ButtonType.Up:
                if (currentActive < mainSlider.snapPositions.Length - 1)
                    Select(currentActive + 1);
                SelectionPressed();
                break;
            case RotateDiskButton.ButtonType.Down:
                if (currentActive > 0)
                    Select(currentActive - 1);
                SelectionPressed();
                break;
        }

        SetAllPins(currentActive == correctSliderPosition);
        CheckIfPuzzleIsComplete();
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component != mainSlider)
            return;

        if (evt == ComponentEventType.Start)
            SetAllPins(false);
        else if (evt == ComponentEventType.Snap)
        {
            currentActive = mainSlider.snapPosition;
            if (value is true)
                Play("lvl2WheelButton");

            SetAllPins(OnMiddle);
            CheckIfPuzzleIsComplete();
            if (!isComplete)
                ShowButtons();
        }
    }

    public bool IsCurrentDiskBlocked()
    {
        bool Odd(int i) => disks[i].currentState is 1 or 3;

        var last = disks.Length - 1;
        if (currentActive == 0)
            return Odd(1);
        if (currentActive == last)
            return Odd(last - 1);
        if (currentActive > 0 && currentActive < last)
            return Odd(currentActive - 1) || Odd(currentActive + 1);
        return false;
    }

    /// <summary>Refuses a press with a clack, and shakes the disks that hold the button: a lug across the way.</summary>
    public void Refuse(RotateDiskButton button)
    {
        Refusal.Refuse(button.Node);
        if (isComplete)
            return;

        foreach (var disk in Holding(button.type))
            Shudder.Start(disk.face, 0.4f);
    }

    /// <summary>The neighbours standing crosswise hold the turn; a disk half round holds the selector.</summary>
    private IEnumerable<RotatingDiskElement> Holding(RotateDiskButton.ButtonType type)
    {
        if (type != RotateDiskButton.ButtonType.Rotate)
            return disks.Where(disk => disk.isBlockingMainSlider);

        return new[] { currentActive - 1, currentActive + 1 }
            .Where(i => i >= 0 && i < disks.Length && disks[i].currentState is 1 or 3)
            .Select(i => disks[i]);
    }

    public void CheckIfPuzzleIsComplete()
    {
        var aligned = disks.All(disk => disk.isOnCorrectPosition);
        if (OnMiddle && aligned)
            OnPuzzleComplete();

        CallSelectorHome(aligned && !OnMiddle && !isComplete);
    }

    private void CallSelectorHome(bool call)
    {
        if (middleShine is null || middleShine.IsPlaying == call)
            return;

        if (call)
        {
            middleShine.Play();
            Play("lvl3LockSymbol");
        }
        else
            middleShine.Stop();
    }

    public void EnableSlider() => isSliderEnebale = true;

    public void OnPuzzleComplete()
    {
        if (!isComplete)
            OnComplete(null);

        if (skipped)
        {
            mainSlider.snapPosition = correctSliderPosition;
            mainSlider.progress = mainSlider.snapPositions[correctSliderPosition];
            mainSlider.SetPositionFromProgress(false);
            foreach (var disk in disks)
                disk.OnPuzzleSkipped();
        }

        rotateButton.EnableButtonState(false);
        upButton.EnableButtonState(false);
        downButton.EnableButtonState(false);
        mainSlider.Enable(false, true);
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        if (skipped)
            OnPuzzleComplete();
    }

    private void TurnActiveDisk()
    {
        var disk = disks[currentActive];
        disk.ChageState();
        if (disk.isOnCorrectPosition && OnMiddle)
            disk.ClosePins();
        else
            disk.OpenPins();

        if (disk.isBlockingMainSlider)
            mainSlider.Enable(false, false);

        if (disk.currentState == 3)
            mainSlider.Enable(true, true);
        ShowButtons();
    }

    private void Select(int index)
    {
        currentActive = index;
        mainSlider.snapPosition = index;
        mainSlider.progress = mainSlider.snapPositions[index];
        mainSlider.SetPositionFromProgress(false);
    }

    private void SelectionPressed()
    {
        ShowButtons();
        isSliderEnebale = false;
        After(SelectorRest, EnableSlider);
    }

    private void SetAllPins(bool closed)
    {
        foreach (var disk in disks)
            if (closed)
                disk.ClosePins();
            else
                disk.OpenPins();
    }
}
