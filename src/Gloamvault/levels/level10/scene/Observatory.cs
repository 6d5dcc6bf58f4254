using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>The splinter of black rock, the slate tower bound in copper that crowns it, and the honey afternoon.</summary>
internal static class Observatory
{
    public const float RockRadius = 3.5f;

    // Windows clear of the vault door at the front, the wings on the flanks and the shutter at the back.
    private static readonly float[] WindowBearings = [48, -48, 140, -140];
    private const float WindowWidth = 0.28f;
    private const float DoorwayWidth = 1.25f;
    private const float DoorwayHeight = 1.95f;
    private const float BackWidth = Turbine.ShutterWidth + 0.45f;
    private const float BackHeight = Turbine.ShutterHeight + 0.6f;

    /// <summary>The core's gap at the front, in degrees: a little wider than the doorway where the core stands.</summary>
    private const float CoreGap = 76;

    /// <summary>The bands' gap at the back, where the shutter's frame stands proud of the courses.</summary>
    private const float BandBackGap = 96;
    private const float WindowHeight = 0.46f;
    private const float WindowSill = 2.7f;

    /// <summary>Back and to the left, above the right wing's reach.</summary>
    private const float VaneBearing = 125;
    private static readonly Surface WindowLight = Surfaces.Flame.Tinted(0xffc070);

    public static Atmosphere Build(RoomBuilder room)
    {
        var air = Afternoon();
        room.Background.Add(air);
        // Cyan crystals among the crags below, the storm's colour waiting in the rock.
        room.Base.Add(
            new FloatingRock(RockRadius, Seed: 10)
            {
                Stone = Rock,
                Depth = 1.2f,
                Crystal = Surfaces.Crystal.Tinted(0x38b8d8),
                GlowColor = 0x50d8f0,
            }
        );

        var ground = room.Content.Child("Ground");
        ground.Add(Terrain.Rim(RockRadius, backRise: 0.3f, seed: 10), Rock);
        ground.Add(
            Masonry.Rubble(0.5f, 7, seed: 3).At(-1.2f, 0, -1.6f) + Masonry.Rubble(0.4f, 5, seed: 4).At(1.1f, 0, 2.4f),
            Rock
        );

        Dressing(ground);
        // Flagstones worn into the rock from the rim to the vault door, ragged at their edges.
        ground.Add(
            Masonry
                .Paving(
                    1.2f,
                    1.9f,
                    stone: 0.34f,
                    seed: 11,
                    keep: (x, z) => MathF.Abs(x) < 0.5f + 0.12f * MathF.Sin(z * 9)
                )
                .At(0, 0.03f, -2.15f),
            Surfaces.Granite.Tinted(0x5a5866)
        );
        // The coil's cable runs in a copper pipe along the rock and into the tower's foot.
        ground.Add(
            Machinery.Pipe(
                0.035f,
                new(1.25f, 0.05f, 1.85f),
                new(1.15f, 0.05f, 1.25f),
                new(1.15f, 0.55f, 1.25f),
                new(0.95f, 0.55f, 1.02f)
            ),
            Surfaces.Copper
        );
        var store = ground.Child("Stores", at: new(-1.95f, 0, 1.6f), turn: new(0, 25, 0));
        store.Add(
            Props.Crate(0.42f, 0.38f, 0.4f) + Props.Crate(0.3f, 0.28f, 0.3f).Turned(y: 20).At(0.05f, 0.38f, 0),
            Surfaces.Oak
        );
        store.Add(Props.Barrel(0.45f).At(0.45f, 0, 0.15f), Surfaces.Oak);
        store.Add(Masonry.Rubble(0.3f, 5, stone: 0.1f, seed: 31).At(0.2f, 0, -0.3f), Rock);

        // Rooks that wheel round the tower, the smallest of its moving things.
        room.Content.Flock(new(0, 5.6f, 0.4f), radius: 3.2f, count: 3, colour: 0x26242c, size: 0.7f);

        var tower = room.Content.Child("Tower", TowerFoot);
        Walls(tower);
        tower.Add(Shapes.Cylinder(TowerRadius + 0.12f, 0.35f, sides: 20), Surfaces.Granite.Tinted(0x4c4c58));
        tower.Add(OpenBand(TowerRadius + 0.04f, 0.12f, 0.05f).At(0, 1.2f, 0).Repeat(3, 0.9f * Vector3.UnitY), Copper);
        tower.Add(Shapes.Band(TowerRadius + 0.1f, 0.2f, 0.12f, sides: 20).At(0, TowerHeight - 0.2f, 0), Copper);
        WeatherVane(tower, VaneBearing);
        tower.Lamplight(new(0, 2.6f, -TowerRadius - 0.6f), brightness: 0.8f);
        // Back as far as the turbine's housing, so that a tap on the housing's face is not taken by a zone beyond it.
        room.Blocker(TowerFoot + new Vector3(0, TowerHeight / 2, 0.225f), new(1.6f, TowerHeight, 2.05f));
        return air;
    }

