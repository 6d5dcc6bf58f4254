namespace Gloamvault;

// A player who taps an item and then the place to use it expects the two taps to use it there. An item is used by
// dragging it, so the tap in the room is answered by acting the drag out, slowly enough to be watched: a hand carries
// the item's copy out of the bar along a dotted trail, holds it over the place, bobbing, while the room answers as it
// does to a held item, and brings it home. Nothing is used, and a press that starts a real drag ends the show at once.
// A place that would refuse the item now is not shown as its place: it refuses as it would the drop, and the hand
// shakes its head over it and goes home without the invitation, so the game never acts out a move that it then refuses.
public sealed partial class InventoryItem
{
    /// <summary>How long after a tap on an item a tap in the room is taken for a try to use the item there.</summary>
    private const float TapThenTapWindow = 6;

    /// <summary>The show's beats, in seconds: out along the trail, the stay over the place, and home.</summary>
    public const float ShowOutTime = 0.8f;
    public const float ShowStayTime = 1.5f;
    private const float ShowHomeTime = 0.5f;
    public const float ShowTime = ShowOutTime + ShowStayTime + ShowHomeTime;

    /// <summary>The stay over a place that refuses the item: long enough for the hand to shake its head once.</summary>
    public const float RefusedStayTime = 0.6f;
    private const float HeadShakes = 2;
    private const float HeadShakeWidth = 14;
    private const float HeadShakeTurn = 14;

    /// <summary>The copy swells a little as the hand takes it up, as a held item does.</summary>
    private const float CarriedScale = 1.15f;
    private const float SwellTime = 0.25f;

    private const float BobHeight = 12;
    private const float BobBeat = 0.75f;

    private const float DotPitch = 34;
    private const float DotSize = 22;
    private const float DotAlpha = 0.85f;
    private const int MostDots = 40;

    /// <summary>The trail starts clear of the item's name, which shows over its slot.</summary>
    private const float TrailGap = 120;

    /// <summary>The ring that spreads from a place that takes the item, once a beat, and how wide it grows.</summary>
    private const float RingBeat = 0.75f;
    private const float RingSize = 150;

    /// <summary>Where the hand's fingertip sits on the copy: under its middle, so the item shows above the hand.</summary>
    private static readonly Vector2 HandGrip = new(18, 28);
    private const float HandScale = 0.55f;
    private const float HandTurn = 20;

    /// <summary>The item last tapped in the bar, while a tap in the room may still be meant for it.</summary>
    private static InventoryItem? lastTapped;
    private static float lastTapTime;

    /// <summary>The finger whose tap in the room the last show answered.</summary>
    private static Finger? answeredTap;

    /// <summary>The item whose way to a place is being shown, if any.</summary>
    private static InventoryItem? shown;

    private Node? trail;
    private Node? hand;
    private Image? ring;
    private Image[] dots = [];
    private Vector2 showFrom;
    private Vector2 showTo;
    private bool showArrived;
    private float showStay;

    /// <summary>Whether the dotted trail is out, for as long as the item's way to a place is being shown.</summary>
    public bool ShowsTheWay => shown == this;

    internal static void AnswerATapInTheRoom()
    {
        // A drag begun in the room while the show runs is play, and the show gives way to it.
        if (
            shown is { } showing
            && Input.Pointer is { JustReleased: false } held
            && Vector2.Distance(held.StartPosition, held.Position) >= tapDetectThreshold
        )
            showing.EndTheShow();

        if (Input.Pointer is not { } finger || !IsTapInTheRoom(finger))
            return;

        var item = ItemShown;
        if (lastTapped is null)
            return;

        lastTapped = null;
        if (item is null)
            return;

        answeredTap = finger;
        if (item.showingTap)
            item.dragImage.Node.CancelTweens();
        item.ShowTheWayTo(finger.Position);
    }

    /// <summary>
    /// Whether the tap now released in the room is answered by an item's show. The show then gives the only answer:
    /// the place's own refusal of a tap, heard first, would say no where the show goes on to say yes, or say it twice.
    /// </summary>
    internal static bool ShowAnswersTheTap =>
        Input.Pointer is { JustReleased: true } finger
        && (finger == answeredTap || IsTapInTheRoom(finger) && ItemShown is not null);

    private static bool IsTapInTheRoom(Finger finger) =>
        finger is { JustReleased: true }
        && Vector2.Distance(finger.StartPosition, finger.Position) < tapDetectThreshold
        && !Utils.IsPointerOverUIObject();

    /// <summary>The item whose way to the place a tap in the room is to show, judged alike before and as it starts.</summary>
    private static InventoryItem? ItemShown =>
        lastTapped is { } item
        && !item.IsDestroyed
        && Time.Now - lastTapTime <= TapThenTapWindow
        && !item.isDragging
        && !LevelUI.instance.locked
        && (item.showingTap || item.canDrag)
            ? item
            : null;

