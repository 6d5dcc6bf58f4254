namespace Gloamvault.Room10;

/// <summary>
/// The turbine's brakes. Turn the great wheel until it agrees with a plug: the wheel stops and every plug that
/// agrees with it too drives its brake on. When every brake holds, the turbine runs down; else the reset button
/// comes up and lets them all go.
/// </summary>
public sealed class TurbinePuzzle : Puzzle
{
    /// <summary>The reset button's local height, shown and hidden.</summary>
    public const float ButtonShown = -0.45f;
    public const float ButtonHidden = -0.3f;

    private const float EasingToReset = 4;
    private const float EasingAtRest = 12;
    private const float EasingOnSkip = 3;

    /// <summary>The angle that the skip leaves the wheel at.</summary>
    private const float SkipAngle = 20;

    public required Touchable resetButton;
    public required Rotator centerRot;
    public required TurbinePuzzlePlug[] plugs;
    public required TurbineController turbine;
    public bool puzzleLocked;
    public float offsetTolerance = 1.5f;
    public required Node[] buttonArrows;
    public Material[] arrowMats = [];
    public Halo?[] arrowHalos = [];
    public required Rotator[] plugRotators;

    /// <summary>Lit arrows round the wheel, shown once every plug points its way, until the wheel is taken.</summary>
    public Node? wheelCue;
    public Color activeColor;
    public Color inactiveColor;
    public bool haloToggle = true;

    /// <summary>Where the plug under the finger stood when it was pressed.</summary>
    private float pressedAt;

    public override void Init()
    {
        base.Init();
        arrowMats = [.. buttonArrows.Select(arrow => arrow.Get<MeshRenderer>()!.Material)];
        arrowHalos = [.. buttonArrows.Select(arrow => arrow.Get<Halo>())];
        resetButton.Enable(false, true);
        foreach (var plug in plugs)
            plug.Init(this);
        ShowResetButton(false);
        EnablePlugs(false);
        GuideHints();
    }

    /// <summary>The lightning rod is in: the cover comes off and the puzzle can be played.</summary>
    public void CoverRemoved()
    {
        canSkip = true;
        EnablePlugs(true);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component == centerRot && evt == ComponentEventType.Start)
            wheelCue?.SetActive(false);
        if (component == centerRot && evt == ComponentEventType.Update && !puzzleLocked)
        {
            if (isComplete)
                return;
            foreach (var plug in plugs)
                plug.OnCenterRotAngleUpdate(centerRot.currentAngle);
        }
        else if (component == resetButton)
            ResetPuzzle();
        else if (
            evt == ComponentEventType.Snap
            && component is Rotator { Moved: true } turned
            && plugRotators.Contains(turned)
        )
            Play("lvl11PuzzleSlide");

