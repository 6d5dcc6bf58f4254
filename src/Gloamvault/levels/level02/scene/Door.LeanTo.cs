using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

// Behind the wall the passage stands among the forest's trees. Boxed in the wall's bare boards under a board roof
// with the door's cream trim, a lit round window and a painted sign, it reads from there as a little lean-to of the
// set, and not as a blank crate or a glow standing loose on the grass.
internal static partial class Door
{
    private const float Boxing = 0.05f;

    /// <summary>The lean-to starts behind the wall's boards and stands a finger clear of the passage's mouth.</summary>
    private const float BoxFrom = 0.07f;

    private const float BoxTo = ThresholdIn + PassageDepth + 0.15f;
    private const float BoxInside = OpeningWidth / 2 + 0.01f;
    private const float BoxOutside = BoxInside + Boxing;

    /// <summary>
    /// The roof leans on the wall well under its ragged top, and falls steeply towards the forest, keeping clear of the
    /// passage as it narrows inside; so the lean-to hides little of the room behind it.
    /// </summary>
    private const float RoofAtWall = OpeningHeight + 0.35f;

    private const float RoofFall = 0.9f;
    private const float Eaves = 0.1f;
    private const float RoofBoard = 0.19f;

    private const float WindowHeight = 0.95f;
    private const float WindowRadius = 0.14f;

    private static readonly Surface Trim = Surfaces.PaintedWood.Tinted(0xc8bcac);
    private static readonly Color PassageLight = 0xff9040;

    /// <summary>The underside of the roof at a distance behind the wall.</summary>
    private static float RoofAt(float z) => RoofAtWall - RoofFall * (z - BoxFrom);

    private static void LeanTo(Node doorway)
    {
        var (length, along) = (BoxTo - BoxFrom, (BoxFrom + BoxTo) / 2);
        var wide = 2 * BoxOutside;
        // The sides are cut to the roof's fall, and the back stands as high as the roof is over it.
        var sides = Carpentry
            .Planks(length, RoofAtWall, board: 0.2f, thickness: Boxing, ragged: 0.03f, seed: 4)
            .Turned(y: 90)
            .At(BoxInside + Boxing / 2, 0, along)
            .Mirrored()
            .Warp(point => point with { Y = point.Y * RoofAt(point.Z) / RoofAtWall });
        var back = Carpentry
            .Planks(wide, RoofAt(BoxTo), board: 0.2f, thickness: Boxing, ragged: 0.03f, seed: 7)
            .At(0, 0, BoxTo - Boxing / 2);
        doorway.Add(sides + back + Roof(), BareBoards);

        // Cream trim as the door's frame has: posts at the back corners, barge boards, and a scalloped fascia.
        var eave = BoxTo + Eaves;
        var edge = BoxOutside + Eaves - 0.02f;
        var posts = Shapes
            .Box(0.07f, RoofAt(BoxTo), 0.07f, bevel: 0.01f)
            .At(BoxOutside, RoofAt(BoxTo) / 2, BoxTo + 0.005f)
            .Mirrored();
        var barge = Shapes
            .Beam(new(edge, RoofAt(BoxFrom) + 0.01f, BoxFrom), new(edge, RoofAt(eave) + 0.01f, eave), 0.035f, 0.11f)
            .Mirrored();
        var fascia = Shapes
            .Extrude(Scallops(2 * edge + 0.04f, 0.11f, 7), 0.03f, bevel: 0, curveSteps: 3)
            .At(0, RoofAt(eave) + 0.05f, eave + 0.01f);
        var window =
            Shapes.Extrude(
                Outlines.Polygon(10, WindowRadius + 0.045f) + Outlines.Polygon(10, WindowRadius),
                0.04f,
                bevel: 0
            )
            + Shapes.Box(0.025f, 2 * WindowRadius, 0.02f, bevel: 0)
            + Shapes.Box(2 * WindowRadius, 0.025f, 0.02f, bevel: 0);
        doorway.Add(posts + barge + fascia + window.At(0, WindowHeight, BoxTo + 0.01f), Trim);

        // The passage's light shows through the window, and is the one warm thing on that side.
        doorway.Add(
            Shapes.Extrude(Outlines.Polygon(10, WindowRadius + 0.005f), 0.01f, bevel: 0).At(0, WindowHeight, BoxTo),
            Surfaces.Flame.Tinted(PassageLight)
        );
        doorway.Glow(new(0, WindowHeight, BoxTo + 0.06f), PassageLight, radius: 0.4f, brightness: 0.7f);

        // A board painted the door's green hangs under the eave on two wires, a gilt star on it, and sways in the forest's air.
        var sign = doorway.Child("Sign", at: new(0, RoofAt(eave) - 0.02f, eave - 0.03f));
        sign.Add(
            Shapes.Extrude(Outlines.Plaque(0.46f, 0.2f, 0.05f, y: -0.2f), 0.025f, bevel: 0, curveSteps: 2),
            Surfaces.PaintedWood.Tinted(0x8c9c8c)
        );
        sign.Add(
            Shapes.Extrude(Outlines.Star(5, 0.07f, 0.03f), 0.012f, bevel: 0).At(0, -0.2f, 0.016f),
            Surfaces.OldBrass
        );
        sign.Add(Shapes.Rod(new(-0.17f, -0.1f, 0), new(-0.19f, 0.03f, 0), 0.005f, sides: 3).Mirrored(), Surfaces.Iron);
        sign.Swinging(new(5, 0, 2), period: 3.7f);
    }

    /// <summary>Boards down the roof's fall, each a little off in height and shade, overhanging sides and back.</summary>
    private static Shape Roof()
    {
        var chance = new Chance(21);
        var (from, to) = (BoxFrom, BoxTo + Eaves);
        var span = 2 * (BoxOutside + Eaves);
        var count = (int)MathF.Round(span / RoofBoard);
        var board = span / count;
        return Shapes
            .Many(
                count,
                i =>
                {
                    var shade = 1 + chance.Spread(0.12f);
                    return Shapes
                        .Box(board - 0.012f, 0.035f, to - from + chance.Spread(0.03f), bevel: 0)
                        .Turned(z: chance.Spread(1.5f))
                        .Shaded(_ => shade)
                        .At(-span / 2 + (i + 0.5f) * board, 0.02f + chance.Spread(0.006f), (from + to) / 2);
                }
            )
            .Warp(point => point with { Y = point.Y + RoofAt(point.Z) });
    }

    /// <summary>A fascia board's outline, its lower edge cut in a row of shallow scallops.</summary>
    private static string Scallops(float width, float height, int count)
    {
        var step = width / count;
        var path = $"M{-width / 2:0.###} 0 V{-height / 2:0.###}";
        for (var i = 0; i < count; i++)
        {
            var (mid, end) = (-width / 2 + (i + 0.5f) * step, -width / 2 + (i + 1) * step);
            path += $" Q{mid:0.###} {-height:0.###} {end:0.###} {-height / 2:0.###}";
        }
        return path + " V0Z";
    }
}
