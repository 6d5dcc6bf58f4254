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
        var angle = TurnToFace(view);
        if (ARActive)
            targetBaseRotation -= float.RadiansToDegrees(angle);
        else
            gameCamera?.AddRotation(angle);
    }

    /// <summary>How far round, in radians, the orbit or the room must turn for the view's side to face the player.</summary>
    private float TurnToFace(View view)
    {
        var centre = ARActive ? content.Position : Vector3.Zero;
        var wanted = view.camera.Node.Position - centre;
        // The orbit may still be on its way back from a close-up, so the turn is reckoned from where it is bound.
        var present = (ARActive ? PlayerPosition : gameCamera?.Destination ?? PlayerPosition) - centre;
        return MathF.Atan2(wanted.X * present.Z - wanted.Z * present.X, wanted.X * present.X + wanted.Z * present.Z);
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

        var centre = location.Get<Collider>()?.Bounds.Center ?? location.Position;
        if (!SeenAt(eye, centre, thing, zone))
            return false;
        if (location.Get<Collider>() is not { } extent)
            return true;

        // A low, wide thing, such as a turntable in the floor, may show its middle between a pillar and a brazier that
        // hide the rest of it: its near, far and side edges must be in sight too, a little within its box.
        var flat = (centre - eye) with
        {
            Y = 0,
        };
        if (flat.LengthSquared() < 1e-8f)
            return true;
        var along = Vector3.Normalize(flat);
        var across = new Vector3(-along.Z, 0, along.X);
        var half = extent.Bounds.Size * (EdgeShare / 2);
        var reach = MathF.Abs(Vector3.Dot(half, across with { X = MathF.Abs(across.X), Z = MathF.Abs(across.Z) }));
        var depth = MathF.Abs(Vector3.Dot(half, along with { X = MathF.Abs(along.X), Z = MathF.Abs(along.Z) }));
        return SeenAt(eye, centre + reach * across, thing, zone)
            && SeenAt(eye, centre - reach * across, thing, zone)
            && SeenAt(eye, centre - depth * along, thing, zone)
            && SeenAt(eye, centre + depth * along, thing, zone);
    }

    /// <summary>How far out towards its box's edges a hinted thing must be seen, as a share of the box.</summary>
    private const float EdgeShare = 0.8f;

    private static bool SeenAt(Vector3 eye, Vector3 point, Node thing, Node zone) =>
        RayTo(eye, point) is not var (ray, distance)
        || Sight.First(ray, distance * (1 - SceneryDepth)) is not var (seen, _)
        || seen.IsWithin(thing)
        || seen.IsWithin(zone);

    private static (Ray Ray, float Distance)? RayTo(Vector3 eye, Vector3 point)
    {
        var distance = Vector3.Distance(eye, point);
        return distance < 0.0001f ? null : (new Ray(eye, (point - eye) / distance), distance);
    }
}
