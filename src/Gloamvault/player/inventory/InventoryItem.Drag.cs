namespace Gloamvault;

// Dragging the item out of the bar and using it on something in the room.
public sealed partial class InventoryItem
{
    /// <summary>A drag shorter than this many points of the screen is a tap.</summary>
    public const float tapDetectThreshold = 60;

    /// <summary>The alpha of the icon in the bar while its copy is out.</summary>
    public const float dragImageAlpha = 0.7f;

    /// <summary>The distance from which the flight back takes the whole return time.</summary>
    public const float distanceNorm = 1000;

    /// <summary>
    /// Where a tapped item's copy rises to out of the bar, in points, to show that it is to be dragged out: up and to
    /// the side, clear of its name.
    /// </summary>
    public static readonly Vector3 TapLift = new(150, 90, 0);

    private const float TapLiftTime = 0.22f;
    private const float TapSettleTime = 0.3f;

    /// <summary>Clear while the item flies in, is dragged or flies back.</summary>
    public bool canDrag = true;
    public bool isDragging;

    private bool isSlotOpen;

    /// <summary>Set while a tap's copy rises out of the bar and sinks back.</summary>
    private bool showingTap;
    private Vector2 dragStartPosition;
    private Vector2 dragEndPosition;

    public void OnPointerDown()
    {
        if (selectable || LevelUI.instance.locked)
            return;

        // A player who taps an item and then drags it at once must not have the drag swallowed by the tap's show.
        if (showingTap)
        {
            dragImage.Node.CancelTweens();
            DropComplete();
        }
        shown?.EndTheShow();
        if (canDrag && !isDragging)
            StartDrag();
    }

    /// <summary>A refused press is released too, and that must not use the item.</summary>
    public void OnPointerUp()
    {
        if (isDragging)
            Drop();
    }

    protected override void Update()
    {
        if (!isDragging)
            return;

        FollowPointer();
        if (isSlotOpen && Vector2.Distance(Input.PointerPosition, dragStartPosition) > tapDetectThreshold)
            CloseName();
    }

    private void StartDrag()
    {
        (canDrag, isDragging, inventory.selectedItem) = (false, true, this);
        dragStartPosition = Input.PointerPosition;
        dragImage.Node.CancelTweens();
        dragImage.Node.SetActive(true);
        FollowPointer();
        image.Alpha = dragImageAlpha;

        Deactivate();
        OpenName(autoClose: false);
        Node.SetSiblingIndex(Node.Parent!.Children.Count - 1);
        inventory.Announce(InventoryEventType.Select, this);
    }

    private void Drop()
    {
        FollowPointer();
        dragEndPosition = Input.PointerPosition;
        isDragging = false;
        // A tap that reads the item's name, or a drop back on the interface, is no try at all.
        var landing = IsTap || Utils.IsPointerOverUIObject() ? default : LandingAt(dragEndPosition);
        if (landing.Target is { } target)
        {
            if (landing.Opens is { } behind)
                Level.instance!.OpenView(behind.id);

            UseAnimationComplete(target);
            return;
        }

        inventory.selectedItem = null;
        if (landing.LeadsIn is { } way)
            Level.instance!.OpenView(way.id);
        else
            Refuse(landing);

        if (IsTap)
        {
            (lastTapped, lastTapTime) = (this, Time.Now);
            ShowTheDrag();
            return;
        }

        var distance = Vector2.Distance(dragEndPosition, slot.Node.Position.AsVector2());
        dragImage
            .Node.MoveLocal(Vector3.Zero, distance / distanceNorm * Settings.instance.inventoryItemReturnTime)
            .Ease(Ease.OutCubic)
            .Then(DropComplete);
    }

    /// <summary>
    /// What the room does with the item dropped on a point: a target takes it, perhaps in the close-up that then opens;
    /// a close-up that holds its place opens to show it; or the room refuses it, by shaking the thing it landed on or,
    /// where no such thing can shake, by the item balking.
    /// </summary>
    private readonly record struct Landing(
        Touchable? Target = null,
        View? Opens = null,
        View? LeadsIn = null,
        Node? RefusedBy = null,
        bool Balks = false
    )
    {
        public bool Refused => RefusedBy is not null || Balks;
    }

