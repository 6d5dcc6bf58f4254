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
        if (!isComplete && Array.TrueForAll(rotators, block => block.snapPosition == 0))
            OnComplete(null);
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        EnablePuzzle(false);
        hintMark?.Mark(null);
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

    private void MarkNextMove()
    {
        (bool IsBar, int Piece)? next =
            astray.Count > 0 ? (astray[^1].IsBar, astray[^1].Piece)
            : movesHome < WayHome.Length ? WayHome[movesHome]
            : null;
        hintMark?.Mark(
            next is var (isBar, piece) && !isComplete
                ? (isBar ? sliders[piece].targetPosition : rotators[piece].Node.LocalPosition)
                : null
        );
    }

    private void Bound(int bar, Node? minWall, Node? maxWall)
    {
        if (minWall is not null && maxWall is not null)
            sliders[bar].UpdateRestrictions(minWall, maxWall);
    }
}
