namespace Gloamvault.Playtest;

/// <summary>
/// The fixture's islet with sixty parts turning at once, as chapter 2's machines will: two gear trains, a rotor and a
/// balloon going round overhead. The benchmark measures it moving, then while it all coasts to rest.
/// </summary>
public static class MoversRoom
{
    /// <summary>So many parts move: the renderer is measured against this.</summary>
    public const int MovingParts = 60;

    private const int GearsInATrain = 18;
    private const int RotorBlades = 8;
    private const int Gores = 8;
    private const int Ropes = 4;

    public static void Build(Scene scene) => FixtureRoom.BuildAs(FixtureRoom.Number, scene, extra: AddMachines);

    private static void AddMachines(RoomBuilder room)
    {
        var machines = room.Content.Child("Machines");
        GearTrain(machines.Child("GearTrain", at: new(-0.95f, 0, -2.05f), turn: new(0, 0, 0)), seed: 1);
        GearTrain(machines.Child("SecondGearTrain", at: new(0.45f, 0, 2.05f), turn: new(0, 192, 0)), seed: 2);
        Rotor(machines.Child("Rotor", at: new(2.35f, 0, -0.35f), turn: new(0, -60, 0)));
        Balloon(machines.Child("Balloon", at: new(0.7f, 2.3f, -1.3f)));
        machines.Add(new Drive());
    }

    /// <summary>A board standing on its feet, with a snake of meshing gears that each turn the next.</summary>
    private static void GearTrain(Node train, int seed)
    {
        const float Width = 1.25f;
        const float Height = 0.75f;
        const float Foot = 0.12f;
        train.Add(Carpentry.Planks(Width, Height).At(0, Foot, 0.05f), Surfaces.Walnut);
        train.Add(
            Shapes.Box(0.08f, Foot + 0.1f, 0.3f).At(Width / 2 - 0.1f, (Foot + 0.1f) / 2, 0.05f).Mirrored(),
            Surfaces.DarkOak
        );

        // A snake of two rows, each centre as far from the last as their radii add up to, so that the teeth mesh.
        var chance = new Chance(seed);
        var at = new Vector2(-Width / 2 + 0.2f, Foot + 0.14f);
        float lastRadius = 0;
        for (int i = 0; i < GearsInATrain; i++)
        {
            int teeth =
                i % 3 == 0 ? 18
                : i % 3 == 1 ? 11
                : 14;
            float radius = teeth * 0.0048f;
            if (i > 0)
            {
                float heading =
                    i == GearsInATrain / 2 ? 90
                    : i < GearsInATrain / 2 ? (i % 2 == 0 ? 18 : -18)
                    : 180 + (i % 2 == 0 ? 18 : -18);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
                at += (lastRadius + radius) * new Vector2(cos, sin);
            }
            var gear = train.Child($"Gear{i}", at: new(at.X, at.Y, 0), turn: new(0, 0, chance.Between(0, 360)));
            gear.Add(Machinery.Gear(radius, teeth, thickness: 0.03f), i % 4 == 3 ? Surfaces.Copper : Surfaces.Brass);
            gear.Spinning(Vector3.UnitZ, (i % 2 == 0 ? 1 : -1) * 640f / teeth);
            lastRadius = radius;
        }
    }

    /// <summary>A post with a hub and its blades, turning like a windmill's sails.</summary>
    private static void Rotor(Node rotor)
    {
        const float Height = 1.1f;
        rotor.Add(Shapes.Cylinder(0.045f, Height, sides: 10).At(0, Height / 2, 0), Surfaces.Iron);
        var hub = rotor.Child("Hub", at: new(0, Height, -0.06f));
        hub.Add(Machinery.Boss(0.08f), Surfaces.Brass);
        hub.Spinning(Vector3.UnitZ, 70);
        for (int i = 0; i < RotorBlades; i++)
        {
            var blade = hub.Child($"Blade{i}", turn: new(0, 0, 360f * i / RotorBlades));
            blade.Add(
                Shapes.Box(0.07f, 0.42f, 0.012f, bevel: 0.004f).At(0, 0.27f, 0).Turned(y: 18),
                Surfaces.PaintedWood
            );
        }
    }

    /// <summary>An envelope of gores in two colours, over a basket on four ropes, all turning slowly.</summary>
    private static void Balloon(Node balloon)
    {
        balloon.Bobbing(height: 0.06f, period: 5);
        var turning = balloon.Child("Turning");
        turning.Spinning(Vector3.UnitY, 24);
        const string Profile = "M0 -.32 Q.28 -.3 .42 .05 Q.5 .45 0 .62";
        for (int i = 0; i < Gores; i++)
        {
            var gore = turning.Child($"Gore{i}", turn: new(0, 360f * i / Gores, 0));
            gore.Add(
                Shapes.Lathe(Profile, sides: 4, sweep: 360f / Gores, curveSteps: 6),
                i % 2 == 0 ? Surfaces.Canvas : Surfaces.Velvet
            );
        }
        const float Drop = 0.55f;
        turning.Child("Basket", at: new(0, -Drop, 0)).Add(Shapes.Cylinder(0.11f, 0.12f, sides: 12), Surfaces.Oak);
        turning.Child("Crown", at: new(0, 0.6f, 0)).Add(Shapes.Torus(0.07f, 0.014f, steps: 14), Surfaces.Hemp);
        turning.Child("Burner", at: new(0, -Drop + 0.2f, 0)).Add(Shapes.Torus(0.06f, 0.012f, steps: 14), Surfaces.Iron);
        for (int i = 0; i < Ropes; i++)
        {
            var corner = Routes.Bearing(45 + 90 * i, 0.1f, -Drop + 0.12f);
            var rim = Routes.Bearing(45 + 90 * i, 0.26f, -0.3f);
            turning.Child($"Rope{i}").Add(Rigging.Rope(corner, rim, sag: 0, radius: 0.006f), Surfaces.Hemp);
        }
    }
}
