namespace Gloamvault.Room12;

/// <summary>
/// The caught carrier's lid: four corner blocks that turn in quarter turns and four bars that slide between them.
/// With every block at its first rest the inner box pops up, the cap swings open, and the grinder lies inside.
/// </summary>
public sealed class CarrierView : Puzzle
{
    public const float InnerBoxUp = 5.6f;
    public const float ButtonUp = 15.7f;
    public const float CapTurn = -105;

    public required Node cap;
    public required Node innerBox;
    public required Node button;
    public required Node arrowHead;

    /// <summary>Offered once the cap is open.</summary>
    public required Touchable grinder;
    public required CarrierSlider[] sliders;
    public required CarrierRotator[] rotators;
    public required Node rightCarrierPos;
    public bool isOnRight;

    /// <summary>Points a hint at the next piece to move.</summary>
    public LidHint? hintMark;

    /// <summary>The shortest way home from the start: a bar to its other end, or a block to its first rest.</summary>
    public static readonly (bool IsBar, int Piece)[] WayHome =
    [
        (true, 0),
        (false, 2),
        (true, 0),
        (true, 3),
        (false, 1),
        (true, 2),
        (false, 0),
        (true, 1),
        (false, 3),
    ];

    // How far along the way home the lid stands, and the moves made off it since, latest last, each with where its
    // piece stood before, so that a hint can lead back the way the player came.
    private int movesHome;
    private readonly List<(bool IsBar, int Piece, float From)> astray = new(32);
    private readonly float[] lastRests = new float[4];
    private readonly float[] lastBars = new float[4];

    /// <summary>Whether each block could turn down and up after the last slide.</summary>
    private readonly (bool Down, bool Up)[] wasFree = new (bool, bool)[4];

    /// <summary>How long a let-go bar takes to run to its end, before the blocks beside it are looked at.</summary>
    private const float BarSettles = 0.45f;

    /// <summary>Where skipping leaves each bar; the third stands half a unit further out, clear of its block.</summary>
    public Vector3[] skippedSliderPositions =
    [
        new(29, 0, 15.9f),
        new(0, 29, 15.9f),
        new(-29.5f, 0, 15.9f),
        new(0, -29, 15.9f),
    ];

    public override void Init()
    {
        base.Init();
        foreach (var slider in sliders)
            slider.Init(this);
        foreach (var rotator in rotators)
            rotator.Init(this);

        UpdateSliders();
        NotePieces();
        MarkNextMove();
    }

    public override void ActivateARMode()
    {
        base.ActivateARMode();
        canSkip = false;
        EnablePuzzle(false);
        foreach (var rotator in rotators)
            rotator.InitAR();
    }

    /// <summary>Each bar runs between one wall of each block beside it.</summary>
    public void UpdateSliders()
    {
        Bound(0, rotators[2].activeWall2, rotators[3].activeWall1);
        Bound(1, rotators[0].activeWall1, rotators[3].activeWall2);
        Bound(2, rotators[1].activeWall1, rotators[0].activeWall2);
        Bound(3, rotators[1].activeWall2, rotators[2].activeWall1);
    }

    public override void OnUpdate(IPuzzlePart puzzlePart)
    {
        base.OnUpdate(puzzlePart);
        UpdateSliders();
        FollowMoves();
        if (puzzlePart is CarrierSlider)
            After(BarSettles, ShowFreedBlocks);
        if (!isComplete && Array.TrueForAll(rotators, block => block.snapPosition == 0))
            OnComplete(null);
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        EnablePuzzle(false);
        hintMark?.Clear();
        Level.instance?.DeactivateHint(hintMark);
        Play("lvl12PuzzleWin");
        After(1, PopBox);
    }

    public void EnablePuzzle(bool flag)
    {
        foreach (var rotator in rotators)
            rotator.isEnabled = flag;
        foreach (var slider in sliders)
            slider.isEnabled = flag;
    }

    public void PopBox()
    {
        innerBox.MoveLocalZ(InnerBoxUp, 1).Ease(Ease.OutBack);
        button.MoveLocalZ(ButtonUp, 0.8f).Delay(0.1f).Ease(Ease.OutBack);
        button.TurnLocalBy(Vector3.UnitZ, -360, 1).Delay(0.9f).Ease(Ease.OutCubic).Then(OpenCarrier);
        arrowHead.SetActive(false);
    }

    public void OpenCarrier()
    {
        if (!arMode)
        {
            SetCamera(isOnRight ? 3 : 2);
            level.OpenView(id, 1);
        }

        cap.TurnLocalBy(Vector3.UnitY, CapTurn, 1.5f).Delay(0.5f).Ease(Ease.OutCubic);
        After(1.35f, EnableGrinder);
    }

    public void EnableGrinder() => grinder.Enable(true, true);

    /// <summary>The carrier was caught on the right: the close-up moves to the right-hand end stop.</summary>
    public void MoveToRightSide()
    {
        isOnRight = true;
        Node.Position = rightCarrierPos.Position;
        interactable?.Node.Position = rightCarrierPos.Position;
        SetCamera(1);
    }

