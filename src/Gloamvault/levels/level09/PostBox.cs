namespace Gloamvault.Room09;

/// <summary>
/// A parcel whose sides fold down one by one, dragged or tapped; the last opens it on what it holds. A side let go
/// part-way springs shut, so a crate never rests looking opened, and the thing inside, wedged between the sides, shakes
/// when tapped too soon.
/// </summary>
public sealed class PostBox : Component, IComponentEventReceiver
{
    public required DragRotator[] sides;

    /// <summary>The latch at the top of each side, in the order of the sides.</summary>
    public Node[] latches = [];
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

    private Vector3[] latchesAtRest = [];
    private Vector3? itemAtRest;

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
            Opened();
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

        // A tap on the thing wedged inside is refused, and the side that holds it knocks; a tap on a side lets it
        // fall open about its hinges, so that a side works from wherever it is seen, its outside or its inside.
        SoundEngine.instance.PlaySound(Sounds09.BudgeSide);
        if (IsHeldItemUnderPointer(side))
            RefuseItem();
        else
            side.targetAngle = side.minAngle;
    }

    /// <summary>
    /// The item stays wedged while any side is shut: it shakes, and the latches of the sides still shut rattle with a
    /// clack, which points at what is left to open.
    /// </summary>
    private void RefuseItem()
    {
        Refusal.Refuse(item!.Node);
        SoundEngine.instance.PlaySound(Sounds09.LatchRattle);
        if (latchesAtRest.Length != latches.Length)
            latchesAtRest = [.. latches.Select(latch => latch.LocalPosition)];
        for (var i = 0; i < latches.Length && i < sides.Length; i++)
            if (sides[i].isEnabled)
                Knock(latches[i], latchesAtRest[i], LatchJump * Vector3.UnitY);

        var wedged = item.Node;
        itemAtRest ??= wedged.LocalPosition;
        Knock(wedged, itemAtRest.Value, ItemKnock * Vector3.UnitY);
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

    /// <summary>
    /// A tap aimed at the wedged item reaches a side, for the item's own collider is off; it was aimed at the item when
    /// the item is met before the side's own boards.
    /// </summary>
    private bool IsHeldItemUnderPointer(DragRotator side)
    {
        if (item is not { isEnabled: false, collider: { } box } || Camera.Main is not { } eye)
            return false;

        var ray = eye.ScreenToRay(Input.PointerPosition);
        if (!box.Raycast(ray, out var hit, eye.Far))
            return false;

        return ModelHit.Distance(side.Node, ray) is not { } boards || hit.Distance < boards;
    }

    private void Opened()
    {
        sidesOpened++;
        SoundEngine.instance.PlaySound("lvl9OpenBox");
        if (sidesOpened < sides.Length)
            return;

        if (particles is not null)
            Utils.ActivateParticle(particles, true);
        item?.Enable(true, true);
        if (boxName == "craneBox")
            AnalyticsManager.TrackCustomEvent(AnalyticsManager.TRIDENT_TOOL_BOX_OPEN);
        else if (boxName == "turboBox")
            AnalyticsManager.TrackCustomEvent(AnalyticsManager.TURBO_BOX_OPEN);
    }
}
