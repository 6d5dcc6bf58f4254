/*
 * Builds a lighthouse on an isle: a round plinth, a striped tower on it, a gallery at the tower's
 * top and a lamp room with turning beams above. Build stacks them by the height constants, so
 * Tower, Gallery and LampRoom each model from their own zero. The door stands on the -Z side, and
 * Yard lays its path there too. Tower and Gallery are added under one surface, and parts that need
 * another carry it through In.
 */
namespace Gloamvault;

/// <summary>The first place that the keeper took. The intro opens close on it, so it has more detail than the rest.</summary>
internal static class LighthouseIsle
{
    private const float FootRadius = 0.8f;
    private const float PlinthHeight = 1.15f;
    private const int Stripes = 5;
    private const float StripeHeight = 0.4f;
    /// <summary>
    /// This is 1.15 + 5 * 0.4 = 3.15, the tower's top. The gallery, lamp room and flock are placed
    /// by it, so they follow a change in the stripes.
    /// </summary>
    private const float GalleryHeight = PlinthHeight + Stripes * StripeHeight;

    private static readonly Surface RedPlaster = Surfaces.Plaster.Tinted(0xb03834);

    public static void Build(Node isle)
    {
        isle.Add(Masonry.Round(FootRadius, PlinthHeight, topRadius: 0.74f, stone: 0.36f, seed: 1), Surfaces.Granite);
        isle.Add(Tower().At(0, PlinthHeight, 0) + Gallery().At(0, GalleryHeight, 0), Surfaces.Limestone);
        isle.Add(Yard(), Surfaces.Leaf);
        Places.Door(isle.Child("Door", new(0, 0, -FootRadius)), Lamps.Firelight);
        LampRoom(isle.Child("LampRoom", new(0, GalleryHeight + 0.07f, 0)));
        isle.Flock(new(0, GalleryHeight, 0), radius: 1.9f, count: 3, 0xf0e8e0, size: 0.75f);
    }

    private static Shape Tower()
    {
        // Each stripe ends at the radius where the next begins, so the cones meet without a ledge.
        // Stripe 0 narrows from 0.68 to 0.635, and stripe 4 ends at 0.455, close to the 0.45 where
        // the gallery's profile starts.
        float RadiusAt(int stripe) => 0.68f - stripe * 0.045f;
        Shape Stripe(int i) =>
            Shapes
                .Cone(RadiusAt(i), StripeHeight, RadiusAt(i + 1), sides: 20)
                .At(0, i * StripeHeight, 0)
                .In(i % 2 == 0 ? RedPlaster : Surfaces.Plaster);
        var cornice = Shapes.Cylinder(FootRadius, 0.08f, sides: 20);
        // Height 0.85 falls in stripe 2, which spans 0.8 to 1.2, hence RadiusAt(2). The extra 0.01
        // keeps the window proud of the plaster.
        var window = Carpentry.Window(0.18f, 0.3f).AtBearing(0, RadiusAt(2) + 0.01f, 0.85f);
        return Shapes.Many(Stripes, Stripe) + cornice + window;
    }

    private static Shape Gallery()
    {
        const float Radius = 0.66f;
        var top = new Vector3(0, 0.33f, 0);
        var railing =
            Shapes.Torus(Radius, 0.014f, steps: 20, sides: 4).At(top)
            + Shapes.Rod(default, top, 0.012f, sides: 4).Around(16, Radius);
        return Shapes.Lathe("M.45 -.16 L.7 0 V.07 H0", sides: 20) + railing.In(Surfaces.Iron);
    }

    private static Shape Yard()
    {
        var tree = Foliage.Tree(1.7f, seed: 2).At(1.05f, 0, 0.3f);
        var roses = Foliage.Bush(0.26f, blossom: 0xe890a0).At(-0.8f, 0, -0.6f);
        // The boat is turned before the return line moves it, so it leans about its own origin and
        // not about the isle's.
        var boat = Boats.RowingBoat(Surfaces.PaintedWood.Tinted(0x38788c), length: 1.1f).Turned(z: 18, y: -30);
        var stores = Props.Barrel(0.36f) + Props.Crate(0.26f, 0.26f, 0.26f).Turned(y: 20).At(0.34f, 0, 0.15f);
        var path = Masonry.Paving(0.7f, 0.8f, stone: 0.3f).In(Surfaces.Limestone);
        return tree + roses + boat.At(-1.25f, 0.04f, -0.1f) + stores.At(0.72f, 0, -0.85f) + path.At(0, 0.06f, -1.25f);
    }

    private static void LampRoom(Node room)
    {
        // The bars reach 0.62 and the cap starts at 0.6, so they overlap and no gap shows.
        var bars = Shapes.Rod(default, new(0, 0.62f, 0), 0.016f, sides: 4).Around(8, 0.36f);
        var cap = Shapes.Lathe("M0 .6 H.5 Q.42 .86 .06 1.02 Q.12 1.12 0 1.3", sides: 12);
        room.Add(Shapes.Cylinder(0.38f, 0.18f) + bars + cap, Surfaces.Verdigris);

        var lamp = room.Glow(new(0, 0.39f, 0), Lamps.Firelight, radius: 1.2f, brightness: 0);
        lamp.Add(Shapes.Ball(0.19f).Scaled(1, 1.2f, 1), Surfaces.Flame);
        // Mirroring one sideways shaft gives two opposite beams. They have a child node of their
        // own so that the flame does not spin with them.
        var beams = Lamps.Shaft(length: 5, fromRadius: 0.12f, toRadius: 0.8f).Turned(z: 90).Mirrored();
        lamp.Child("Beams").Add(beams, Surfaces.Beam).Spinning(Vector3.UnitY, 16);
    }
}
