namespace Gloamvault.Room09;

/// <summary>
/// The lever panel in the cab: once all three lamps burn, a slot opens for the badge, which turns the panel over to
/// the block puzzle; solving it frees the lever, and the lever starts the train.
/// </summary>
public sealed class LeverView09 : View
{
    public const string BADGE_PLUGGED = "BadgePlugged";
    public const string LEVER_OPENED = "LeverOpened";

    /// <summary>Local z of the slot's shutters, open.</summary>
    public const float BadgeDoorTopOpen = -0.154f;
    public const float BadgeDoorBottomOpen = 0.205f;

    private const float ShutterTime = 0.25f;
    private const float BadgeApproach = 0.2f;
    private const float BadgeTime = 0.6f;
    public const float PlateTurnTime = 2;
    private const float CatchTurn = -165;

    /// <summary>Seconds from the solved puzzle to the catch's swing off the lever.</summary>
    public const float CatchDelay = 1;

    public required Touchable target;
    public required Node badge;
    public required Node plate;
    public required DragRotator lever;
    public required Node leverBlocker;
    public required Node badgeDoorTop;
    public required Node badgeDoorBottom;
    public bool isBadgeDoorOpened;
    public bool plateRotated;
    public required Node lampsPuzzle;

    /// <summary>The lever's shaft and knob, drawn down into its hub until the badge is home.</summary>
    public required Node leverShaft;
    public required Node leverKnob;

    private const float ShaftSunk = 0.05f;
    private const float KnobRaised = 0.4f;
    private const float LeverRiseTime = 0.9f;

    /// <summary>The small lights over the slot, one for each lamp, in the lamps' order.</summary>
    public required MeshRenderer[] lockLights;
    public Color litColor;

    private static readonly Color shutRed = new(0.85f, 0.05f, 0.03f, 1);
    private static readonly Color dimRed = new(0.3f, 0.02f, 0.01f, 1);
    private const float LockLightTime = 0.4f;

    /// <summary>How long an unlit light takes to fade and swell again: the shut slot is seen to wait on it.</summary>
    private const float WaitingPulse = 1.4f;

    /// <summary>The block puzzle beside it, whose joined tubes free the lever.</summary>
    public LampsView? puzzle;

    private bool wasRefused;
    private bool wasSlotRefused;

    /// <summary>Which lamps have lit, in the lamps' order.</summary>
    private bool[] lampLit = [];

    private static readonly Color flashRed = new(1, 0.35f, 0.2f, 1);

    /// <summary>The shut slot's answer to the badge: its shutters' jerk, how far, and the dark lights' flashing.</summary>
    private const float ShutterJerk = 0.35f;
    private const float JerkTravel = 0.014f;
    private const float FlashTime = 0.9f;

    /// <summary>How long after a refused pull the close-up steps back to show the puzzle beside it.</summary>
    private const float StepBackDelay = 0.5f;

    /// <summary>
    /// A pull on the held lever is refused with a shake and a clack; while the blocks are unsolved the puzzle beside it
    /// answers too, its empty openings flashing, and from this close-up, which hides them, the camera first steps back
    /// to the whole panel: the refusal points to what must be done first.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        var refused = plateRotated && !lever.isEnabled && lever.Node.Get<Shudder>() is not null;
        if (refused && !wasRefused && puzzle is { isComplete: false } blocks)
        {
            if (isOpened && parent is not null)
            {
                level.OpenView(parent.id, StepBackDelay);
                After(StepBackDelay + Settings.instance.viewZoomTime, blocks.Beckon);
            }
            else
                blocks.Beckon();
        }
        wasRefused = refused;

