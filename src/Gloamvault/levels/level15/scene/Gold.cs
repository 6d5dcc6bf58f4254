using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>Coins and jewels, singly and by the heap.</summary>
internal static class Gold
{
    public static readonly Color[] JewelColours = [0x28c070, 0xa848e0, 0x30d0d0];

    public static Shape Coin => Shapes.Lathe("M.038 0 V.011 H0", 12);

    /// <summary>A coin round enough and rimmed for a close-up, where a plain one reads as a flat polygon.</summary>
    public static Shape MintedCoin => Shapes.Lathe("M.038 0 V.008 L.035 .011 H.029 L.027 .008 H0", 16);

    public static Shape Jewel => Shapes.Lathe("M0 -.03 L.04 .01 L.024 .03 H0", 5).Faceted();

    /// <summary>A mound of gold that stands on the origin, with loose coins and a few stones on it.</summary>
    public static Shape Heap(float radius, float height, int seed)
    {
        var chance = new Chance(seed);
        float Level(float share) => height * (0.5f + 0.5f * MathF.Cos(MathF.Min(share, 1) * MathF.PI));
        Vector3 Spot(float reach)
        {
            var share = MathF.Sqrt(chance.Between(0, 1)) * reach;
            return Routes.Bearing(chance.Between(0, 360), share * radius, Level(share) + 0.012f);
        }

        Shape Lying(Shape coin, Vector3 spot)
        {
            var outwards = spot with { Y = 0 };
            var slope = height / radius * MathF.PI / 2 * MathF.Sin(MathF.Min(outwards.Length() / radius, 1) * MathF.PI);
            var normal = (outwards.Normalized() * slope + Vector3.UnitY).Normalized();
            return coin.Askew(chance, 22).Pointing(normal).At(spot + chance.Between(0, 0.02f) * normal);
        }

        var mound = Shapes.Sheet(
            (u, v) => Routes.Bearing(-360 * u, (1 - v) * radius, Level(1 - v)),
            12,
            6,
            hasBack: false
        );
        // Twelve sides, or the heaps read as hexagons wherever a close-up looks past them.
        var disc = Shapes.Lathe("M.034 0 L.03 .008 H0", 12);
        var coins = Shapes.Many((int)(800 * radius * radius), _ => Lying(disc, Spot(1.08f)));
        var jewels = Shapes.Many(
            3,
            i =>
                Jewel
                    .Askew(chance, 50)
                    .At(Spot(0.8f) + 0.02f * Vector3.UnitY)
                    .In(Surfaces.Jewel.Tinted(JewelColours[i]))
        );
        return mound.In(Doubloon.Tinted(0x987020))
            + coins.In(Doubloon)
            + Shapes.Many((int)(160 * radius * radius), _ => Lying(disc.Scaled(1.15f), Spot(1))).In(Surfaces.Gold)
            + jewels;
    }
}