    /// <summary>Courses of slate round a dark core, with warm windows high on its flanks and back.</summary>
    private static void Walls(Node tower)
    {
        // An opening's X runs round from the front to the right, the opposite way to a bearing.
        var girth = MathF.Tau * TowerRadius;
        Opening[] openings =
        [
            new(DoorwayWidth, DoorwayHeight),
            // The shutter's frame at the back, which straddles the ends of the courses, so it is cut from both.
            new(BackWidth, BackHeight, X: -girth / 2, IsArched: false),
            new(BackWidth, BackHeight, X: girth / 2, IsArched: false),
            .. WindowBearings.Select(bearing => new Opening(
                WindowWidth,
                WindowHeight,
                X: -bearing / 360 * girth,
                Sill: WindowSill
            )),
        ];
        // A hollow core, open behind the vault door, where the exit's passage runs into the tower.
        var core = TowerRadius - 0.16f;
        tower.Add(
            Shapes
                .Lathe($"M{core - 0.06f} 0 H{core} V{TowerHeight} H{core - 0.06f}Z", sides: 18, sweep: 360 - CoreGap)
                .Turned(y: 180),
            DarkIron
        );
        tower.Add(
            Masonry.Round(TowerRadius, TowerHeight, depth: 0.2f, stone: 0.46f, seed: 10, openings: openings),
            TowerSlate
        );
        foreach (var bearing in WindowBearings)
        {
            var across = Shapes.Box(WindowWidth + 0.02f, WindowHeight, 0.02f);
            tower.Add(across.AtBearing(bearing, TowerRadius - 0.17f, WindowSill + WindowHeight / 2), WindowLight);
            tower.Add(
                Shapes
                    .Box(0.025f, WindowHeight, 0.03f)
                    .AtBearing(bearing, TowerRadius - 0.12f, WindowSill + WindowHeight / 2)
                    + Shapes
                        .Box(WindowWidth, 0.025f, 0.03f)
                        .AtBearing(bearing, TowerRadius - 0.12f, WindowSill + 0.22f),
                DarkIron
            );
            var radians = float.DegreesToRadians(bearing);
            var pane = new Vector3(-MathF.Sin(radians), 0, -MathF.Cos(radians)) * (TowerRadius - 0.1f);
            tower.Glow(pane with { Y = WindowSill + WindowHeight / 2 }, 0xffb868, radius: 0.35f, brightness: 0);
        }
    }

    /// <summary>A copper band round the tower's flanks, broken at the vault door and at the shutter.</summary>
    private static Shape OpenBand(float radius, float height, float thickness)
    {
        var flank = Shapes.Lathe(
            $"M{radius - thickness} 0 H{radius} V{height} H{radius - thickness} V0",
            9,
            sweep: 180 - (CoreGap + BandBackGap) / 2
        );
        return flank.Turned(y: 90) + flank.Turned(y: -90);
    }

    /// <summary>Scree and tough grass where the buildings meet the rock, and along the rim.</summary>
    private static void Dressing(Node ground)
    {
        Vector3[] screes =
        [
            new(-1.9f, 0, -0.4f),
            new(1.9f, 0, -0.2f),
            new(-1.3f, 0, 1.9f),
            new(0.9f, 0, 2.3f),
            new(2.6f, 0, 0.6f),
        ];
        ground.Add(
            Shapes.Group(screes.Select((at, i) => Masonry.Rubble(0.35f, 6, stone: 0.14f, seed: 20 + i).At(at))),
            Rock
        );
        Vector3[] tufts =
        [
            new(-0.95f, 0, -1.35f),
            new(0.95f, 0, -1.4f),
            new(-2.2f, 0, -1.2f),
            new(2.3f, 0, -1.3f),
            new(-2.7f, 0, 0.2f),
            new(2.8f, 0, 1.2f),
            new(-1.6f, 0, 2.4f),
            new(0.3f, 0, 2.7f),
            new(1.5f, 0, 0.9f),
            new(-1.5f, 0, 0.8f),
        ];
        ground.Add(
            Shapes.Group(tufts.Select((at, i) => Foliage.Grass(0.22f, seed: i).At(at))),
            Surfaces.Leaf.Tinted(0x6c7c3c)
        );
        Turf(ground);
        Apron(ground);
        Heather(ground);
        PathLamps(ground);
    }

