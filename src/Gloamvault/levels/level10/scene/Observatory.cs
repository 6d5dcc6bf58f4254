using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>The splinter of black rock, the slate tower bound in copper that crowns it, and the honey afternoon.</summary>
internal static class Observatory
{
    public const float RockRadius = 3.5f;

    public static Atmosphere Build(RoomBuilder room)
    {
        var air = Afternoon();
        room.Background.Add(air);
        room.Base.Add(new FloatingRock(RockRadius, Seed: 10) { Stone = Rock, Depth = 1.2f });

        var ground = room.Content.Child("Ground");
        ground.Add(Terrain.Rim(RockRadius, backRise: 0.3f, seed: 10), Rock);
        ground.Add(
            Masonry.Rubble(0.5f, 7, seed: 3).At(-1.2f, 0, -1.6f) + Masonry.Rubble(0.4f, 5, seed: 4).At(1.1f, 0, 2.4f),
            Rock
        );

        Dressing(ground);

        var tower = room.Content.Child("Tower", TowerFoot);
        tower.Add(Shapes.Cylinder(TowerRadius, TowerHeight, sides: 20), TowerSlate);
        tower.Add(Shapes.Cylinder(TowerRadius + 0.12f, 0.35f, sides: 20), Surfaces.Granite.Tinted(0x4c4c58));
        tower.Add(
            Shapes.Band(TowerRadius + 0.04f, 0.12f, 0.05f, sides: 20).At(0, 1.2f, 0).Repeat(3, 0.9f * Vector3.UnitY),
            Copper
        );
        tower.Add(Shapes.Band(TowerRadius + 0.1f, 0.2f, 0.12f, sides: 20).At(0, TowerHeight - 0.2f, 0), Copper);
        WeatherVane(tower.Child("Vane", at: new(-0.7f, TowerHeight, 0.5f)));
        tower.Lamplight(new(0, 2.6f, -TowerRadius - 0.6f), brightness: 0.8f);
        room.Blocker(TowerFoot + new Vector3(0, TowerHeight / 2, 0), new(1.6f, TowerHeight, 1.6f));
        return air;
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
    }

    private static Atmosphere Afternoon()
    {
        var air = Skies.GoldenHour();
        air.KeyColor = 0xffc880;
        return air;
    }

    private static void WeatherVane(Node vane)
    {
        vane.Add(Shapes.Rod(default, new(0, 0.9f, 0), 0.015f), DarkIron);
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
