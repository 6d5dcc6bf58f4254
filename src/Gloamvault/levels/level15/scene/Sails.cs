/*
 * Shapes the galleon's square sails, jib and flag, each from a function that maps two fractions to
 * a point on the cloth. In Square that function is Belly, and the strips, patches and emblem are
 * all sampled from it, so they follow one curve. Spars and ropes are added after the swaying is
 * applied, so they stay still while the canvas moves.
 */
namespace Gloamvault.Room15;

/// <summary>The galleon's canvas: torn, patched and stained.</summary>
internal static class Sails
{
    /// <summary>
    /// A target only: the count is rounded and the strips then share the whole width. A sail 2 wide
    /// gets 9 strips of about 0.222. A width under 0.11 would round to no strips at all.
    /// </summary>
    private const float ClothWidth = 0.22f;

    /// <summary>How far before its mast a yard hangs.</summary>
    private const float YardOffset = 0.12f;

    private static readonly Surface Sailcloth = Surfaces.Canvas.Tinted(0x9c2430);

    /// <summary>A point of a sail: across from left to right, and down from the yard.</summary>
    private delegate Vector3 Belly(float across, float drop);

    /// <summary>A square sail that hangs from its yard at the origin.</summary>
    public static Shape Square(float width, float height, int seed, Surface? emblem = null)
    {
        // Arch is 0 at the sides and 1 in the middle. The swell is 0 at the yard, so the cloth
        // meets it, and is deepest about 0.68 of the way down. The sail widens from 0.88 of its
        // width at the top to 1.02 at the foot, and the foot rises by 0.13 of the height in the
        // middle.
        Vector3 Belly(float across, float drop)
        {
            var arch = MathF.Sin(across * MathF.PI);
            var swell = 0.27f * height * MathF.Sin(drop * 2.3f) * (0.45f + 0.55f * arch);
            return new(
                (across - 0.5f) * width * (0.88f + 0.14f * drop),
                -height * drop * (1 - 0.13f * arch),
                -YardOffset - swell
            );
        }

        // One chance serves the strips and then the patches, so a seed gives the same sail again,
        // and an added draw changes whatever is drawn after it.
        var (chance, count) = (new Chance(seed), Maths.RoundToInt(width / ClothWidth));
        var canvas =
            Shapes.Many(count, i => TornCloth(Belly, i, count, chance))
            + Patch(Belly, 0.05f, 0.66f, chance)
            + Patch(Belly, 0.81f, 0.26f, chance);
        // Weathering comes before the emblem is joined on, so the emblem keeps its own colour yet
        // still sways with the cloth.
        canvas = canvas.Shaded(point => Weathering(point, point.Z / height));
        if (emblem is not null)
            canvas += Device(Belly).In(emblem);

        // The sway is 0 at the yard and grows to about 0.6 at the foot.
        return canvas.Swaying(point => -0.6f * point.Y / height) + Yard(width);
    }

    /// <summary>
    /// Tack and head lie 8 and 66 hundredths of the way up the stay, the head dropped by a further
    /// 0.12. At v = 1 each u lands on the head, which makes the sheet a triangle. The clew is a
    /// fixed point, so both arguments must be in the ship's own space.
    /// </summary>
    public static Shape Jib(Vector3 spritEnd, Vector3 foreTop)
    {
        const int Cloths = 5;
        var (tack, head) = (
            Vector3.Lerp(spritEnd, foreTop, 0.08f),
            Vector3.Lerp(spritEnd, foreTop, 0.66f) - 0.12f * Vector3.UnitY
        );
        var clew = new Vector3(-0.1f, 2.45f, -2.7f);
        Vector3 Canvas(float u, float v) =>
            Vector3.Lerp(Vector3.Lerp(tack, clew, u), head, v)
            + 0.22f * MathF.Sin(u * MathF.PI) * (1 - v) * Vector3.UnitX;
        var cloths = Shapes.Many(
            Cloths,
            i =>
                Shapes
                    .Sheet((u, v) => Canvas((i + u) / Cloths, v + (1 - v) * 0.07f * MathF.Sin(u * MathF.PI)), 2, 5)
                    .In(Sailcloth.Tinted(i % 2 == 0 ? 0xa89070 : 0x88282c))
        );
        return cloths.Shaded(point => 0.9f + 0.25f * Mottle.At(point * 3)).Swaying(_ => 0.3f)
            + Shapes.Rod(clew, Hull.Side(0.05f, 1), 0.01f, 4).In(Surfaces.TarredRope);
    }

