using System.Globalization;

namespace Gloamvault;

// Taps, swipes and pinches, and the lock that keeps them out.
public partial class Level
{
    /// <summary>A pinch lasts many steps, and should go back only once.</summary>
    private const float PinchPause = 0.2f;

    /// <summary>A box may lie under the surface of what it stands for by this share of its distance.</summary>
    private const float SceneryDepth = 0.01f;

    /// <summary>
    /// How far to either side of a tap, in points of the screen, a zone must show for what covers the tap to count
    /// as thin: a rope or a rod in front of a thing leaves it in sight on both sides, and the player taps what they see.
    /// </summary>
    private const float ThinCover = 6;

    private const int ThinCoverDirections = 4;

    /// <summary>While set, tap zones, the way back and hints are refused.</summary>
    public bool locked;

    private bool pinchBlocked;
    private float lockedSince;

    /// <summary>The finger that was still down when the last close-up closed, perhaps still turning a crank.</summary>
    private Finger? closeUpFinger;

    /// <summary>The finger whose drag a cut scene has already turned away.</summary>
    private Finger? refusedSwipe;

    /// <summary>The finger that pressed on a control, whose drag is the control's and never a turn of the room.</summary>
    private Finger? controlFinger;

    /// <summary>Locks or unlocks input. A lock always times out, and replaces the one before it.</summary>
    public void Lock(bool flag, float duration = 0)
    {
        if (flag)
            lockedSince = Time.Now;
        locked = flag;
        Cancel(LockTimeOut);
        if (flag)
            After(duration, LockTimeOut);
    }

    public void LockTimeOut() => Lock(false);

    public bool IsPointerOverUIObject() => Utils.IsPointerOverUIObject();

    /// <summary>
    /// Whether scenery that the eye meets first hides a collider at a point of the screen. A zone's box may reach
    /// through a wall to the far side of a building, and the player touches what they see, not what lies behind it.
    /// The thing that the collider stands for may stand in front of its own box.
    /// </summary>
    public static bool IsHiddenAt(Collider box, Vector2 point) => SightOf(box, point) is { Hidden: true };

    /// <summary>
    /// Whether a press on this point reaches a tap zone. Scenery in front of it hides it. From inside a close-up, where
    /// the zones of the rest of the room may stay on, a zone takes only a press on the thing that it stands for: one
    /// beside it, on the sky, the floor or a wall, is no wish to leave the close-up.
    /// </summary>
    public bool ZoneTakes(Interactable zone, Vector2 point)
    {
        if (zone.collider is not { } box || SightOf(box, point) is not var (hidden, onItsThing))
            return true;

        return !hidden && (currentView is null || onItsThing != false);
    }

