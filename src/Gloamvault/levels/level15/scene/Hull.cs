/*
 * Builds the ship from one formula: Side maps a place along the hull and a height up it to a point
 * on the right-hand surface. Planks, wales, seams, railing, barnacles and weed are laid along that
 * surface and mirrored to make the left side, while the deck and the transom boards take their
 * full width from it and need no mirroring. A change to Side therefore reshapes the whole hull,
 * and everything fixed to it follows.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The galleon's hull, in her own frame: keel on y = 0, bow to the front.</summary>
internal static class Hull
{
    /// <summary>
    /// Top face of the deck boards. It has to stay below the rail, which is lowest at 1.48, or Edge
    /// in Deck would look for the side above its top.
    /// </summary>
    public const float DeckLevel = 1.27f;
    public const float SternPost = 2.1f;

    private const int Strakes = 10;
    private const float HalfBeam = 1.12f;
    private const float Widest = 0.42f;

    public static void Build(Node ship)
    {
        ship.Add(Shapes.Many(Strakes, Strake).Mirrored());
        ship.Add((Wale(1, 0.05f) + Wale(0.6f, 0.04f)).Mirrored() + Stem(), Surfaces.Oak);
        ship.Add((Wale(0.8f, 0.02f) + Wale(0.915f, 0.014f)).Mirrored(), Surfaces.Bronze);
        ship.Add(Deck(), Surfaces.Pine.Tinted(0x94704c));
        ship.Add(Transom(), Tar);
        ship.Add(Barnacles().Mirrored(), Surfaces.Limestone);
        ship.Add(Weed().Mirrored(), Surfaces.Leaf.Tinted(0x2c7c60));
        // The railing covers only the foremost part of the rail, from 0.01 to 0.21 along.
        ship.Add(Carpentry.Railing(along => Side(0.01f + along * 0.2f, 1), 0.22f, 0.17f).Mirrored(), Surfaces.Oak);
        ship.Add(
            Carvings.Skull().Scaled(0.4f).Turned(x: -12).At(0, 1.62f, -2.72f).Refinished(Surfaces.Bone, Surfaces.Gold)
        );
    }

    /// <summary>A point of the right side: along from bow to stern, up from keel to rail.</summary>
    public static Vector3 Side(float along, float up, float proud = 0)
    {
        // fore falls from 1 at the bow to 0 at Widest, and aft rises from there to 1 at the stern.
        // The plan is thus 0 wide at the bow, full at 0.42 and 0.8 at the stern. The clamps keep
        // negative numbers out of the fractional powers, which would give NaN.
        var (fore, aft) = (MathF.Max(0, 1 - along / Widest), Maths.InverseLerp(Widest, 1, along));
        var plan = MathF.Pow(MathF.Max(0, 1 - fore * fore), 0.7f) - 0.2f * aft * aft;
        // The sine peaks at about 0.73 up, so the side bulges there and leans in again to 0.9 of
        // its width at the rail.
        var section = MathF.Pow(MathF.Max(0, MathF.Sin(up * 2.15f)), 0.6f);
        // Height of the rail: 1.9 at the bow, 1.48 at the widest point, 1.73 at the stern.
        var sheer = 1.48f + 0.42f * fore * fore + 0.25f * aft * aft;
        // The bow rakes forward with height, from z = -1.55 at the keel to -2.6 at the rail. The
        // stern has the same z at each height, so the transom can be flat.
        var stem = -1.55f - 1.05f * MathF.Sqrt(MathF.Max(0, up));
        // proud pushes straight out along x, not along the surface's normal, so near the bow it
        // adds breadth and not length.
        return new(HalfBeam * plan * section + proud, up * sheer, float.Lerp(stem, SternPost, along));
    }

    private static Shape Strake(int row)
    {
        const int Planks = 4;
        const float Lap = 0.028f;
        var paint = row switch
        {
            >= 8 => Crimson,
            < 3 => Surfaces.Verdigris.Tinted(0x38685c),
            _ => Tar,
        };
        // Shifts the joints by a quarter plank from row to row, so that they do not line up: the
        // first falls at 0.29, 0.21 and 0.14 in turn. Dividing by 3.5 rather than 4 lets even the
        // most shifted row, 4 - 0.5, reach the stern at exactly 1.
        float Butt(int plank) => Maths.Clamp01((plank - 0.25f * (row % 3)) / (Planks - 0.5f));
        // Each plank stands out by Lap at its lower edge and is flush at its upper one, which runs
        // 0.08 of a row behind the next, so the rows overlap without gaps.
        var planks = Shapes.Many(
            Planks,
            i =>
                Shapes.Sheet(
                    (u, v) => Side(float.Lerp(Butt(i), Butt(i + 1), u), (row + v * 1.08f) / Strakes, Lap * (1 - v)),
                    columns: 6,
                    rows: 1
                )
        );
        var seam = Shapes.Tube(along => Side(along, (float)row / Strakes, 0.012f), 0.016f, 18, 3);
        return planks.In(paint) + seam.In(Tar.Shaded(0.6f));
    }

    private static Shape Wale(float up, float radius) => Shapes.Tube(along => Side(along, up, 0.025f), radius, 26, 5);

    /// <summary>
    /// Squaring up crowds the tube's points towards the keel, where the curve bends hardest. The
    /// factor 1.08 carries the stem past the rail.
    /// </summary>
    private static Shape Stem() =>
        Shapes.Tube(up => Side(0, up * up * 1.08f), 0.075f, 12, 5)
        + Shapes.Beam(Side(0, 0), new(0, 0, SternPost), 0.13f)
        + Shapes.Extrude("M0 -.25 H.5 Q.55 .2 .16 .5 H0Z", 0.08f, 0.015f).Turned(y: -90).At(0, 0, SternPost);

    private static Shape Deck()
    {
        const int Boards = 27;
        // Boards sit at 1/33 to 27/33 along, so the deck ends short of the stern. Starting at one
        // step and not at 0 matters, because the side has no width at the bow and Board divides by
        // it. Breadth is about the distance in z between two steps, so change it along with
        // Boards.
        const float Step = 1f / (Boards + 6);
        const float Breadth = 0.138f;
        // Height on the side is up times the rail's height, so dividing DeckLevel by the latter
        // gives the point exactly at deck level, such as 1.27 / 1.48 = 0.86 amidships.
        static Vector3 Edge(float along) => Side(along, DeckLevel / Side(along, 1).Y);

        // Each board's ends are cut to the curve of the side.
        static Shape Board(float along)
        {
            var middle = Edge(along);
            return Shapes
                .Box(2 * middle.X, 0.05f, Breadth, 0.008f)
                .Warp(point => point with { X = point.X * Edge(along + Step * point.Z / Breadth).X / middle.X })
                .At(0, DeckLevel - 0.025f, middle.Z);
        }

        return Shapes.Many(Boards, i => Board((i + 1) * Step));
    }

    private static Shape Transom() =>
        Shapes.Many(
            Strakes,
            row =>
            {
                var edge = Side(1, (row + 0.5f) / Strakes);
                // Boards 0.175 high at a spacing of 0.173, a tenth of the rail's height here, just
                // overlap. Sampling the width at 0.03 up keeps the lowest one from shrinking to
                // nothing at the keel.
                return Shapes.Box(2 * Side(1, row / (float)Strakes + 0.03f).X, 0.175f, 0.07f).At(edge with { X = 0 });
            }
        ) + Shapes.Tube(up => Side(1, up * up), 0.065f, 14, 5).Mirrored().In(Surfaces.Oak);

    private static Shape Barnacles() =>
        Shapes
            .Cone(0.035f, 0.04f, 0.015f, 5)
            .Turned(z: -115)
            .Scatter(46, luck => Side(luck.Between(0.05f, 0.98f), luck.Between(0.15f, 0.42f), 0.015f), 2);

    /// <summary>Strands that hang from the waterline, stand off the planks and curl, rather than lie on them.</summary>
    private static Shape Weed() =>
        Shapes.Many(
            5,
            i =>
            {
                // Drops repeat as 0.45, 0.65 and 0.85. The longest hangs amidships from about
                // 0.89, so it ends just above the keel's level.
                var (root, drop) = (Side(0.08f + i * 0.21f, 0.6f, 0.05f), 0.45f + i % 3 * 0.2f);
                var strand = Routes.Through(
                    root,
                    root + new Vector3(0.09f, -0.3f * drop, 0.05f),
                    root + new Vector3(0.05f, -0.7f * drop, -0.04f),
                    root + new Vector3(0.12f, -drop, 0.03f)
                );
                return Foliage.Vine(strand, 0.05f, 0.05f, i) + Shapes.Tube(strand, 0.012f, 10, 4, taper: 0.3f);
            }
        );
}
