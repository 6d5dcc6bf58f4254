/*
 * Paints the paper sprites, a flat sheet and a scroll's rolled end, by laying blurred shadows,
 * gradients and faint marks over one another. PaintSheet asks WornEdge for one outline and uses it
 * for the shadow, the paper, the clip and the rim, so that they line up. One Chance passes through
 * the edge, the stains and the fibres in turn, so an added or moved draw changes what comes after
 * it.
 */
namespace Gloamvault.Art;

/// <summary>The paper of the keeper's notes.</summary>
public static class Parchments
{
    /// <summary>
    /// The least gap between edge points: the step count is rounded down, so a side of 100 gets 4
    /// steps of 25.
    /// </summary>
    private const float EdgeStep = 22;
    private static readonly Color Stain = 0x8a5a24;

    /// <summary>A sheet with worn edges, stains and fibres.</summary>
    public static Sprite Sheet(float width, float height, int seed = 1) =>
        Pen.Sprite(width, height, pen => PaintSheet(pen, new Vector2(width, height), new Chance(seed)), bleed: 36);

    /// <summary>The rolled end of a scroll on its rod, lying across.</summary>
    public static Sprite Roll(float width) => Pen.Sprite(width + 130, 76, pen => PaintRoll(pen, width), bleed: 30);

    private static void PaintSheet(Pen pen, Vector2 size, Chance chance)
    {
        var edge = WornEdge(size, chance);
        // The shadow comes before the clip, which would cut away what falls outside the sheet.
        using (pen.At(0, 8))
            pen.Fill(edge, Ink.Blurred(Color.Black.Faded(0.6f), 10));

        using var sheet = pen.Inside(edge);
        // Half the diagonal, so the last colour is reached at the corners: 500 for a sheet of 600
        // by 800.
        pen.Fill(edge, Ink.Radial(default, size.Length() / 2, 0xf5e9c9, Theme.Parchment, 0xdcc28c));
        for (var stain = 0; stain < 16; stain++)
            pen.Glow(chance.Spread(size.X / 2), chance.Spread(size.Y / 2), chance.Between(50, 190), Stain.Faded(0.09f));
        for (var fibre = 0; fibre < 420; fibre++)
        {
            using var spot = pen.At(chance.Spread(size.X / 2), chance.Spread(size.Y / 2), turn: chance.Spread(180));
            pen.Stroke(
                $"M0 0q6 {chance.Spread(4)} {chance.Between(4, 18)} 0",
                1,
                Stain.Faded(chance.Between(0.03f, 0.12f))
            );
        }

        // The stroke is centred on the edge and the clip hides its outer half, so about 22 of the
        // 44 shows.
        pen.Stroke(edge, 44, Ink.Blurred(Stain.Faded(0.45f), 20));
        pen.Stroke(edge, 5, Ink.Blurred(Theme.Sepia.Faded(0.55f), 2));
    }

    private static string WornEdge(Vector2 size, Chance chance)
    {
        Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        var points = new List<Vector2>();
        for (var side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side] * size / 2, corners[(side + 1) % corners.Length] * size / 2);
            var steps = (int)(Vector2.Distance(from, to) / EdgeStep);
            for (var i = 0; i < steps; i++)
            {
                // i stops short of steps, so the far corner is left to the next side and no point
                // comes twice.
                var point = Vector2.Lerp(from, to, (float)i / steps);
                var wear = chance.OneIn(14) ? chance.Between(6, 13) : chance.Between(0, 3.5f);
                // Wear pulls the point towards the middle, which keeps the outline within the
                // size.
                points.Add(point - Vector2.Normalize(point) * wear);
            }
        }

        return Outlines.Through(points);
    }

    private static void PaintRoll(Pen pen, float width)
    {
        pen.Fill(Outlines.Rectangle(width, 64, 0, 10), Ink.Blurred(Color.Black.Faded(0.5f), 8));
        pen.LeftAndRight(() =>
        {
            using var end = pen.At(width / 2, 0);
            pen.Fill(
                "M0 -22H12V-13H22C30 -28 52 -22 56 -6L65 0L56 6C52 22 30 28 22 13H12V22H0Z",
                Theme.Polished(-24, 28)
            );
        });
        // The paper goes on last and reaches 4 past each end of the width, covering the roots of
        // the knobs. These reach 65 out, hence the 130 added to the sprite.
        pen.Fill(
            Outlines.Rounded(width + 8, 72, 9),
            Ink.Vertical(-36, 36, 0xb8955c, 0xf8eed2, Theme.Parchment, 0xc9a86c, Stain)
        );
    }
}
