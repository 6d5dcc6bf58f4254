namespace Gloamvault;

/// <summary>
/// Follows a hint's target on the screen, and waits at the edge for one that is out of sight. Over a thing to be
/// turned, slid or dragged, or an item to be used, it acts out the motion the way the tutorial's hand does: from the
/// target along the stroke, pointing the way, again and again.
/// </summary>
public sealed class HintArrow : Component
{
    /// <summary>The room that the arrow needs above its target, in canvas units. With less it points from below.</summary>
    private const float Headroom = 190;

    /// <summary>The parts of a stroke's cycle, in seconds: it shows at the start, travels, and fades at the end.</summary>
    private const float Appear = 0.35f;
    private const float Travel = 1.1f;
    private const float Fade = 0.3f;
    private const float Cycle = Appear + Travel + Fade + 0.25f;

    /// <summary>
    /// Between its strokes the arrow dims to this, and no further: a player who looks a moment late must still find
    /// it, and it stays until the hint is followed.
    /// </summary>
    public const float FaintestStroke = 0.55f;

    private static readonly Quaternion UpsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    private static readonly Vector3 Parked = new(-10000, -10000, 0);

    public Node? target;

    /// <summary>The target is an interface element, so its position is already a point on the screen.</summary>
    public bool targetIsUI;
    public bool active;

    /// <summary>Fades a moving gesture in and out; the arrow and its ring lie under it.</summary>
    public CanvasGroup? group;

    /// <summary>A ghost of the item that a use asks for, carried along the stroke as the real one would be.</summary>
    public Image? carried;

    /// <summary>What the arrow acts out now.</summary>
    public HintGesture gesture;

    private float elapsed;

    /// <summary>Where on its target the arrow points, in the target's own frame: on what is drawn of it, if it can.</summary>
    public Vector3 spot;

    /// <summary>How long the camera must hold still before the spot is sought again from where it came to rest.</summary>
    private const float SettleTime = 0.2f;

    /// <summary>The sway of a camera at rest: a share of its distance to the target, and the cosine of half its turn.</summary>
    private const float SwayShare = 0.03f;
    private const float SwayTurn = 0.9999f;

    /// <summary>The camera's pose when last looked at, how long it has held it, and whether the spot was sought from it.</summary>
    private (Vector3 At, Quaternion Turn) eye;
    private float still;
    private bool spotIsSettled;

    /// <summary>Whether a drop of the hinted item where the arrow points would be taken; see <see cref="JudgeDrop"/>.</summary>
    private bool dropIsTaken;

    /// <summary>
    /// How far from the end of a shown drop a real one must still be taken, in points of the screen, on top of the
    /// leeway that every drop has: together they reach well into the dragged copy, which is a slot wide, and is what the
    /// player lays over the target.
    /// </summary>
    private const float DropSpread = 44;

    private const int DropSpreadSpots = 8;

    /// <summary>How long the arrow has been shown, and how long at the most it waits for the camera to arrive.</summary>
    private float waited;
    private const float LongestWait = 2;

    public void Show(Node newTarget, bool isUI)
    {
        (target, targetIsUI, active, elapsed, spot, waited) = (newTarget, isUI, true, 0, Vector3.Zero, 0);
        if (SeeksSpot)
            spot = newTarget.ToLocal(HintSpot.On(newTarget, Drawn(newTarget)));

        (still, spotIsSettled) = (0, false);
        JudgeDrop();
        UpdatePosition();
    }

    /// <summary>A spot that a room sets with a child of its own is kept as it is.</summary>
    private bool SeeksSpot => target.Exists() && !targetIsUI && target.Name != Level.HintLocation;

    public void Hide() => (target, active) = (null, false);

    public void Activate(bool flag)
    {
        active = flag;
        if (!flag)
            Node.Position = Parked;
    }

    /// <summary>The point of the screen that it marks, before it is held inside the screen's edges.</summary>
    public Vector2 Anchor =>
        !target.Exists() ? Parked.AsVector2()
        : targetIsUI ? target.Position.AsVector2()
        : Utils.WorldToCanvasPosition(target.ToWorld(spot));

