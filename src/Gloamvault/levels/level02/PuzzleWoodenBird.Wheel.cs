/*
 * Runs the wheel stage, which begins when ShowButton slides the covers aside and raises the
 * button. Each press goes through OnButtonPress, where rotatorIdling decides whether the spin
 * starts or stops. A stop close enough to a notch sets rotatorCaptured and retires the button;
 * outside AR, AssignLinesToUse and then InitDragObjects give the pins their tracks. A miss leaves
 * the button in use for another try. Each pin snap then reaches CheckComplete, which finishes the
 * puzzle once both pins are at their ends.
 */
namespace Gloamvault.Room02;

// The last stage: the button spins the wheel and stops it, the arrows catch it at a notch, and the pins slide home.
public sealed partial class PuzzleWoodenBird
{
    public void EnableDragObjects(bool flag)
    {
        pin1.Enable(flag, true);
        pin2.Enable(flag, true);
        // Unlocking goes one way: turning the pins off again does not bring back the zones that
        // refuse taps.
        if (flag)
            Unlock(pinLocks);
    }

    /// <summary>
    /// Init must call this before LockArrows(false, 0), because the pose the arrows start in is the
    /// one kept as locked.
    /// </summary>
    public void AssignPositions() => arrowsLockedPositions = [.. blockerArrows.Select(arrow => arrow.LocalPosition)];

    public void LockArrows(bool lockArrows, float lockTime)
    {
        for (var i = 0; i < blockerArrows.Length; i++)
        {
            var pose = lockArrows ? arrowsLockedPositions[i] : arrowsUnlockedPositions[i].LocalPosition;
            if (lockTime <= 0)
                blockerArrows[i].LocalPosition = pose;
            else
                blockerArrows[i].MoveLocal(pose, lockTime).Ease(Ease.InQuad);
        }
    }

    public void ShowButton()
    {
        for (var i = 0; i < buttonCovers.Length; i++)
            buttonCovers[i].MoveLocal(i == 0 ? FirstCoverOpen : OtherCoverOpen, 0.5f).Ease(Ease.InQuad);
        Play("lvl2OpenHatch");
        Unlock(hatchLocks);
        // The 0.75 s delay lets the covers finish their 0.5 s slide before the button rises.
        puzzleButton.MoveLocalY(ButtonRisenY, 0.25f).Delay(0.75f).Ease(Ease.InQuad).Then(OnButtonShown);
    }

    public void OnButtonShown()
    {
        if (!rotatorCaptured)
            buttonTarget.Enable(true, true);
    }

    public void OnButtonPress()
    {
        // The button takes no taps until its press animation ends, so one press cannot overlap the
        // next.
        buttonTarget.Enable(false, true);
        button!.MoveLocalY(ButtonPressedY, 0.2f).Ease(Ease.OutQuad).PingPong(2).Then(OnPressComplete);
        // rotatorIdling still describes the wheel before this press, since it flips only at the
        // end of the method.
        if (rotatorIdling)
            StopTimingPuzzle();
        else
            StartTimingPuzzle();
        Play("lvl2WheelButton");
        rotatorIdling = !rotatorIdling;
    }

    public void OnPressComplete()
    {
        // A catch made by this same press has already set rotatorCaptured, and then the button
        // stays off.
        if (!rotatorCaptured)
            buttonTarget.Enable(true, true);
    }

    public void StartTimingPuzzle()
    {
        idleRot!.StartIdle();
        idleRot.SpeedUpToMax(0);
        LockArrows(false, 0.15f);
        spinCue?.SetActive(true);
        PlaySpinLoop();
    }

    public void StopTimingPuzzle()
    {
        idleRot!.StopIdle();
        // Update leaves the glows alone once rotatorIdling is false, so they must be put out here.
        ShowCatchable(false);
        spinCue?.SetActive(false);
        SoundEngine.instance.StopSound(SpinLoop);
        if (InCatch(WheelAngle))
        {
            LockArrows(true, 0.1f);
            SnapWheel();
            Play("lvl2WheelStop");
            return;
        }

        // Missed: the arrows strike the rim between notches and spring back out, and the wheel jars where it stopped.
        for (var i = 0; i < blockerArrows.Length; i++)
        {
            var (home, rim) = (arrowsUnlockedPositions[i].LocalPosition, arrowsLockedPositions[i]);
            blockerArrows[i].MoveLocal(Vector3.Lerp(home, rim, 0.3f), 0.08f).Ease(Ease.InQuad).PingPong(2);
        }
        Refusal.Refuse(entireRotator);
    }

