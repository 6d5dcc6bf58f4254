namespace Gloamvault.Room12;

// The sight out on the tower: a ring where the loaded ball would land, lit when it is on the powder store. It follows
// the barrel as it is dragged, so that the player sees what the drag does and where a shot will go.
public sealed partial class CannonView
{
    /// <summary>How fast a ball leaves the muzzle, in units a second.</summary>
    public const float MuzzleSpeed = 60;

    private const float SightStep = 0.02f;
    private const float LongestFlight = 3;

    /// <summary>Shown while the tower stands and the cannon's close-up is open.</summary>
    public Node? sight;

    /// <summary>The sight's bright centre, shown only while a shot would find the powder store.</summary>
    public Node? sightOnStore;

    /// <summary>The ring about the powder store that the sight must be laid in, shown while the cannon aims.</summary>
    public Node? goal;

    /// <summary>Beads along the ball's coming flight, from the muzzle out, so that the aim reads even off the tower.</summary>
    public Node[] flightBeads = [];

    /// <summary>Whether a shot fired now would fall into the powder store.</summary>
    public bool IsOnStore { get; private set; }

    protected override void Update()
    {
        base.Update();
        if (sight is null)
            return;

        // The other cannon may have felled the tower, so its own flag is not enough.
        var standing = !arMode && !towerCollapsed && !tower.cannonDestroyed && tower.Node.IsActive;
        var aiming = isOpened && standing;
        sight.SetActive(aiming);
        goal?.SetActive(aiming);

        // While the next ball is swung in, help still points here, not away to the other cannon.
        cannonDrag.hintWhenDisabled = standing && !IsOnStore;
        lever.hintWhenDisabled = standing && IsOnStore;
        if (!aiming)
        {
            foreach (var bead in flightBeads)
                bead.SetActive(false);
            return;
        }

        var (landing, onStore) = Landing(flightBeads);
        sight.Position = landing;
        sight.Rotation = Rotations.Looking(cannon.Position - landing);
        sightOnStore?.SetActive(onStore);
        IsOnStore = onStore;

        // Until the barrel is laid on the store the help shows the drag, and only then the lever.
        cannonDrag.hintEnabled = !onStore;
        lever.hintEnabled = onStore;
        // A hint already shown follows the aim too: the lever's goes once the sight leaves the store, the drag's once
        // it is laid there.
        Level.instance?.DeactivateHint(onStore ? cannonDrag : lever);
        if (!onStore)
            StrokeTowardsStore(landing);
    }

    /// <summary>
    /// Follows the loaded ball's flight step by step under gravity, as the physics will, to the powder store, the
    /// tower's masonry, or the point where it passes the tower by.
    /// </summary>
    public (Vector3 Point, bool OnStore) Landing(Node[]? beads = null)
    {
        var path = beads ?? [];
        var placed = 0;
        var point = cannon.ToWorld(BallStart);
        var velocity = cannon.ToWorldDirection(Vector3.UnitX).Normalized() * MuzzleSpeed;
        var axis = tower.Node.Position;
        var reach = Flat(axis - point).Length();
        var start = point;
        var store = towerColliders[0] as BoxCollider;
        var onStore = false;
        for (var t = 0f; t < LongestFlight; t += SightStep)
        {
            velocity += Physics.Gravity * SightStep;
            point += velocity * SightStep;
            var from = Vector3.Distance(point, start);
            if (placed < path.Length && from > BeadFirst * MathF.Pow(BeadGrowth, placed))
            {
                // Farther beads are bigger, so that all read alike from the camera behind the breech.
                path[placed].SetActive(true);
                path[placed].Position = point;
                path[placed].LocalScale = new(MathF.Max(BeadSize * from, LeastBead));
                placed++;
            }

            onStore = store is not null && Inside(store, point);
            if (onStore || Flat(point - axis).Length() < TowerRadius || Flat(point - start).Length() > reach)
                break;
        }

        foreach (var bead in path[placed..])
            bead.SetActive(false);
        return (point, onStore);
    }

    private const float TowerRadius = 3;

    /// <summary>
    /// The sight moves against the tiller, so the help strokes the grip away from the way that the shot's landing must
    /// go to reach the powder store, up or down as well as across, and long enough to read as a swing.
    /// </summary>
    private void StrokeTowardsStore(Vector3 landing)
    {
        if (Camera.Main is not { } eye || goal is null)
            return;

        var towards = (eye.WorldToScreen(goal.Position) - eye.WorldToScreen(landing)).AsVector2();
        if (towards.Length() > 1)
            cannonDrag.hintStroke = -2 * Vector2.Normalize(towards);
    }

    /// <summary>The beads start near the muzzle and spread out, so that the first show the aim from the breech.</summary>
    private const float BeadFirst = 0.6f;
    private const float BeadGrowth = 1.3f;
    private const float LeastBead = 0.03f;
    private const float BeadSize = 0.008f;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    private static bool Inside(BoxCollider box, Vector3 world)
    {
        var local = box.Node.ToLocal(world) - box.Center;
        var half = box.Size / 2;
        return Math.Abs(local.X) <= half.X && Math.Abs(local.Y) <= half.Y && Math.Abs(local.Z) <= half.Z;
    }
}
