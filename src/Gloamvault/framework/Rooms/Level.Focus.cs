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

    /// <summary>Whether nothing but the thing itself stands between an eye and a hinted place.</summary>
    private static bool SeenFrom(Vector3 eye, Node location)
    {
        var thing = Refusal.Shown(location) ?? location;
        var point = location.Get<Collider>() is { } box ? box.Bounds.Center : location.Position;
        var distance = Vector3.Distance(eye, point);
        if (distance < 0.0001f)
            return true;

        var ray = new Ray(eye, (point - eye) / distance);
        return Sight.First(ray, distance * (1 - SceneryDepth)) is not var (seen, _)
            || seen.IsWithin(thing)
            || seen.IsWithin(location);
    }
}