    /// <summary>Moss over the rock's top, thin and tufted, that the wind off the clouds keeps short.</summary>
    private static void Turf(Node ground)
    {
        const float Reach = RockRadius - 0.3f;
        ground.Add(
            Shapes.Cylinder(Reach, 0.04f, sides: 32, bevel: 0.02f).At(0, -0.035f, 0),
            Surfaces.Grass.Tinted(0x46552e)
        );
        ground.Add(
            Foliage
                .Grass(0.12f, blades: 5)
                .Scatter(
                    70,
                    chance =>
                    {
                        var (sin, cos) = MathF.SinCos(chance.Between(0, MathF.Tau));
                        var r = Reach * MathF.Sqrt(chance.Between(0.1f, 0.95f));
                        return new(r * cos, 0, r * sin);
                    },
                    seed: 14
                ),
            Surfaces.Leaf.Tinted(0x6c7c3c)
        );
    }

    /// <summary>A ring of worn flags round the tower's foot, so that it stands on made ground and not on bare rock.</summary>
    private static void Apron(Node ground)
    {
        const float Inner = TowerRadius + 0.08f;
        const float Outer = TowerRadius + 0.62f;
        ground.Add(
            Masonry
                .Paving(
                    2 * Outer,
                    2 * Outer,
                    stone: 0.3f,
                    seed: 12,
                    keep: (x, z) => (x * x + z * z) is > Inner * Inner and < Outer * Outer
                )
                .At(TowerFoot.X, 0.035f, TowerFoot.Z),
            Surfaces.Granite.Tinted(0x6c6a78)
        );
    }

    /// <summary>Clumps of heather in the rock's hollows, the one soft colour on it.</summary>
    private static void Heather(Node ground)
    {
        Vector3[] clumps =
        [
            new(-2.55f, 0, -1.05f),
            new(2.65f, 0, -0.55f),
            new(-2.2f, 0, 1.9f),
            new(1.35f, 0, 2.6f),
            new(-0.6f, 0, 2.85f),
            new(2.9f, 0, 0.35f),
        ];
        ground.Add(
            Shapes.Group(
                clumps.Select((at, i) => Foliage.Bush(0.2f + 0.04f * (i % 3), blossom: 0xa868c8, seed: 40 + i).At(at))
            ),
            Surfaces.Leaf.Tinted(0x4c6030)
        );
    }

    /// <summary>Two lamp posts where the path meets the apron, whose warm pools lead the eye to the vault door.</summary>
    private static void PathLamps(Node ground)
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var post = ground.Child("LampPost", at: new(0.78f * side, 0, -2.35f));
            post.Add(
                Shapes.Cylinder(0.07f, 0.12f, sides: 8)
                    + Shapes.Cylinder(0.03f, 1.25f, sides: 8)
                    + Ironwork.Bracket(0.22f).Turned(y: side > 0 ? 90 : -90).At(0, 1.15f, 0),
                DarkIron
            );
            post.Lantern(new(-0.2f * side, 1.18f, 0), brightness: 0.5f, scale: 0.9f).Swinging(new(3, 0, 4));
        }
    }

    private static Atmosphere Afternoon()
    {
        var air = Skies.GoldenHour();
        air.KeyColor = 0xffc880;
        return air;
    }

    /// <summary>On a bracket off the cornice, outside the dome so that it turns while the dome is shut and open.</summary>
    private static void WeatherVane(Node tower, float bearing)
    {
        var radians = float.DegreesToRadians(bearing);
        var outward = new Vector3(-MathF.Sin(radians), 0, -MathF.Cos(radians));
        var foot = outward * (TowerRadius + 0.2f) + (TowerHeight - 0.15f) * Vector3.UnitY;
        tower.Add(Shapes.Rod(outward * (TowerRadius - 0.05f) + foot.Y * Vector3.UnitY, foot, 0.025f), DarkIron);
        var vane = tower.Child("Vane", foot);
        vane.Add(Shapes.Rod(new(0, -0.1f, 0), new(0, 0.9f, 0), 0.015f), DarkIron);
        vane.Add(
            Shapes.Ball(0.035f, 8).At(0, 0.6f, 0)
                + Shapes.Rod(new(-0.16f, 0.6f, 0), new(0.16f, 0.6f, 0), 0.008f).Around(2)
                + Shapes.Ball(0.018f, 6).At(0.17f, 0.6f, 0).Around(4),
            Brass
        );
        var arrow = vane.Child("Arrow", at: new(0, 0.85f, 0));
        arrow.Add(
            Shapes
                .Extrude("M-.25 0 L.18 0 L.18 .06 L.28 0 L.18 -.06 L.18 0 M-.25 0 L-.3 .08 L-.2 0 L-.3 -.08Z", 0.01f)
                .FacingUp()
                .Turned(x: -90),
            Brass
        );
        arrow.Swinging(new(0, 25, 0));
    }
}
