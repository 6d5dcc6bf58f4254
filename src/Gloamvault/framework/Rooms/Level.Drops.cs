namespace Gloamvault;

// Where a dropped item lands. Tap zones are air to it: a drop on the zone over a close-up goes on to the use target
// behind it, even in a close-up that is not open yet, which then opens so that the use is seen. A socket set in a face
// takes its key from the orbit, and not only after a tap has zoomed in on the face. A drop on the zone that misses the
// target inside opens the close-up all the same, so that the player is shown where the item goes.
public partial class Level
{
    /// <summary>How far from the camera a dropped item can reach.</summary>
    public const float DropReach = 100;

    /// <summary>How far from a target's thing, in points of the screen, a drop still counts as landing on it.</summary>
    public const float DropLeeway = 24;

    private const int LeewaySpots = 8;

    /// <summary>
    /// The use target that an item dropped on this point goes to, and the close-up that it opens, if any. A drop on
    /// the thing that the player sees counts, even where the target's box is smaller than its model, and so does one
    /// that lands just beside it.
    /// </summary>
    public (Touchable Target, View? Opens)? DropTargetAt(Vector2 point, string item)
    {
        if ((DropTargetOnRay(point, item) ?? SeenTargetAt(point, item)) is { } exact)
            return exact;

        var leeway = DropLeeway * Screen.ResolutionScale;
        for (var i = 0; i < LeewaySpots; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / LeewaySpots);
            if (DropTargetOnRay(point + leeway * new Vector2(cos, sin), item) is { } near)
                return near;
        }
        return null;
    }

    /// <summary>A target of the open close-up whose thing is what the player sees at this point.</summary>
    private (Touchable, View?)? SeenTargetAt(Vector2 point, string item)
    {
        if (
            currentView is null
            || Camera.Main is not { } eye
            || Sight.First(eye.ScreenToRay(point)) is not var (seen, _)
        )
            return null;

        var type = item.ToLowerInvariant();
        foreach (var component in currentView.components)
            if (
                component is Touchable { isActivated: true, collider: not null } target
                && target.Exists()
                && target.Node.IsActive
                && Takes(target, type)
                && Refusal.Shown(target.Node) is { } thing
                && seen.IsWithin(thing)
            )
                return (target, null);
        return null;
    }

    private (Touchable Target, View? Opens)? DropTargetOnRay(Vector2 point, string item)
    {
        if (Camera.Main is not { } eye)
            return null;

        var ray = eye.ScreenToRay(point);
        var type = item.ToLowerInvariant();
        (Touchable Target, View View, float Distance)? behind = null;
        foreach (var hit in Physics.RaycastAll(ray, DropReach))
        {
            if (behind is { } nearer && nearer.Distance < hit.Distance)
                break;

            var node = hit.Collider.Node;
            if (node.Get<Touchable>() is { } thing && Takes(thing, type))
                return (thing, null);
            if (!IsZone(node, out var view))
                break;

            if (view is not null && HiddenTargetIn(view, ray, type) is var (target, distance))
                if (behind is null || distance < behind.Value.Distance)
                    behind = (target, view, distance);
        }

        return behind is var (found, opens, _) ? (found, opens) : null;
    }

    /// <summary>
    /// The close-up that an item dropped on this point should lead to, when the drop went to no target: the one whose
    /// tap zone it landed on, if it can be opened now and holds a target that takes the item. Its target may be too
    /// small to be met through the zone, such as a knot under a chair, so the drop takes the player in to find it.
    /// </summary>
    public View? CloseUpTakingAt(Vector2 point, string item)
    {
        if (
            locked
            || isInCutScene
            || UI.locked
            || Camera.Main is not { } eye
            || !Physics.Raycast(eye.ScreenToRay(point), out var hit, DropReach)
        )
            return null;
        if (!IsZone(hit.Collider.Node, out var view) || view is null)
            return null;
        if (hit.Collider.Node.Get<Interactable>() is { } zone && !ZoneTakes(zone, point))
            return null;

        var type = item.ToLowerInvariant();
        return view.components.Any(component =>
            component is Touchable target && target.Exists() && target.Node.IsActive && Takes(target, type)
        )
            ? view
            : null;
    }

    private static bool Takes(Touchable thing, string type) =>
        thing is { touchableType: Touchable.TouchableType.UseTarget, isEnabled: true } && thing.itemId.Contains(type);

    /// <summary>Whether a node is only a tap zone, and the close-up that it opens, if that can be opened now.</summary>
    private bool IsZone(Node node, out View? opens)
    {
        opens = null;
        int viewId;
        if (node.Get<Interactable>() is { } zone)
        {
            if (zone.reactionType != Interactable.ReactionType.View || !int.TryParse(zone.reactionId, out viewId))
                return true;
        }
        else if (node.Get<Touchable>() is { touchableType: Touchable.TouchableType.OpenView } opener)
        {
            viewId = opener.viewId;
        }
        else
        {
            return false;
        }

        opens = FindView(viewId) is { isEnabled: true } view && CanOpenView(viewId) ? view : null;
        return true;
    }

    /// <summary>The nearest target in a closed view that takes the item and that the ray meets.</summary>
    private static (Touchable, float)? HiddenTargetIn(View view, Ray ray, string type)
    {
        (Touchable, float)? nearest = null;
        foreach (var component in view.components)
            if (
                component is Touchable { collider: { } box } target
                && target.Exists()
                && target.Node.IsActive
                && Takes(target, type)
                && box.Raycast(ray, out var hit, DropReach)
                && (nearest is null || hit.Distance < nearest.Value.Item2)
            )
                nearest = (target, hit.Distance);

        return nearest;
    }
}
