namespace Gloamvault.Room09;

/// <summary>
/// A parcel whose sides fold down one by one, dragged or tapped; the last opens it on what it holds. A side let go
/// part-way springs shut, so a crate never rests looking opened, and the thing inside, wedged between the sides, shakes
/// when tapped too soon.
/// </summary>
public sealed class PostBox : Component, IComponentEventReceiver
{
    public required DragRotator[] sides;

    /// <summary>The latch at the top of each side, in the order of the sides, and the flash that lights it.</summary>
    public Node[] latches = [];
    public Halo[] latchFlashes = [];

    /// <summary>The arrows painted on each side, in the order of the sides, that say which way it folds.</summary>
    public Node[] arrows = [];

    /// <summary>The names of a side's arrow outside, pointing down to its hinges, and inside, pointing up to its top.</summary>
    public const string OutsideArrow = "Outside";
    public const string InsideArrow = "Inside";

    /// <summary>What stops a tap at the wedged item while it is held: gone once the item is free.</summary>
    public Node? wedge;
    public Touchable? item;
    public int sidesOpened;
    public ParticleSystem? particles;
    public required string boxName;

    /// <summary>
    /// How long the latches of the shut sides rattle, and the wedged item knocks up against them: long enough to be
    /// caught in a still taken a second after the tap. How high a latch jumps on its hook, and the item under it.
    /// </summary>
    private const float RattleTime = 1.6f;
    private const float RattleKnocks = 7;
    private const float LatchJump = 0.035f;
    private const float ItemKnock = 0.09f;
    private const float ArrowJog = 0.05f;

    private Vector3[] latchesAtRest = [];
    private readonly Dictionary<Node, Vector3> arrowsAtRest = [];
    private Vector3? itemAtRest;
    private bool wasRefused;

    /// <summary>Which sides have fallen open, in the order of the sides.</summary>
    private bool[] open = [];

    public void Enable()
    {
        foreach (var side in sides)
            side.Enable(true, true);
    }

    public void ReceiveComponentEvent(BaseComponent component, ComponentEventType evt, object? value)
    {
        if (component is not DragRotator side || Array.IndexOf(sides, side) < 0)
            return;

        if (evt == ComponentEventType.Stop)
            LetGo(side);
        else if (evt == ComponentEventType.AutoComplete)
            Opened(side);
    }

    private void LetGo(DragRotator side)
    {
        if (!side.isEnabled)
            return;

        // Short of the point where it falls open by itself, it swings back up against its posts.
        if (side.Moved || Input.Pointer is { WasCancelled: true })
        {
            side.targetAngle = side.maxAngle;
            return;
        }

        // A tap on a side lets it fall open about its hinges, so that a side works from wherever it is seen, its
        // outside or its inside.
        SoundEngine.instance.PlaySound(Sounds09.BudgeSide);
        side.targetAngle = side.minAngle;
    }

    /// <summary>
    /// The room refuses a tap or a drag on the wedged item with a shake and a clack, as it refuses any locked thing,
    /// and an item dropped on the crate with a shake of the side it lands on; here the item knocks against what holds
    /// it too, and the latches of the sides still shut rattle and flash, which says what the crate waits for. The sides
    /// themselves never move at a tap on the item: a panel that shifted read as one working loose.
    /// </summary>
    protected override void Update()
    {
        var refused = item is { isEnabled: false } && (IsShaking(item.Node) || IsASideShaking());
        if (refused && !wasRefused)
            RattleLatches();
        wasRefused = refused;
    }

    private bool IsASideShaking()
    {
        foreach (var side in sides)
            if (IsShaking(side.Node))
                return true;
        return false;
    }

    private static bool IsShaking(Node node) => Refusal.Shown(node)?.Get<Shudder>() is { Running: true };

    /// <summary>The item stays wedged while any side is shut, and the latches of those sides show what is left to open.</summary>
    private void RattleLatches()
    {
        SoundEngine.instance.PlaySound(Sounds09.LatchRattle);
        if (latchesAtRest.Length != latches.Length)
            latchesAtRest = [.. latches.Select(latch => latch.LocalPosition)];
        for (var i = 0; i < latches.Length && i < sides.Length; i++)
        {
            if (i < open.Length && open[i])
                continue;
            Knock(latches[i], latchesAtRest[i], LatchJump * Vector3.UnitY);
            if (i < latchFlashes.Length)
                Flash(latchFlashes[i]);
        }

        // Their arrows jog the way each side folds, so that the refusal says how the crate opens, not only that it is shut.
        for (var i = 0; i < arrows.Length; i++)
        {
            if (i < open.Length && open[i])
                continue;
            foreach (var arrow in arrows[i].Children)
            {
                var rest = arrowsAtRest.TryGetValue(arrow, out var at) ? at : arrowsAtRest[arrow] = arrow.LocalPosition;
                Knock(arrow, rest, (arrow.Name == InsideArrow ? ArrowJog : -ArrowJog) * Vector3.UnitY);
            }
        }

        var wedged = item!.Node;
        itemAtRest ??= wedged.LocalPosition;
        Knock(wedged, itemAtRest.Value, ItemKnock * Vector3.UnitY);
    }

    /// <summary>A latch lights up with each knock, and dies away with them.</summary>
    private static void Flash(Halo glow)
    {
        glow.Node.CancelTweens();
        glow.Node.Value(
                0,
                1,
                RattleTime,
                t =>
                    glow.Color = glow.Color with
                    {
                        A = MathF.Abs(MathF.Cos(t * RattleKnocks * MathF.PI * 0.5f)) * (1 - t),
                    }
            )
            .Then(() => glow.Color = glow.Color with { A = 0 });
    }

    /// <summary>Jumps a thing up off its rest again and again, dying away, and sets it down where it was.</summary>
    private static void Knock(Node thing, Vector3 rest, Vector3 jump)
    {
        thing.CancelTweens();
        thing
            .Value(
                0,
                1,
                RattleTime,
                t =>
                    thing.LocalPosition =
                        rest + jump * MathF.Abs(MathF.Sin(t * RattleKnocks * MathF.PI)) * (1 - 0.6f * t)
            )
            .Then(() => thing.LocalPosition = rest);
    }

    private void Opened(DragRotator side)
    {
        if (open.Length != sides.Length)
            open = new bool[sides.Length];
        var opened = Array.IndexOf(sides, side);
        open[opened] = true;
        if (opened < arrows.Length)
            arrows[opened].SetActive(false);
        sidesOpened++;
        SoundEngine.instance.PlaySound("lvl9OpenBox");
        if (sidesOpened < sides.Length)
            return;

        if (particles is not null)
            Utils.ActivateParticle(particles, true);
        item?.Enable(true, true);
        wedge?.SetActive(false);
        if (boxName == "craneBox")
            AnalyticsManager.TrackCustomEvent(AnalyticsManager.TRIDENT_TOOL_BOX_OPEN);
        else if (boxName == "turboBox")
            AnalyticsManager.TrackCustomEvent(AnalyticsManager.TURBO_BOX_OPEN);
    }
}