    public void UpdatePosition()
    {
        if (!target.Exists())
            return;

        var point = Vector2.Clamp(Anchor, Vector2.Zero, Screen.Size);
        var item = HintedItem();
        gesture = targetIsUI ? default : HintGesture.For(Level.instance?.hint, point, item?.Node.Position.AsVector2());
        if (!MarksTheHintedThing())
            gesture = gesture with { Kind = TutorialArrow.ArrowType.Tap, End = point, Centre = point };
        Carry(gesture.Kind == TutorialArrow.ArrowType.Use ? item : null);
        if (!gesture.Moves)
        {
            Place(point, point.Y > Screen.Height - Headroom * Canvas.Scale ? UpsideDown : Quaternion.Identity, 1);
            return;
        }

        var t = Maths.InverseLerp(Appear, Appear + Travel, elapsed);
        var shown = Maths.InverseLerp(0, Appear, elapsed) - Maths.InverseLerp(Appear + Travel, Cycle - 0.25f, elapsed);
        var alpha = FaintestStroke + (1 - FaintestStroke) * shown;

        // The arrow hangs above its tip and points down, so it is turned to point along the stroke.
        var heading = gesture.HeadingAt(t);
        var turn = MathF.Atan2(heading.Y, heading.X) + MathF.PI / 2;
        Place(
            Vector2.Clamp(gesture.PointAt(Smooth(t)), Vector2.Zero, Screen.Size),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn),
            alpha
        );
    }

    protected override void LateUpdate()
    {
        if (!active)
            return;

        // An arrow shown while the camera swings marks whatever passes under it first, so it waits for the camera.
        waited += Time.Delta;
        if (CameraSwings())
        {
            (elapsed, Node.Position) = (0, Parked);
            return;
        }

        var before = elapsed;
        elapsed = (elapsed + Time.Delta) % Cycle;
        if (elapsed < before)
            JudgeDrop();
        SettleSpot();
        UpdatePosition();
    }

    /// <summary>
    /// Once the camera has come to rest, seeks the spot again, this time also clear of whatever stands in front: a
    /// search over the whole scene, made once for each place the camera stops at.
    /// </summary>
    private void SettleSpot()
    {
        if (!SeeksSpot || Camera.Main is not { } camera)
            return;

        // A camera at rest still sways a little, so it counts as still while it keeps near where it stopped.
        var (at, turn) = (camera.Node.Position, camera.Node.Rotation);
        var reach = Vector3.Distance(at, target!.Position) * SwayShare;
        var stays = Vector3.Distance(at, eye.At) < reach && MathF.Abs(Quaternion.Dot(turn, eye.Turn)) > SwayTurn;
        if (!stays)
            (eye, still, spotIsSettled) = ((at, turn), 0, false);
        else
            still += Time.Delta;

        if (spotIsSettled || still < SettleTime)
            return;

        spotIsSettled = true;
        spot = target.ToLocal(HintSpot.On(target, Drawn(target), Level.instance?.content));
        JudgeDrop();
    }

    /// <summary>
    /// Whether the hinted item, dropped where the arrow points, would be taken by the hinted target. Judged when the
    /// arrow is shown, when its spot settles and once a stroke, not every frame, for it casts rays through the room.
    /// </summary>
    /// <remarks>
    /// A player lets go where the dragged copy covers the target, not on the stroke's exact end, so the drop counts as
    /// taken only if it is taken all round that end as far as <see cref="DropSpread"/>. A target that is small on the
    /// screen, such as a socket far off in the orbit, is then tapped into first, and its drop shown in its close-up.
    /// </remarks>
    private void JudgeDrop()
    {
        dropIsTaken = false;
        if (
            !target.Exists()
            || targetIsUI
            || Camera.Main is not { } eye
            || Level.instance is not { hint: { hintType: Hint.HintType.UseItem, item: { } item } hint } room
        )
            return;

        var end = eye.WorldToScreen(target.ToWorld(spot)).AsVector2();
        var reach = DropSpread * Screen.ResolutionScale;
        if (!Takes(room, end, item, hint.component))
            return;
        for (var i = 0; i < DropSpreadSpots; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / DropSpreadSpots);
            if (!Takes(room, end + reach * new Vector2(cos, sin), item, hint.component))
                return;
        }
        dropIsTaken = true;
    }

    private static bool Takes(Level room, Vector2 point, string item, BaseComponent? target) =>
        room.DropTargetAt(point, item) is var (taken, _) && taken == target;

    /// <summary>
    /// Whether the camera is still on its way to where the hint turned it. One that follows a moving thing for ever
    /// is waited for only so long.
    /// </summary>
    private bool CameraSwings() =>
        !targetIsUI
        && waited < LongestWait
        && !Level.ARActive
        && GameCamera.instance is { mode: not GameCamera.CameraMode.Kidnapped, Arrived: false };

    /// <summary>
    /// Whether the arrow is on the hinted control itself. On the way in to the close-up that holds it, the arrow
    /// marks a tap on the way in, not the control's motion. An item is shown dragged on to the way in only where a drop
    /// there goes through to its target; where the target lies deeper, as a knot under a chair does, the way in is
    /// tapped first, and the drop is shown once the close-up is open.
    /// </summary>
    private bool MarksTheHintedThing() =>
        Level.instance is not { hint: { } hint } room
        || room.targetObject is null
        || room.targetObject == hint.component?.Node
        || (hint.hintType == Hint.HintType.UseItem && dropIsTaken);

    /// <summary>What a player sees of a target: a tap zone stands for the thing that it lies over.</summary>
    private static Node Drawn(Node target) => target.Get<Interactable>()?.subject ?? target;

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static InventoryItem? HintedItem() =>
        Level.instance?.hint is { hintType: Hint.HintType.UseItem } hint
            ? Inventory.instance.GetItemOfType(hint.item)
            : null;

    /// <summary>Shows the item under the arrow's tip, at the size of the copy that a drag pulls out of the bar.</summary>
    private void Carry(InventoryItem? item)
    {
        if (carried is null)
            return;

        carried.Node.SetActive(item is not null);
        if (item is null || carried.Sprite == item.dragImage.Sprite)
            return;

        carried.Sprite = item.dragImage.Sprite;
        carried.SetNativeSize();
        carried.Node.LocalScale = item.Node.LocalScale;
    }

    private void Place(Vector2 point, Quaternion turn, float alpha)
    {
        Node.Position = new Vector3(point, 0);
        Node.LocalRotation = turn;
        group?.Alpha = alpha;

        // The arrow points along the stroke, and the item it carries stays upright.
        carried?.Node.LocalRotation = Quaternion.Inverse(turn);
    }
}
