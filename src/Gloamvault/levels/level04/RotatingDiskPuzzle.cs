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

    /// <summary>The selector knob's glint, called up with the middle stop's: this is what goes there.</summary>
    public ParticleSystem? selectorShine;

    /// <summary>The disks' own tap zones, by index: a tap chooses a disk, and a tap on the chosen one turns it.</summary>
    public DiskGrip[] grips = [];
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
        foreach (var grip in grips)
            grip.Enable(true, true);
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
        ShowDisks(null);
        PointHint();
    }

    private static readonly Color ChosenBand = 0xe09028;
    private static readonly Color HoldingBand = 0xff2010;

    /// <summary>The band that calls the selector home: every notch faces the pins, and the middle disk is the last step.</summary>
    private static readonly Color HomeBand = (Color)0x40ff70 * 2f;

    /// <summary>
    /// Bands the chosen disk in amber and, after a refusal, the disks that caused it in red; the beads show which
    /// notches face the pins. A red button and a red disk go together, so the player sees what holds the button.
    /// </summary>
    private void ShowDisks(RotateDiskButton.ButtonType? refused)
    {
        var blockers = refused is { } type ? Holding(type).ToArray() : [];
        // With every bead green and the selector off the middle, the middle disk is ringed in green like the beads, so
        // that the last condition is seen: the pins close only there.
        var callHome = !isComplete && !OnMiddle && disks.All(disk => disk.isOnCorrectPosition);
        for (var i = 0; i < disks.Length; i++)
        {
            Color? band =
                isComplete ? null
                : blockers.Contains(disks[i]) ? HoldingBand
                : callHome && i == correctSliderPosition ? HomeBand
                : i == currentActive ? ChosenBand
                : null;
            disks[i].Show(band);
        }
    }

    /// <summary>A tap on a disk: the chosen one turns, another is chosen as the selector would choose it.</summary>
    public void OnDiskTapped(DiskGrip grip)
    {
        if (!isSliderEnebale || isComplete)
            return;

        if (grip.index == currentActive)
        {
            rotateButton.Push();
            return;
        }

        if (disks.Any(disk => disk.isBlockingMainSlider))
        {
            Refuse(grip.index > currentActive ? upButton : downButton);
            return;
        }

        Select(grip.index);
        Play("lvl2WheelButton");
        SelectionPressed();
        SetAllPins(currentActive == correctSliderPosition);
        CheckIfPuzzleIsComplete();
    }

    /// <summary>Lets a hint speak only of the press that leads home soonest, found over every state of the stack.</summary>
    public void PointHint()
    {
        var next = isComplete ? null : NextPress();
        foreach (var button in new[] { upButton, downButton, rotateButton })
            button.hasHint = button == next;
    }

    private RotateDiskButton? NextPress()
    {
        var n = disks.Length;
        int Encode(int[] q, int sel)
        {
            var code = sel;
            for (var i = 0; i < n; i++)
                code = code * 4 + q[i];
            return code;
        }

        var start = disks.Select(disk => disk.currentState).ToArray();
        var first = new Dictionary<int, RotateDiskButton?> { [Encode(start, currentActive)] = null };
        var queue = new Queue<(int[] Q, int Sel)>([(start, currentActive)]);
        while (queue.Count > 0)
        {
            var (q, sel) = queue.Dequeue();
            var via = first[Encode(q, sel)];
            if (sel == correctSliderPosition && q.All(quarter => quarter == 0))
                return via;

            var held = q.Any(quarter => quarter == 2);
            bool Odd(int i) => i >= 0 && i < n && q[i] % 2 == 1;
            var moves = new List<(int[] Q, int Sel, RotateDiskButton Button)>();
            if (!Odd(sel - 1) && !Odd(sel + 1))
            {
                var turned = (int[])q.Clone();
                turned[sel] = (turned[sel] + 1) % 4;
                moves.Add((turned, sel, rotateButton));
            }
            if (!held && sel < n - 1)
                moves.Add((q, sel + 1, upButton));
            if (!held && sel > 0)
                moves.Add((q, sel - 1, downButton));

            foreach (var (next, to, button) in moves)
                if (first.TryAdd(Encode(next, to), via ?? button))
                    queue.Enqueue((next, to));
        }

        return null;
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
        ShowDisks(button.type);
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
            selectorShine?.Play();
            Play("lvl3LockSymbol");
        }
        else
        {
            middleShine.Stop();
            selectorShine?.Stop();
        }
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
        foreach (var grip in grips)
            grip.Enable(false, true);
        ShowDisks(null);
        PointHint();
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
