/*
 * Dresses the room in layers through the builder: sky into its background, bare rock into its
 * base, and everything else under one "Ground" node. Both radii set the layout, so paving, rim and
 * grass shift together only if they are changed together.
 */
namespace Gloamvault.Playtest;

/// <summary>The fixture room's ground and sky.</summary>
internal static class FixtureIslet
{
    private const float Radius = 3.4f;
    private const float PavedRadius = 2.9f;

    public static void Build(RoomBuilder room)
    {
        room.Background.Add(Skies.Dusk());
        room.Base.Add(Terrain.Underside(Radius), Surfaces.BareRock);

        var ground = room.Content.Child("Ground");
        ground.Add(Terrain.Rim(Radius, backRise: 0.3f), Surfaces.Crag);
        ground.Add(Shapes.Cylinder(Radius - 0.2f, 0.4f).At(0, -0.45f, 0), Surfaces.Earth);
        // The paving starts as a 6.8 square and the test trims it to a disc: a point at (2, 2)
        // lies 2.83 out and stays, one at (2.1, 2.1) lies 2.97 out and goes.
        ground.Add(
            Masonry.Paving(2 * Radius, 2 * Radius, stone: 0.5f, keep: (x, z) => float.Hypot(x, z) < PavedRadius),
            Surfaces.Granite
        );
        ground.Add(
            Foliage.Tree().At(-2, 0, 1.9f) + Foliage.Bush(0.4f, blossom: 0xd87098).At(1.3f, 0, 2.3f),
            Surfaces.Leaf
        );
        // Tufts fall between 2.7 and 3 from the middle, straddling the paving's edge at 2.9 to
        // hide its cut outline.
        ground.Add(
            Foliage.Grass().Scatter(60, chance => Routes.Bearing(chance.Between(0, 360), chance.Between(2.7f, 3))),
            Surfaces.Grass
        );
    }
}
