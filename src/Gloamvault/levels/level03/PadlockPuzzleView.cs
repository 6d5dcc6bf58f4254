namespace Gloamvault.Room03;

/// <summary>
/// The round padlock: four rings of three teeth each and twelve spring pins round the rim. A pin goes in where a tooth
/// of a working ring stands at its angle, and the lock opens when all twelve are in at once. The innermost ring is the
/// knob from the message board's box, which must be fitted first.
/// </summary>
public sealed class PadlockPuzzleView : Puzzle
{
    /// <summary>How deep the fitted knob sits on its local z.</summary>
    public const float KnobSeated = 0.5993591f;
    public const int PinCount = 12;
    public const float PinStep = 360f / PinCount;
    private const float ToothReach = 5;

    /// <summary>
    /// Where each ring's white line is painted, between two pins, and the rim's white arrow: every ring whose line
    /// meets the arrow stands at 0 degrees, where the twelve teeth cover the twelve pins.
    /// </summary>
    public const float MarkAngle = 285;

    /// <summary>The shackle body drops on its local y, then falls away to this place.</summary>
    public const float BodyDrop = -0.128f;
    public static readonly Vector3 BodyFallen = new(0.0068f, -0.303f, 3.038f);
    public static readonly Vector3 TopFallen = new(-0.176f, 2.02f, 0.508f);

    /// <summary>The rings, innermost first; ring 0 is the knob that is fitted.</summary>
    public required Rotator[] rotators;
    public required PadlockPin[] pins;
    public required Touchable rotatorTarget;
    public float[][] rotatorPinsAngles =
    [
        [300, 330, 120],
        [0, 90, 270],
        [150, 180, 240],
        [30, 60, 210],
    ];
    public required MeshRenderer padlockTop;
    public Material? dissolveMaterial;
    public required Node padlockBottom;

    public override void Init()
    {
        base.Init();
        canSkip = false;
        // The face that takes the rings' presses lies under the lid: until the puzzle opens it must not catch the taps
        // and the drops meant for the lid.
        EnableObjects(false);
        // A stop at 360 as well as at 0, or a ring turned up from 330 would snap back to it short of the full turn.
        var stops = Stops.Even(PinCount + 1, 360);

        foreach (var ring in rotators)
        {
            ring.snapAngles = stops;
            ring.targetAngle = stops[Rng.Range(1, PinCount)];
        }

        var knob = rotators[0];
        knob.currentAngle = knob.targetAngle;
        knob.Node.LocalRotation = Rotations.About(Vector3.UnitZ, knob.targetAngle);

        UpdateHints();
        foreach (var pin in pins)
            pin.Init();
        dissolveMaterial = padlockTop.Material;
        EventManager.OnInventoryEvent += HandleInventoryEvent;
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (component.componentId == rotatorTarget.componentId)
        {
            FitKnob();
            return;
        }

        if (evt == ComponentEventType.Snap)
        {
            UpdatePins(false);
            UpdateHints();
        }
        if (!isComplete && pins.All(pin => pin.unlocked))
            OnComplete(null);
    }

    /// <summary>
    /// The hint names the next real move: the knob's slot while the knob is missing, then the first ring whose line
    /// does not yet meet the rim's arrow.
    /// </summary>
    public void UpdateHints()
    {
        var next = rotators[0].isEnabled && !isComplete ? Array.FindIndex(rotators, ring => !AtMark(ring)) : -1;
        for (var i = 0; i < rotators.Length; i++)
        {
            var hinted = i == next;
            if (!hinted && rotators[i].hintEnabled)
                level.DeactivateHint(rotators[i]);
            rotators[i].hintEnabled = hinted;
        }
    }

    public override void OnComplete(object? data)
    {
        base.OnComplete(data);
        DisableRotators();
        UpdateHints();
        After(1.25f, RemovePadlock);
        Play("lvl3RotatorPuzzleWin");
    }

    public override void SkipPuzzle()
    {
        base.SkipPuzzle();
        foreach (var ring in rotators)
            ring.targetAngle += Maths.DeltaAngle(Maths.Repeat(ring.targetAngle, 360), ring.snapAngles[0]);
        DisableRotators();
        After(1.5f, FinishSkip);
    }

    public void FinishSkip() => OnComplete(null);

    /// <summary>The room script calls this once the lid is open: the three outer rings can be turned.</summary>
    public void LockOpened()
    {
        for (var i = 1; i < rotators.Length; i++)
            rotators[i].Enable(true, true);
        rotatorTarget.hintWhenDisabled = true;
        UpdateHints();
    }

    /// <summary>Pushes each pin that a tooth stands at, by the shown angles or by the snapped ones.</summary>
    public void UpdatePins(bool visual)
    {
        for (var i = 0; i < pins.Length; i++)
        {
            var pushed = IsPushed(i * PinStep, visual);
            if (visual)
                pins[i].Toggle(pushed);
            else if (!isComplete)
                pins[i].unlocked = pushed;
        }
    }

    public void RotatorInserted()
    {
        rotators[0].Enable(true, true);
        canSkip = true;
        UpdateHints();
    }

    public void DisableRotators()
    {
        foreach (var ring in rotators)
            ring.Enable(false, true);
    }

    public void RemovePadlock()
    {
        padlockTop.Node.SetParent(padlockBottom.Parent);
        padlockBottom.MoveLocalY(BodyDrop, 0.8f).Ease(Ease.OutCubic).Then(DropPadlock);
    }

    public void DropPadlock()
    {
        padlockBottom.MoveLocal(BodyFallen, 1.2f).Ease(Ease.Linear);
        padlockBottom.TurnLocalBy(Vector3.UnitX, 90, 1.2f).Ease(Ease.Linear);
        padlockTop.Node.MoveLocal(TopFallen, 0.8f).Ease(Ease.OutCubic);
        padlockTop.Node.Value(0, 1, 0.4f, UpdateDissolve).Delay(0.3f);
    }

    public void UpdateDissolve(float progress) => dissolveMaterial?.SetFloat("_DissolveAmount", progress);

    // The knob's slot takes a drop only while the knob is held.
    public void HandleInventoryEvent(InventoryEventType type, InventoryItem item)
    {
        if (!rotatorTarget.Exists())
            return;

        if (type == InventoryEventType.Select && item.type == rotatorTarget.itemId[0])
            rotatorTarget.Enable(true, true);
        else if (type is InventoryEventType.Deselect or InventoryEventType.Drop)
            rotatorTarget.Enable(false, true);
    }

    protected override void Update() => UpdatePins(true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.OnInventoryEvent -= HandleInventoryEvent;
    }

    private void FitKnob()
    {
        rotators[0].Node.MoveLocalZ(KnobSeated, 0.6f).Delay(0.15f).Ease(Ease.OutCubic).Then(RotatorInserted);
        Play("lvl3PlacePuzzleKnob");
    }

    private static bool AtMark(Rotator ring) => Math.Abs(Maths.DeltaAngle(ring.targetAngle, 0)) < 1;

    // No wrap round 360: pin 0 counts only sums from 0 up to the reach.
    private bool IsPushed(float pinAngle, bool visual)
    {
        for (var r = 0; r < rotators.Length; r++)
        {
            var ring = rotators[r];
            if (!ring.isEnabled && !isComplete)
                continue;

            var angle = visual ? ring.currentAngle : ring.targetAngle;
            foreach (var tooth in rotatorPinsAngles[r])
            {
                if (Math.Abs(Maths.Repeat(angle + tooth, 360) - pinAngle) < ToothReach)
                    return true;
            }
        }

        return false;
    }
}
