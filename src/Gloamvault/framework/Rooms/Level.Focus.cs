namespace Gloamvault;

// Steering the player's attention: to one component, or round to a view.
public partial class Level
{
    /// <summary>The only component of the open view that may be touched, or null when all may.</summary>
    public BaseComponent? componentInFocus;
    public View? viewInFocus;

    public void FocusOnComponent(BaseComponent? component)
    {
        componentInFocus = component;
        currentView?.FocusOn(component);
    }

    public void UnFocus() => FocusOnComponent(null);

    public void ActivateViewComponents(bool flag) => currentView?.ActivateComponents(flag);

    /// <summary>Turns the orbit, or in augmented reality the room, until the view's side faces the player.</summary>
    public void FocusOnView(View view)
    {
        var centre = ARActive ? content.Position : Vector3.Zero;
        var wanted = view.camera.Node.Position - centre;
        // The orbit may still be on its way back from a close-up, so the turn is reckoned from where it is bound.
        var present = (ARActive ? PlayerPosition : gameCamera?.Destination ?? PlayerPosition) - centre;
        var angle = MathF.Atan2(
            wanted.X * present.Z - wanted.Z * present.X,
            wanted.X * present.X + wanted.Z * present.Z
        );

        if (ARActive)
            targetBaseRotation -= float.RadiansToDegrees(angle);
        else
            gameCamera?.AddRotation(angle);
    }

    /// <summary>
    /// Turns the orbit on, by as little as it can, until a hinted thing is in sight from where the orbit is bound: the
    /// side of the room that faces a close-up's camera may still be hidden from afar, behind a wall or a building.
    /// </summary>
    private void TurnToSee(Node location) => gameCamera?.TurnUntil(eye => SeenFrom(eye, location));

    /// <summary>
    /// Whether nothing but the thing itself stands between an eye and a hinted place. A tap zone is judged as a tap on
    /// it would be: a zone that pokes through a wall is not seen from behind it, where its thing is hidden.
    /// </summary>
    private static bool SeenFrom(Vector3 eye, Node location)
    {
        // A marked spot stands for the zone it is marked on.
        var zone = location.Name == HintLocation && location.Parent is { } parent ? parent : location;
        var thing = Refusal.Shown(zone) ?? zone;
        if (
            zone.Get<Collider>() is { } box
            && RayTo(eye, box.Bounds.Center) is var (toZone, far)
            && SightOf(box, toZone, 2 * far) is (true, _)
        )
            return false;

        if (RayTo(eye, location.Get<Collider>()?.Bounds.Center ?? location.Position) is not var (ray, distance))
            return true;

        return Sight.First(ray, distance * (1 - SceneryDepth)) is not var (seen, _)
            || seen.IsWithin(thing)
            || seen.IsWithin(zone);
    }

    private static (Ray Ray, float Distance)? RayTo(Vector3 eye, Vector3 point)
    {
        var distance = Vector3.Distance(eye, point);
        return distance < 0.0001f ? null : (new Ray(eye, (point - eye) / distance), distance);
    }
}