        if (component is Rotator rotator && plugRotators.Contains(rotator))
        {
            var plug = plugs[Array.IndexOf(plugRotators, rotator)];
            if (evt == ComponentEventType.Start)
                pressedAt = rotator.targetAngle;
            else if (evt == ComponentEventType.Stop)
                plug.Released(pressedAt);
            GuideHints();
        }
    }

    /// <summary>
    /// Hints name the plugs that still point astray, and the wheel only once none does: sent to the wheel first, a
    /// player stops it on the first plug it meets and is then sent to the reset button, round and round.
    /// </summary>
    private void GuideHints()
    {
        foreach (var plug in plugs)
            plug.rot.hintEnabled = !plug.IsOnSolution;
        centerRot.hintEnabled = plugs.All(plug => plug.IsOnSolution);
        var cue = centerRot.hintEnabled && !puzzleLocked && !isComplete && centerRot.targetAngle == 0;
        if (cue && wheelCue is { ActiveSelf: false })
            Play("lvl2WheelButton");
        wheelCue?.SetActive(cue);
    }

    public override void Open()
    {
        base.Open();
        if (isComplete)
            return;

        Play("lvl10WheelSpinLoop", 0.65f);
        if (puzzleLocked)
            Play("lvl10WheelBrakesLoop", 0.25f);
    }

    public override void Close()
    {
        base.Close();
        FadeOut("lvl10WheelSpinLoop", 1);
        FadeOut("lvl10WheelBrakesLoop", 1);
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        OnPuzzleComplete();
        centerRot.easing = EasingOnSkip;
        centerRot.targetAngle = SkipAngle;
        foreach (var plug in plugs)
            plug.Skip();
    }

    /// <summary>A plug agrees with the wheel: the wheel halts, and every plug near enough locks.</summary>
    public void OnPlugAlligned()
    {
        if (puzzleLocked)
            return;

        centerRot.targetAngle = centerRot.currentAngle;
        puzzleLocked = true;
        centerRot.Enable(false, true);
        wheelCue?.SetActive(false);
        LockAllignedPlugs();
    }

    private void LockAllignedPlugs()
    {
        foreach (var plug in plugs)
        {
            plug.UpdateCurrentDistance(centerRot.currentAngle);
            if (MathF.Abs(plug.currentDifference) < 2 * offsetTolerance)
                plug.Lock();
        }

        Play("lvl13TurnHandle");
        EnablePlugs(false);
        if (plugs.All(plug => plug.isLocked))
            OnPuzzleComplete();
        else
        {
            resetButton.Enable(true, true);
            ShowResetButton(true);
            Play("lvl10WheelBrakesLoop", 0.25f);
        }
    }

    private void OnPuzzleComplete()
    {
        if (isComplete)
            return;

        OnComplete(null);
        centerRot.Enable(false, true);
        Play("lvl10PuzzleBrakeWin");
        Play("lvl10PuzzleBrakeWin2", 0.5f, 3.5f);
        turbine.OnAllBrakesEngeged();
        After(2, OnTurbineStopped);
    }

    private void OnTurbineStopped()
    {
        foreach (var plug in plugs)
            plug.OnTurbineStopped();
    }

    private void ResetPuzzle()
    {
        if (!puzzleLocked)
            return;

        foreach (var plug in plugs)
            plug.Unlock();
        Play("lvl2WheelButton");
        FadeOut("lvl10WheelBrakesLoop", 0.25f);
        resetButton.Enable(false, true);
        ShowResetButton(false);
        After(0.35f, ResetCenterRot);
    }

    private void ResetCenterRot()
    {
        centerRot.Enable(false, true);
        centerRot.easing = EasingToReset;
        centerRot.targetAngle = 0;
        After(0.5f, OnResetComplete);
    }

    private void OnResetComplete()
    {
        centerRot.easing = EasingAtRest;
        centerRot.Enable(true, true);
        EnablePlugs(true);
        puzzleLocked = false;
        GuideHints();
    }

    private void EnablePlugs(bool flag)
    {
        foreach (var plug in plugs)
            plug.Enable(flag);
    }

    private void ShowResetButton(bool show)
    {
        var button = resetButton.Node;
        if (show)
        {
            button.MoveLocalY(ButtonShown, 0.15f).Delay(0.5f).Ease(Ease.InQuad);
            ActivateArrows();
        }
        else
        {
            button.MoveLocalY(ButtonHidden, 0.3f).Ease(Ease.InQuad);
            DeactivateArrows();
        }
    }

    private void ActivateArrows()
    {
        foreach (var (number, arrow) in buttonArrows.Index())
        {
            var material = arrowMats[number];
            var from = material.Color;
            arrow.Value(from, activeColor, 0.5f, colour => material.Color = colour).Ease(Ease.InQuad).Loop();
        }
        BlinkHalos();
    }

    private void DeactivateArrows()
    {
        foreach (var (number, arrow) in buttonArrows.Index())
        {
            var material = arrowMats[number];
            arrow.CancelTweens();
            arrow
                .Animate(() => material.Color, inactiveColor, 0.25f, colour => material.Color = colour)
                .Ease(Ease.OutQuad);
        }
        Cancel(BlinkHalos);
        haloToggle = true;
    }

    private void BlinkHalos()
    {
        if (arMode)
            return;

        foreach (var halo in arrowHalos.Take(2))
            halo?.Enabled = haloToggle;
        haloToggle = !haloToggle;
        After(0.5f, BlinkHalos);
    }
}