    /// <summary>The carrier has arrived: its lid can be worked, or skipped.</summary>
    public void BalloonReady()
    {
        EnablePuzzle(true);
        canSkip = true;
        NoteFreedom();
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var (i, rotator) in rotators.Index())
        {
            (rotator.doUpdate, sliders[i].doUpdate) = (false, false);
            rotator.Node.LocalRotation = Quaternion.Identity;
            rotator.homeMark?.SetActive(true);
            sliders[i].Node.LocalPosition = skippedSliderPositions[i];
        }

        OnComplete(null);
    }

    private float BarAt(int bar) => Vector3.Dot(sliders[bar].targetPosition, sliders[bar].axis);

    private void NotePieces()
    {
        for (var i = 0; i < rotators.Length; i++)
            (lastRests[i], lastBars[i]) = (rotators[i].snapPosition, BarAt(i));
    }

    /// <summary>Hears which piece moved, keeps count of the way home, and points a hint shown before afresh.</summary>
    private void FollowMoves()
    {
        for (var i = 0; i < rotators.Length; i++)
        {
            if (rotators[i].snapPosition != lastRests[i])
                Moved(false, i, lastRests[i], rotators[i].snapPosition);
            if (MathF.Abs(BarAt(i) - lastBars[i]) > 0.5f)
                Moved(true, i, lastBars[i], BarAt(i));
        }

        NotePieces();
        MarkNextMove();
    }

    private void Moved(bool isBar, int piece, float from, float to)
    {
        // A block that comes home lights its piece of the sun and rings; one turned off home rings down.
        if (!isBar && (to == 0 || from == 0))
            Play(to == 0 ? "lvl12LidHome" : "lvl12LidAway");
        var onTheWay =
            astray.Count == 0
            && movesHome < WayHome.Length
            && WayHome[movesHome] == (isBar, piece)
            && (isBar || to == 0);
        if (onTheWay)
            movesHome++;
        else if (astray.Count > 0 && astray[^1] is var last && last.IsBar == isBar && last.Piece == piece)
        {
            // The same piece moved again: back where it was, the step off the way is undone; elsewhere, it is still off.
            if (MathF.Abs(last.From - to) < 0.5f)
                astray.RemoveAt(astray.Count - 1);
        }
        else
            astray.Add((isBar, piece, from));

        Level.instance?.DeactivateHint(hintMark);
    }

    /// <summary>Sets the hint on the piece to move next, acting out where it goes: back the way the player came, else home.</summary>
    private void MarkNextMove()
    {
        if (hintMark is null)
            return;

        (bool IsBar, int Piece, float? Back)? next =
            astray.Count > 0 ? (astray[^1].IsBar, astray[^1].Piece, astray[^1].From)
            : movesHome < WayHome.Length ? (WayHome[movesHome].IsBar, WayHome[movesHome].Piece, null)
            : null;
        if (next is not var (isBar, piece, back) || isComplete)
        {
            hintMark.Clear();
            return;
        }

        if (isBar)
        {
            var bar = sliders[piece];
            var here = bar.targetPosition;
            // A bar on the way home goes to its other end.
            var farEnd =
                Vector3.Distance(here, bar.minPosition) < Vector3.Distance(here, bar.maxPosition)
                    ? bar.maxPosition
                    : bar.minPosition;
            hintMark.MarkSlide(here, back is { } along ? here + bar.axis * (along - BarAt(piece)) : farEnd);
            return;
        }

        var block = rotators[piece];
        var turn = Maths.DeltaAngle(block.snapAngles[block.snapPosition], block.snapAngles[(int)(back ?? 0)]);
        if (MathF.Abs(MathF.Abs(turn) - 180) < 1)
            turn = block.canRotateRight ? 180 : -180;
        hintMark.MarkTurn(block.Node.LocalPosition, turn);
    }

    /// <summary>
    /// Once the bars have slid, each block that a bar has just let go on one side rocks that way, with a click; one
    /// that a bar has just caught gives a dull knock. So a slide is seen to free a block, or to hold one.
    /// </summary>
    private void ShowFreedBlocks()
    {
        if (isComplete)
            return;

        foreach (var (i, block) in rotators.Index())
        {
            if (block.dragging || !block.isEnabled || !block.doUpdate)
                continue;

            var (down, up) = wasFree[i];
            block.UpdateRestrictions();
            var (nowDown, nowUp) = (block.canRotateLeft, block.canRotateRight);
            if ((nowUp && !up) || (nowDown && !down))
            {
                Play("lvl12LidFree");
                block.ShowFree(up: nowUp && !up);
            }
            else if ((up && !nowUp) || (down && !nowDown))
                Play("lvl12LidHeld");
            wasFree[i] = (nowDown, nowUp);
        }
    }

    private void NoteFreedom()
    {
        foreach (var (i, block) in rotators.Index())
        {
            block.UpdateRestrictions();
            wasFree[i] = (block.canRotateLeft, block.canRotateRight);
        }
    }

    private void Bound(int bar, Node? minWall, Node? maxWall)
    {
        if (minWall is not null && maxWall is not null)
            sliders[bar].UpdateRestrictions(minWall, maxWall);
    }
}