    /// <summary>The one judgement of a drop, made alike for a real drop and for the drag shown after two taps.</summary>
    private Landing LandingAt(Vector2 point)
    {
        if (Level.instance is not { } room)
            return default;
        if (room.DropTargetAt(point, type) is var (target, behind))
            return new(target, behind);
        if (room.CloseUpTakingAt(point, type) is { } way)
            return new(LeadsIn: way);
        if (Refuser(room, point) is { } refuser)
            return new(RefusedBy: refuser);

        // A cut scene takes no drop, and scenery cannot be shaken, as it has no parts of its own.
        return new(Balks: room.locked || room.isInCutScene || LevelUI.instance.locked || LandsOnScenery(point));
    }

    /// <summary>The room's answer to a drop that it refuses: the thing shakes, or the item itself rocks, with the clack.</summary>
    private void Refuse(Landing landing)
    {
        if (landing.RefusedBy is { } refuser)
        {
            Refusal.Refuse(refuser);
        }
        else if (landing.Balks)
        {
            SoundEngine.instance.PlaySound(Refusal.Sound);
            Jolt.Rock(dragImage.Node);
        }
    }

    private bool IsTap => Vector2.Distance(dragStartPosition, dragEndPosition) < tapDetectThreshold;

    /// <summary>
    /// A tap names the item, and its copy rises out of the bar and sinks back, as if to be carried off: an item is
    /// used by dragging it to its place, and a tap alone picks nothing.
    /// </summary>
    private void ShowTheDrag()
    {
        showingTap = true;
        dragImage.Node.LocalPosition = Vector3.Zero;
        dragImage
            .Node.MoveLocal(TapLift, TapLiftTime)
            .Ease(Ease.OutCubic)
            .Then(() => dragImage.Node.MoveLocal(Vector3.Zero, TapSettleTime).Ease(Ease.InOutCubic).Then(DropComplete));
    }

    /// <summary>The thing that the item missed by landing on it, unless something waits for the drop wherever it lands.</summary>
    private Node? Refuser(Level room, Vector2 point)
    {
        if (Camera.Main is not { } camera || WaitedFor(room))
            return null;
        if (room.LockedThingAt(point) is { } locked)
            return locked;

        var struck = Physics.Raycast(camera.ScreenToRay(point), out var hit, Level.DropReach) ? hit.Collider : null;
        return struck is not null && struck != room.blocker && IsThing(struck.Node) ? struck.Node : null;
    }

    /// <summary>Whether a drop on this point lands on something drawn, rather than on the sky round the room.</summary>
    private static bool LandsOnScenery(Vector2 point) =>
        Level.instance is { complete: false }
        && point is { X: >= 0, Y: >= 0 }
        && point.X < Screen.Width
        && point.Y < Screen.Height
        && Camera.Main is { } eye
        && Sight.First(eye.ScreenToRay(point), Level.DropReach) is not null;

    private static bool IsThing(Node node) =>
        node.Get<BaseComponent>() is not null || node.Get<Interactable>() is not null;

    private bool WaitedFor(Level room) =>
        room.views.Any(view =>
            view.components.Any(component =>
                component is InventoryReactor { isEnabled: true, eventType: InventoryEventType.Drop } reactor
                && reactor.itemId == type
            )
        );

    private void UseAnimationComplete(Touchable target)
    {
        // The target's listeners ask the bar which item is being used.
        inventory.selectedItem = this;
        target.itemUsed = type;
        target.UseDroppedItem();
        inventory.selectedItem = null;

        DropComplete();
        if (target.removeUsedItem)
            ReduceAmount();
    }

    private void DropComplete()
    {
        ClearTheShow();
        (canDrag, showingTap) = (true, false);
        dragImage.Node.SetActive(false);
        image.Alpha = 1;
        if (IsTap)
            OpenName(autoClose: true);
        else
            CloseName();

        inventory.Announce(InventoryEventType.Drop, this);
    }

    private void FollowPointer() => dragImage.Node.Position = new Vector3(Input.PointerPosition, 0);

    /// <summary>Shows this item's name, and only this one: the plates of neighbouring slots lie over each other.</summary>
    private void OpenName(bool autoClose)
    {
        inventory.OnItemDescriptionShowStart(this);
        slot.Open(autoClose);
        isSlotOpen = true;
    }

    private void CloseName()
    {
        slot.Close();
        isSlotOpen = false;
    }
}
