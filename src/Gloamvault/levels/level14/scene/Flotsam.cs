/*
 * Dresses the room with scenery that takes no input: Build is the single entry point, and the
 * helpers each make one ornament or shape. Things that stand in the scene hang from a node under
 * room.Content, while weed, mooring and pebbles go under room.Base. Positions are literal, apart
 * from those reckoned from LighthouseFoot or SeaRadius, which follow if the layout changes.
 */
using static Gloamvault.Room14.Layout14;

namespace Gloamvault.Room14;

/// <summary>What the keeper hung up and the sea brought in. None of it is part of the story.</summary>
internal static class Flotsam
{
    public static void Build(RoomBuilder room)
    {
        var flotsam = room.Content.Child("Flotsam");
        Strings(flotsam);
        Buoy(flotsam.Child("Buoy", at: new(0.62f, 0, -2.95f)));
        flotsam.Add(Foliage.Tree(2.4f, seed: 3).Turned(y: 205).At(-1.75f, 0.7f, 0.62f), Surfaces.Leaf.Tinted(0x487850));
        flotsam.Child("Fireflies", at: new(0, 1.8f, 0)).Add(Particles.Fireflies(new(7, 2.5f, 7)));
        Gulls.Perch(flotsam, LighthouseFoot + new Vector3(0.7f, -0.35f, -2.8f), yaw: -40, seed: 2);
        Gulls.Perch(flotsam, LighthouseFoot + Routes.Bearing(-128, 1.05f, 2.32f), yaw: -100, seed: 3);

        room.Base.Add(Weed(), Kelp);
        // The bearing and the turn share the same -44, which keeps the chain's local z in line
        // with the radius. Change both together.
        Mooring(room.Base.Child("Mooring", Routes.Bearing(-44, SeaRadius + 0.36f, -0.2f), turn: new(0, -44, 0)));
        // The pebbles form one shape round the node's axis, so the spin carries the whole ring
        // about the base instead of turning each stone on the spot.
        room.Base.Child("Pebbles").Add(Pebbles(), Surfaces.BareRock).Spinning(Vector3.UnitY, 1.2f).Bobbing(0.08f, 7);
    }

    /// <summary>Signal flags and bulbs, from the tower to the crane, the turret and the slipway's lamp post.</summary>
    private static void Strings(Node flotsam)
    {
        // Gives a point on a circle round the tower, 0.84 out and 3.85 up, so each string needs
        // only a bearing for its tower end.
        static Vector3 Collar(float bearing) => LighthouseFoot + Routes.Bearing(bearing, 0.84f, 3.85f);
        Color[] flags = [0xd04838, 0xe8d8b8, 0xe8b040, 0x3878a8];
        flotsam.Add(Rigging.Bunting(Routes.Sag(Collar(-130), new(1.15f, 3.45f, 2.25f), 0.22f), flags));
        flotsam.Add(Rigging.Bunting(Routes.Sag(Collar(150), new(-1.48f, 3.45f, 2.35f), 0.2f), flags));
        flotsam.Garland(Routes.Sag(Collar(-75), new(1.4f, 3.1f, 0.25f), 0.25f), bulbs: 9);
    }

    private static void Buoy(Node buoy)
    {
        var hull = Shapes
            .Lathe("M.12 -.1 Q.24 -.02 .2 .1 L.16 .13 H0", sides: 12)
            .In(Surfaces.PaintedMetal.Tinted(0xb83830));
        // One leaning rod is repeated four times round the axis. The rods draw in from 0.15 to
        // 0.05 at height 0.5, where the disc of radius 0.08 covers their ends and carries the
        // lamp.
        var cage =
            Shapes.Rod(new(0, 0.12f, -0.15f), new(0, 0.5f, -0.05f), 0.012f, sides: 4).Around(4)
            + Shapes.Cylinder(0.08f, 0.025f, 8).At(0, 0.5f, 0);
        var bell = Shapes.Lathe("M.075 .3 Q.04 .34 .04 .42 L0 .46", sides: 8).In(Surfaces.Bronze);
        var lamp = Shapes.Ball(0.045f, 8).At(0, 0.57f, 0).In(Surfaces.Flame);
        buoy.Add(hull + cage.In(Surfaces.PaintedMetal.Tinted(0xd8d0c0)) + bell + lamp)
            .Bobbing(0.02f, 3)
            .Swinging(new(7, 0, 6), 3.4f);
        // The light sits at the lamp ball's own centre, height 0.57, so moving one means moving
        // the other.
        buoy.Glow(new(0, 0.57f, 0), Lamps.Firelight, radius: 0.35f, brightness: 0.6f);
    }

    private static void Mooring(Node mooring)
    {
        // Shared by the chain's lower end and the anchor's position, so that they still meet when
        // the length changes.
        const float Drop = 0.6f;
        mooring.Add(
            Rigging.Chain(Routes.Through(new(0, 0.2f, 0.35f), new(0, 0, 0), new(0, -Drop, 0)), 0.13f),
            Surfaces.RustyIron
        );
        mooring
            .Child("Anchor", at: new(0, -Drop, 0))
            .Add(Ironwork.Anchor(0.7f), Surfaces.PaintedMetal.Tinted(0xa88850))
            .Swinging(new(2, 18, 3), 6);
    }

    /// <summary>Wrack that trails from the rim.</summary>
    private static Shape Weed()
    {
        // The strands start 29 degrees apart, from 36 for the first to 355 for the twelfth, before
        // the random spread. That spread and the varying length keep the fringe from looking
        // regular.
        var chance = new Chance(8);
        Shape Strand(int i) =>
            Foliage
                .Vine(
                    Routes.Through(
                        new(0, 0.05f, 0.1f),
                        new(0, -0.3f, -0.1f),
                        new(0.05f, -chance.Between(0.8f, 1.6f), 0)
                    ),
                    0.1f,
                    0.075f,
                    seed: i
                )
                .AtBearing(36 + i * 29 + chance.Spread(6), SeaRadius + 0.2f);
        return Shapes.Many(12, Strand);
    }

    /// <summary>
    /// Distances of 3.6 to 4.3 and heights of -2.9 to -1.9 put the stones in a band below the
    /// base's origin.
    /// </summary>
    private static Shape Pebbles() =>
        Terrain
            .Boulder(0.16f, 0.24f, 0.16f)
            .Scatter(
                11,
                luck => Routes.Bearing(luck.Spread(180), luck.Between(3.6f, 4.3f), luck.Between(-2.9f, -1.9f)),
                seed: 4,
                sizeSpread: 0.5f
            );
}