    private void ShowTheWayTo(Vector2 place)
    {
        shown?.EndTheShow();
        ClearTheShow();
        (canDrag, showingTap, shown, showArrived, showStay) = (false, true, this, false, ShowStayTime);
        var copy = dragImage.Node;
        copy.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        image.Alpha = dragImageAlpha;
        (showFrom, showTo) = (copy.Position.AsVector2(), place);

        trail = Overlay("Trail");
        trail.SetSiblingIndex(0);
        var length = Vector2.Distance(showFrom, showTo);
        var count = Math.Clamp((int)((length - TrailGap) / DotPitch), 0, MostDots);
        dots = new Image[count];
        for (var i = 0; i < count; i++)
        {
            dots[i] = trail.Image($"Dot{i + 1}", RoomEmblems.TrailDot, size: new(DotSize));
            var along = (TrailGap + (length - TrailGap) * i / Math.Max(count, 1)) / length;
            dots[i].Node.Position = new Vector3(Vector2.Lerp(showFrom, showTo, along), 0);
            dots[i].Alpha = 0;
        }
        ring = trail.Image("Ring", RoomEmblems.Ring, size: new(RingSize), color: Theme.BrassLight);
        ring.Node.Position = new Vector3(showTo, 0);
        ring.Node.SetActive(false);

        hand = Overlay("Hand");
        hand.Image("Hand", Emblems.Hand, HandGrip, Emblems.Hand.Size * HandScale).Node.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(HandTurn));

        Pose(0);
        copy.Value(0, ShowTime, ShowTime, Pose).Then(DropComplete);
    }

    /// <summary>A layer over the bar that draws in points of the screen and lets every press through.</summary>
    private Node Overlay(string name)
    {
        var holder = dragImage.Node.Parent!;
        var layer = holder.Child(name, scale: 1 / holder.WorldScale.X);
        layer.Add(new CanvasGroup { BlocksRays = false });
        return layer;
    }

    /// <summary>Lays out the show at a moment of it.</summary>
    private void Pose(float t)
    {
        if (t >= ShowOutTime && !showArrived)
            Arrive(t);

        var stay = t - ShowOutTime;
        var home = stay - showStay;
        var refused = showStay < ShowStayTime;
        // The head shake: a wag side to side that dies away over the stay.
        var wag =
            refused && stay >= 0 && home < 0
                ? MathF.Sin(MathF.Tau * HeadShakes * stay / showStay) * (1 - stay / showStay)
                : 0;
        var at =
            stay < 0 ? Vector2.Lerp(showFrom, showTo, Ease.InOutCubic.At(t / ShowOutTime))
            : home >= 0 ? Vector2.Lerp(showTo, showFrom, Ease.InOutCubic.At(home / ShowHomeTime))
            : refused ? showTo + new Vector2(HeadShakeWidth * wag, 0)
            : showTo - new Vector2(0, BobHeight * MathF.Abs(MathF.Sin(MathF.PI * stay / BobBeat)));

        var copy = dragImage.Node;
        copy.Position = new Vector3(at, 0);
        copy.LocalScale = new Vector3(1 + (CarriedScale - 1) * Ease.OutCubic.At(Math.Min(t / SwellTime, 1)));
        hand!.Position = new Vector3(at, 0);
        hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(HeadShakeTurn * wag));

        // The trail is laid as the copy goes out and taken up as it comes home, so it never runs ahead of it.
        var reached = Vector2.Distance(showFrom, at);
        foreach (var dot in dots)
            dot.Alpha = Vector2.Distance(showFrom, dot.Node.Position.AsVector2()) <= reached ? DotAlpha : 0;

        if (ring!.Node.ActiveSelf)
        {
            var beat = stay >= 0 && home < 0 ? stay % RingBeat / RingBeat : 1;
            ring.Node.LocalScale = new Vector3(0.35f + 0.65f * Ease.OutCubic.At(beat));
            ring.Alpha = 1 - beat;
        }
    }

    /// <summary>
    /// Over the place, the room judges the item as it would a drop there. A place that takes it, or leads in to where
    /// it goes, has it held as a drag would hold it, and the room wakes what would take it; a place that refuses it
    /// refuses now, and the stay shrinks to a shake of the head.
    /// </summary>
    private void Arrive(float t)
    {
        showArrived = true;
        var landing = LandingAt(showTo);
        if (landing.Refused)
        {
            Refuse(landing);
            showStay = RefusedStayTime;
            var end = ShowOutTime + RefusedStayTime + ShowHomeTime;
            var copy = dragImage.Node;
            copy.CancelTweens();
            copy.Value(t, end, end - t, Pose).Then(DropComplete);
            return;
        }

        inventory.Announce(InventoryEventType.Select, this);
        ring!.Node.SetActive(landing.Target is not null);
    }

    /// <summary>Ends the show before its time, as a press that starts a real drag does.</summary>
    private void EndTheShow()
    {
        dragImage.Node.CancelTweens();
        DropComplete();
    }

    private void ClearTheShow()
    {
        trail?.Destroy();
        hand?.Destroy();
        (trail, hand, ring, dots) = (null, null, null, []);
        dragImage.Node.LocalScale = Vector3.One;
        if (shown == this)
            shown = null;
    }
}