    /// <summary>
    /// Whether scenery hides a collider at a point, and whether the point shows the thing that the collider stands
    /// for, when it stands for one; null where the point misses the collider. Scenery hides it only where it is broad:
    /// a thin thing in front, with the collider in sight just beyond it on both sides, does not.
    /// </summary>
    private static (bool Hidden, bool? OnItsThing)? SightOf(Collider box, Vector2 point)
    {
        if (Camera.Main is not { } eye || SightOf(box, eye.ScreenToRay(point), eye.Far) is not { } sight)
            return null;
        if (!sight.Hidden)
            return sight;

        var reach = ThinCover * Screen.ResolutionScale;
        for (var i = 0; i < ThinCoverDirections; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / ThinCoverDirections);
            var across = reach * new Vector2(cos, sin);
            if (
                SightOf(box, eye.ScreenToRay(point + across), eye.Far) is (false, _)
                && SightOf(box, eye.ScreenToRay(point - across), eye.Far) is (false, _)
            )
                return sight with { Hidden = false };
        }
        return sight;
    }

    /// <summary>The same, along a ray from an eye, so that a camera may be placed where a tap would be taken.</summary>
    private static (bool Hidden, bool? OnItsThing)? SightOf(Collider box, Ray ray, float far)
    {
        if (!box.Raycast(ray, out var hit, far))
            return null;

        var own = Refusal.Shown(box.Node);
        var onIt = own is null ? null : Sight.FirstOf(ray, Sight.ModelOf(own));
        var depth = onIt?.Distance ?? hit.Distance;
        var hidden =
            Sight.First(ray, depth * (1 - SceneryDepth)) is var (seen, _)
            && !seen.IsWithin(box.Node)
            && (own is null || !seen.IsWithin(own))
            && !IsPartOfWayIn(box.Node, own, seen);
        return (hidden, own is null ? null : onIt is not null);
    }

    /// <summary>
    /// Whether what the eye meets belongs to the close-up that a zone opens, mounted beside the thing that the zone
    /// stands for: a panel of tiles on a carved bird, in front of its body. It must lie both among the close-up's own
    /// controls and within the same piece as that thing, so that the scenery round a thing still hides it.
    /// </summary>
    private static bool IsPartOfWayIn(Node zone, Node? own, Node seen) =>
        own?.Parent is { } piece
        && piece != instance?.content
        && seen.IsWithin(piece)
        && ContentOfViewOpenedBy(zone) is { } inside
        && seen.IsWithin(inside);

    /// <summary>The smallest part of the room that holds all the controls of the close-up that a zone opens.</summary>
    private static Node? ContentOfViewOpenedBy(Node zone)
    {
        if (
            zone.Get<Interactable>() is not { reactionType: Interactable.ReactionType.View } opener
            || !int.TryParse(opener.reactionId, CultureInfo.InvariantCulture, out var id)
            || instance?.FindView(id) is not { } view
        )
            return null;

        Node? shared = null;
        foreach (var control in view.components)
            if (control.Exists())
                shared = shared is null ? control.Node : SharedAncestor(shared, control.Node);

        return shared is null || instance.content.IsWithin(shared) ? null : shared;
    }

    private static Node? SharedAncestor(Node a, Node b)
    {
        for (var at = a; at is not null; at = at.Parent)
            if (b.IsWithin(at))
                return at;
        return null;
    }

    public void InteractableClicked(Interactable interactable)
    {
        if (complete || IsPointerOverUIObject())
            return;

        // A lock holds while the story moves things; a tap that it turns away is still seen and heard.
        if (locked)
            Refusal.Refuse(interactable.Node);
        else
            interactable.Interact();
    }

    /// <summary>Hears a tap on a zone of the Action kind. The base swings the exit door open when it is tapped.</summary>
    public virtual void OnInteractableAction(int id)
    {
        if (id == exitDoor?.openDoor.id)
            OpenDoor();
    }

    private void HandleTouchEvent(TouchEventType type, object? data)
    {
        if (type == TouchEventType.Swipe && data is Vector2 delta)
            Swipe(delta);
        else if (type == TouchEventType.Pinch && data is float ratio)
            Pinch(ratio);
    }

    private void Swipe(Vector2 delta)
    {
        if (closeUpFinger is { JustReleased: false })
            return;

        // The camera is the story's while a cut scene plays. A drag then turns nothing, and is answered once, as a
        // pinch is, so that the player sees why and tries again when it ends.
        if (currentView is { isCutScene: true } && !ARActive)
        {
            // A hand still winding the crank that set the cut scene off tries nothing new, and is not refused.
            if (Input.Pointer == controlFinger)
                return;
            if (refusedSwipe != Input.Pointer || refusedSwipe is { JustReleased: true })
                RefuseBack();
            refusedSwipe = Input.Pointer;
            return;
        }

        if (!ARActive)
            gameCamera?.OnDelta(delta * Settings.instance.resolutionMultiplier);
        else if (state == LevelState.AdjustHeight)
            RaiseStand(delta);
    }

    private void Pinch(float ratio)
    {
        if (ratio >= Settings.instance.pinchSensitivity || pinchBlocked)
            return;

        // A pinch is a way back like the others, and one that a cut scene bars is refused where it is seen.
        if (currentView is not null && (isInCutScene || locked || UI.locked))
            RefuseBack();
        else if (UI.backBtn.ActiveSelf)
            GoBack();
        else
            return;

        pinchBlocked = true;
        After(PinchPause, UnlblockPinch);
    }

    private void UnlblockPinch() => pinchBlocked = false;
}
