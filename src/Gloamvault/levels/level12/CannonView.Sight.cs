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

    /// <summary>Whether a shot fired now would fall into the powder store.</summary>
    public bool IsOnStore { get; private set; }

    protected override void Update()
    {
        base.Update();
        if (sight is null)
            return;

        var aiming = isOpened && !arMode && !towerCollapsed && tower.Node.IsActive;
        sight.SetActive(aiming);
        if (!aiming)
            return;

        var (landing, onStore) = Landing();
        sight.Position = landing;
        sight.Rotation = Rotations.Looking(cannon.Position - landing);
        sightOnStore?.SetActive(onStore);
        IsOnStore = onStore;

        // Until the barrel is laid on the store the help shows the drag, and only then the lever.
        cannonDrag.hintEnabled = !onStore;
        lever.hintEnabled = onStore;
    }

    /// <summary>
    /// Follows the loaded ball's flight step by step under gravity, as the physics will, to the powder store, the
    /// tower's masonry, or the point where it passes the tower by.
    /// </summary>
    public (Vector3 Point, bool OnStore) Landing()
    {
        var point = cannon.ToWorld(BallStart);
        var velocity = cannon.ToWorldDirection(Vector3.UnitX).Normalized() * MuzzleSpeed;
        var axis = tower.Node.Position;
        var reach = Flat(axis - point).Length();
        var start = point;
        var store = towerColliders[0] as BoxCollider;
        for (var t = 0f; t < LongestFlight; t += SightStep)
        {
            velocity += Physics.Gravity * SightStep;
            point += velocity * SightStep;
            if (store is not null && Inside(store, point))
                return (point, true);
            if (Flat(point - axis).Length() < TowerRadius || Flat(point - start).Length() > reach)
                return (point, false);
        }

        return (point, false);
    }

    private const float TowerRadius = 3;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    private static bool Inside(BoxCollider box, Vector3 world)
    {
        var local = box.Node.ToLocal(world) - box.Center;
        var half = box.Size / 2;
        return Math.Abs(local.X) <= half.X && Math.Abs(local.Y) <= half.Y && Math.Abs(local.Z) <= half.Z;
    }
}
