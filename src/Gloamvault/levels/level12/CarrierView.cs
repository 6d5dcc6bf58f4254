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
            slider.Init();
        foreach (var rotator in rotators)
            rotator.Init(this);

        UpdateSliders();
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
        if (!isComplete && Array.TrueForAll(rotators, block => block.snapPosition == 0))
            OnComplete(null);
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        EnablePuzzle(false);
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

    private void Bound(int bar, Node? minWall, Node? maxWall)
    {
        if (minWall is not null && maxWall is not null)
            sliders[bar].UpdateRestrictions(minWall, maxWall);
    }
}
