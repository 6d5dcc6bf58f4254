namespace Gloamvault;

// Taps on things that the story keeps locked. Their colliders are off, so no press reaches them, and the room hears
// the tap instead: it refuses, with a shake and a sound, whatever locked thing lies nearest under the pointer. In a
// close-up, where a drag turns nothing else, a drag that sets out from a locked thing is refused as it sets out.
public partial class Level
{
    private Vector2 tapStart;

    // Judged as the press lands too: a tap that opens a view has switched off what it reached by its release.
    private Node? lockedAtPress;

    protected sealed override void Update()
    {
        if (Input.PointerPressed)
        {
            (tapStart, lockedAtPress) = (Input.PointerPosition, LockedThingAt(Input.PointerPosition));
            controlFinger = Physics.NodeAt(Input.PointerPosition)?.Get<BaseComponent>() is null ? null : Input.Pointer;
        }
        else if (
            Input.PointerReleased
            && IsTap()
            && lockedAtPress is { } thing
            && LockedThingAt(Input.PointerPosition) == thing
        )
        {
            Refusal.Refuse(thing);
        }
        else if (Input.PointerHeld && lockedAtPress is { } dragged && currentView is not null && !IsTap())
        {
            lockedAtPress = null;
            Refusal.Refuse(dragged);
        }
    }

    /// <summary>The locked thing that a tap on this point would hit, when nothing that answers takes the tap.</summary>
    public Node? LockedThingAt(Vector2 point)
    {
        // The interface over this point, not wherever the pointer happens to be, for the point may be another one's.
        if (Camera.Main is not { } eye || complete || locked || UI.locked || CanvasSystem.TopAt(point) is not null)
            return null;

        // A locked thing's collider is off, so the press goes through it to whatever answers behind, and a refusal
        // beside that answer would be a second one. Scenery only hides what lies behind it.
        var ray = eye.ScreenToRay(point);
        var nearest = eye.Far;
        // A zone whose box reaches out in front of a locked thing, but which that thing hides, takes no tap, so it
        // neither answers nor stands in the refusal's way.
        if (Physics.Raycast(ray, out var open, eye.Far) && open.Collider != blocker)
        {
            if (open.Collider.Node.Get<BaseComponent>() is not null)
                return null;
            if (open.Collider.Node.Get<Interactable>() is { } zone)
            {
                if (ZoneTakes(zone, point))
                    return null;
            }
            else
                nearest = open.Distance;
        }

        Collider? found = null;
        foreach (var collider in LockedColliders())
            if (collider.Raycast(ray, out var hit, nearest))
                (found, nearest) = (collider, hit.Distance);

        return found is null || IsHiddenAt(found, point) ? null : found.Node;
    }

    private bool IsTap() =>
        Input.Pointer is { WasCancelled: false }
        && Vector2.Distance(tapStart, Input.PointerPosition) <= Settings.instance.interactableMovedThreshold;

    /// <summary>
    /// Tap zones and controls that are in reach and in sight, but switched off: by the story, or for a while by a lesson
    /// or a hint that leaves only one thing working. Outside augmented reality nothing else switches off the orbit's
    /// zones while the camera orbits, or the open view's controls, which the view switches on as it opens.
    /// </summary>
    public IEnumerable<Collider> LockedColliders()
    {
        var heldBackShows = !ARActive && state == LevelState.Play;
        foreach (var zone in interactables)
            if (
                zone is { collider: { } box }
                && !(zone.isEnabled && zone.isActivated)
                && (zone.isActivated || (heldBackShows && currentView is null))
                && zone.Node.IsActive
            )
                yield return box;

        foreach (var control in currentView?.components ?? [])
            if (
                control is { IsTouchable: false, collider: { } box }
                && (control.isActivated || heldBackShows)
                && control.Exists()
                && control.Node.IsActive
            )
                yield return box;
    }
}