        // Refused on the plate from the panel, whose close-up of the plate stays shut till then, on the slot, or on a light.
        var slotRefused =
            !isBadgeDoorOpened
            && (
                plate.Get<Shudder>() is { Running: true }
                || target.subject?.Get<Shudder>() is { Running: true }
                || IsLockLightShaking()
            );
        if (slotRefused && !wasSlotRefused)
            ShowSlotShut();
        wasSlotRefused = slotRefused;
    }

    /// <summary>A light over the slot tapped, as if it were a button: it too answers that the slot waits.</summary>
    private bool IsLockLightShaking()
    {
        foreach (var light in lockLights)
            if (light.Node.Parent?.Get<Shudder>() is { Running: true })
                return true;
        return false;
    }

    /// <summary>
    /// The badge offered to the shut slot: its shutters jerk on their catch and snap back with a clack, and the lights
    /// of the lamps still dark flash, so that the refusal says what the slot waits on.
    /// </summary>
    private void ShowSlotShut()
    {
        Play(Sounds09.ShutterRattle);
        foreach (var (shutter, shut) in (ReadOnlySpan<(Node, float)>)[(badgeDoorTop, -1), (badgeDoorBottom, 1)])
        {
            var closed = shutter.LocalPosition.Z;
            shutter.CancelTweens();
            shutter
                .Value(
                    0,
                    1,
                    ShutterJerk,
                    share => SetZ(shutter, closed + shut * JerkTravel * MathF.Sin(share * MathF.PI * 3) * (1 - share))
                )
                .Then(() => SetZ(shutter, closed));
        }

        for (var lamp = 0; lamp < lockLights.Length; lamp++)
        {
            if (lamp < lampLit.Length && lampLit[lamp])
                continue;
            var light = lockLights[lamp];
            var material = light.Material;
            light.Node.CancelTweens();
            light
                .Node.Value(
                    0,
                    1,
                    FlashTime,
                    value => material.Color = Color.Lerp(dimRed, flashRed, MathF.Abs(MathF.Sin(value * 3 * MathF.PI)))
                )
                .Then(() => Wait(light));
        }
    }

    private static void SetZ(Node node, float z) => node.LocalPosition = node.LocalPosition with { Z = z };

    /// <summary>An unlit light fades and swells, waiting on its lamp.</summary>
    private static void Wait(MeshRenderer light)
    {
        var material = light.Material;
        light.Node.Value(0, 1, WaitingPulse, value => material.Color = Color.Lerp(shutRed, dimRed, value)).PingPong();
    }

    public override void Init()
    {
        base.Init();
        badge.SetActive(false);
        isBadgeDoorOpened = false;
        target.Enable(false, true);
        lampsPuzzle.SetActive(false);
        lampLit = new bool[lockLights.Length];
        foreach (var light in lockLights)
            Wait(light);
        RaiseLever(0);
    }

    /// <summary>A lamp has lit: its light over the slot turns green with it.</summary>
    public void LightLock(int lamp, float delay)
    {
        if (lamp < lampLit.Length)
            lampLit[lamp] = true;
        var material = lockLights[lamp].Material;
        lockLights[lamp].Node.CancelTweens();
        material.Color = shutRed;
        lockLights[lamp]
            .Node.Value(0, 1, LockLightTime, value => material.Color = Color.Lerp(shutRed, litColor, value))
            .Delay(delay);
    }

    public void OpenBadgeDoor(float delay)
    {
        isBadgeDoorOpened = true;
        target.Enable(true, true);
        badgeDoorTop.MoveLocalZ(BadgeDoorTopOpen, ShutterTime).Delay(delay);
        badgeDoorBottom.MoveLocalZ(BadgeDoorBottomOpen, ShutterTime).Delay(delay);
        Play("lvl9OpenSecretSlot", delay: delay);
    }

    public override void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        base.ReceiveComponentEvent(component, evt, value);
        if (!isBadgeDoorOpened)
            return;

        if (component == target)
            PlaceBadge();
        else if (component == lever && evt == ComponentEventType.AutoComplete)
        {
            OnAction(LEVER_OPENED);
            Play("lvl9TurboLeverEngage");
        }
    }

    /// <summary>After the puzzle: the catch swings off the lever.</summary>
    public void ReleaseLever() =>
        leverBlocker
            .TurnLocalBy(Vector3.UnitX, CatchTurn, 1)
            .Delay(CatchDelay)
            .Ease(Ease.OutCubic)
            .Then(LeverUnblocked);

    private void PlaceBadge()
    {
        badge.SetActive(true);
        var seated = badge.LocalPosition;
        badge.LocalPosition += BadgeApproach * Vector3.Transform(Vector3.UnitZ, badge.LocalRotation);
        badge.MoveLocal(seated, BadgeTime).Ease(Ease.InBack).Then(BadgePut);
        lampsPuzzle.SetActive(true);
        Play("lvl9UseBadge");
    }

    private void BadgePut()
    {
        plate.TurnLocalBy(Vector3.UnitX, 180, PlateTurnTime).Ease(Ease.OutCubic).Then(PlateRotated);
        Play(Sounds09.PlateTurn);
        // As the back comes round, the lever rises out of the hub behind the badge, with a latch as it stands.
        var rise = PlateTurnTime * 0.55f;
        leverShaft.Value(0, 1, LeverRiseTime, RaiseLever).Delay(rise).Ease(Ease.OutBack);
        Play("lvl9UseDoorLever", delay: rise);
        OnAction(BADGE_PLUGGED);
    }

    /// <summary>
    /// The camera is left to the story's step back to the whole panel, so that the lamp plate is seen to turn over
    /// beside the lever; opening this close-up again here would hide that turn.
    /// </summary>
    private void PlateRotated()
    {
        // In augmented reality the lever answers only in its own view, framed for it, as the badge slot did.
        if (Level.ARActive)
        {
            SetCamera(1);
            level.OpenView(id);
        }
        plateRotated = true;
    }

    private void RaiseLever(float raised)
    {
        leverShaft.LocalScale = new(1, ShaftSunk + (1 - ShaftSunk) * raised, 1);
        leverKnob.LocalPosition = new(0, KnobRaised * (ShaftSunk + (1 - ShaftSunk) * raised), 0);
    }

    private void LeverUnblocked() => lever.Enable(true, true);
}