    /// <summary>It flies along x from the origin.</summary>
    public static Shape Flag(Surface emblem)
    {
        // The hoist at u = 0 stays straight at x = 0, where the sway is also 0. At the fly the
        // corners reach 0.95 but the middle only 0.70, which cuts the swallowtail.
        static Vector3 Cloth(float u, float v) =>
            new(
                u * (0.95f - 0.25f * u * MathF.Sin(v * MathF.PI)),
                -0.58f + 0.5f * v + 0.05f * MathF.Sin(u * 6),
                0.07f * MathF.Sin(u * 8)
            );

        // The device lies on the cloth's own grid, so that the two fold alike.
        var device = Shapes.Sheet((u, v) => Cloth((2 + 6 * u) / 12, v), 6, 4);
        var faces = device.Repeat(2, 0.03f * Vector3.UnitZ).In(emblem);
        return (Shapes.Sheet(Cloth, 12, 4).In(Sailcloth.Tinted(0x201824)) + faces).Swaying(point => point.X);
    }

    /// <summary>
    /// Hem gives the strip's length as a share of the drop: left at u = 0, middle at 0.5, right at
    /// 1. With left 0.95 and a torn middle of 0.78, u = 0.25 gives 0.865. It multiplies 1 - v, so
    /// the edge at the yard never moves.
    /// </summary>
    private static Shape TornCloth(Belly belly, int number, int count, Chance chance)
    {
        var (left, right) = (chance.Between(0.9f, 1), chance.Between(0.9f, 1.04f));
        var middle = chance.OneIn(3) ? 0.78f : chance.Between(0.9f, 1.08f);
        float Hem(float u) => float.Lerp(middle, u < 0.5f ? left : right, MathF.Abs(2 * u - 1));
        return Shapes
            .Sheet((u, v) => belly((number + u) / count, (1 - v) * Hem(u)), columns: 2, rows: 7)
            .In(Sailcloth.Shaded(number % 2 == 0 ? 1 : 0.78f));
    }

    /// <summary>It is sewn on both sides.</summary>
    private static Shape Patch(Belly belly, float across, float drop, Chance chance) =>
        Shapes
            .Sheet((u, v) => belly(across + 0.12f * u + 0.02f * v, drop - 0.17f * v), columns: 2, rows: 2)
            .Repeat(2, 0.03f * Vector3.UnitZ)
            .In(Sailcloth.Tinted(chance.Pick<Color>(0xb08860, 0x502838, 0xa85838)));

    /// <summary>
    /// It sits 0.02 in front of the belly, on the side the sail swells to, so that the cloth does
    /// not show through.
    /// </summary>
    private static Shape Device(Belly belly) =>
        Shapes.Sheet((u, v) => belly(0.22f + 0.56f * u, 0.82f - 0.74f * v), 8, 8, hasBack: false).At(0, 0, -0.02f);

    /// <summary>
    /// Half a spar, 0.54 of the width, is mirrored to overhang the sail at both ends. The lift's
    /// upper end starts at z = YardOffset, which the final shift brings back to 0, at the mast.
    /// </summary>
    private static Shape Yard(float width)
    {
        var spar = Shapes.Rod(Vector3.Zero, width * 0.54f * Vector3.UnitX, 0.052f, taper: 0.5f).In(Surfaces.DarkOak);
        var lift = Shapes.Rod(width / 2 * Vector3.UnitX, new(0, 0.22f, YardOffset), 0.008f, 3).In(Surfaces.TarredRope);
        var robands = Shapes.Torus(0.05f, 0.012f, 6, 3).Turned(z: 90).Repeat(5, width / 5 * Vector3.UnitX);
        return ((spar + lift).Mirrored() + robands.In(Surfaces.Hemp)).At(0, 0, -YardOffset);
    }

    /// <summary>Bleached on the belly and grimy in the hollows, which shows the swell in any light.</summary>
    private static float Weathering(Vector3 point, float depth) =>
        MathF.Min(1.15f, 0.25f - 2.4f * depth) + 0.22f * Mottle.At(point * 3);
}