    /// <summary>Whether a notch is within catching distance of the arrows at this turn of the wheel.</summary>
    public bool InCatch(float angle) => MathF.Abs(NearestNotch(angle) - angle) < CatchWithin;

    // While the wheel spins, the arrows light as each notch passes under them, so the moment to press can be seen.
    protected override void Update()
    {
        base.Update();
        // Only a change of state gets past this test, so the tick sounds once as a notch comes
        // into range and not on every frame. With no glows set, there is no tick either.
        if (!rotatorIdling || arrowGlows.Length == 0 || InCatch(WheelAngle) == catchable)
            return;

        ShowCatchable(!catchable);
        if (catchable)
            Play(NotchTick);
    }

    private void ShowCatchable(bool show)
    {
        if (show == catchable)
            return;

        catchable = show;
        foreach (var glow in arrowGlows)
            glow.SetActive(show);
    }

    public void SnapWheel()
    {
        var a = WheelAngle;
        var s = NearestNotch(a);
        if (MathF.Abs(s - a) >= CatchWithin)
            return;

        buttonTarget.Enable(false, true);
        rotatorCaptured = true;
        // A wheel stopped at 60 is nearest to 45 and turns by -15; at 70 it would be 25 away, and
        // the check above would have returned.
        entireRotator.TurnLocalBy(Vector3.UnitY, s - a, 0.1f);
        // In AR the pins are left out: the puzzle completes by itself once the 0.1 s turn is over.
        if (arMode)
        {
            After(0.3f, OnPuzzleComplete);
            return;
        }

        AssignLinesToUse(s);
        InitDragObjects();
    }

    /// <summary>The notch nearest an angle by plain difference, with no wrap-around; the earlier on a tie.</summary>
    public int NearestNotch(float angle)
    {
        // Ignoring the wrap costs no catch with these notches: at 350 the nearest is 315, 35 away,
        // and 45 is 55 away across zero.
        var best = wheelSnapAngles[0];
        foreach (var notch in wheelSnapAngles)
            if (MathF.Abs(notch - angle) < MathF.Abs(best - angle))
                best = notch;
        return best;
    }

    public void AssignLinesToUse(float snapAngle)
    {
        // Opposite notches share tracks: 45 and 225 take lines1 and lines2, while 135 and 315 take
        // lines3 and lines4. Exact comparison works because the callers pass values from this same
        // table.
        var first = snapAngle == wheelSnapAngles[0] || snapAngle == wheelSnapAngles[2];
        (linesToUse1, linesToUse2) = first ? (lines1, lines2) : (lines3, lines4);
    }

    public void InitDragObjects()
    {
        // AssignLinesToUse must have run first: both tracks start as empty arrays, and taking
        // their first line would throw.
        foreach (var line in linesToUse1.Concat(linesToUse2))
            line.UpdateLinePoints();
        pin1.lines = linesToUse1;
        pin1.PutOnLine(linesToUse1[0], false);
        pin2.lines = linesToUse2;
        pin2.PutOnLine(linesToUse2[0], false);
        EnableDragObjects(true);
        // All four goals are visited, so the two on unused tracks are put out as well.
        foreach (var goal in (Line[])[lines1[^1], lines2[^1], lines3[^1], lines4[^1]])
            LightGoal(goal, goal == linesToUse1[^1] || goal == linesToUse2[^1]);
    }

    public void CheckComplete()
    {
        Play("lvl2SlideKnob");
        if (!AtEnd(pin1, linesToUse1) || !AtEnd(pin2, linesToUse2))
            return;

        EnableDragObjects(false);
        if (!isComplete)
            OnComplete(null);
    }

    public void OnPuzzleComplete()
    {
        if (!isComplete)
            OnComplete(null);
    }

    private static void LightGoal(Line goal, bool lit)
    {
        foreach (var child in goal.p1.Children)
            if (child.Name == GoalLit)
                child.SetActive(lit);
    }

    private void PlaySpinLoop()
    {
        Play(SpinLoop);
        FadeOutOnLeaving(SpinLoop, SpinLoopFade);
    }

    /// <summary>
    /// An empty track never counts as finished. The end is p1 of the last line, the same point
    /// SkipPuzzle moves the pins to.
    /// </summary>
    private static bool AtEnd(DragObject pin, Line[] track) =>
        track.Length > 0 && Vector3.Distance(pin.targetPosition, track[^1].p1.Position) < 1e-4f;
}
