using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

// The maker's plate over the shutter, which draws the brake puzzle solved.
internal static partial class Turbine
{
    /// <summary>
    /// A lintel over the shutter bears the maker's plate, large enough to read from the close-up: the wheel and its
    /// four plugs drawn as they stand, every needle pointing the same way and every lamp lit, then the turbine held
    /// still by its brakes.
    /// </summary>
    private static void MakersPlate(Node back)
    {
        var y = ShutterHeight + PlateHeight / 2 + 0.06f;
        // Standing proud of the tower's curve, which would otherwise push its stones through the plate.
        back.Add(Shapes.Box(ShutterWidth + 0.4f, PlateHeight + 0.14f, 0.4f).At(0, y, 0.08f), Surfaces.RivetedIron);
        back.Add(Shapes.Panel(PlateWidth, PlateHeight).At(0, y, -0.125f), Paintings.Lit(440, 160, Plate, glow: 0.15f));
        back.Add(Ironwork.Rivet(0.016f).At(PlateWidth / 2 + 0.04f, y, -0.13f).Mirrored(), Brass);
    }

    private static void Plate(Pen pen)
    {
        var ground = (Color)0x2c2418;
        var brass = (Color)0xc8a060;
        var ivory = (Color)0xf0e8d8;
        pen.Fill("M-220 -80H220V80H-220Z", ground);
        pen.Stroke("M-212 -72H212V72H-212Z", 4, brass);

        // The wheel with its plugs at its corners, each plug nearly as large as the wheel so that its needle reads
        // from the close-up, and each plug's lamp lit on its outer side.
        using (pen.At(-104, 0))
        {
            Dial(34, 44, 6);
            foreach (var (x, y) in new[] { (-60, -44), (60, -44), (-60, 44), (60, 44) })
            {
                using (pen.At(x, y))
                    Dial(25, 23, 5);
                pen.Glow(x + MathF.Sign(x) * 37, y, 11, Agreed);
                pen.Fill(Circle(x + MathF.Sign(x) * 37, y, 6), Agreed);
            }
        }

        // Therefore:
        pen.Stroke("M8 -8H40M8 8H40", 5, brass);
        pen.Fill("M36 -20L58 0L36 20Z", brass);

        // The turbine, with a brake shoe pressed on either side of it.
        using (pen.At(138, 0))
        {
            pen.Stroke(Circle(0, 0, 50), 6, (Color)0x3c8c7c);
            pen.Around(8, () => pen.Fill("M-7 -12L7 -12L9 -42L-9 -42Z", (Color)0xb8c0c8));
            pen.Fill(Circle(0, 0, 12), brass);
            pen.LeftAndRight(() => pen.Fill("M54 -22H67V22H54Z", (Color)0x8890a0));
        }

        void Dial(float radius, float needle, float stroke)
        {
            pen.Fill(Circle(0, 0, radius), (Color)0x141418);
            pen.Stroke(Circle(0, 0, radius), stroke, brass);
            using (pen.At(0, 0, turn: -Agreement))
            {
                var head = needle * 0.3f;
                pen.Stroke($"M0 0V{head - needle:0.#}", stroke * 0.8f, ivory);
                pen.Fill(
                    $"M{-head * 0.55f:0.#} {head - needle:0.#}L0 {-needle:0.#}L{head * 0.55f:0.#} {head - needle:0.#}Z",
                    ivory
                );
            }
            pen.Fill(Circle(0, 0, stroke * 0.9f), brass);
        }
    }

    private static string Circle(float x, float y, float r) =>
        $"M{x - r:0.#} {y:0.#}A{r:0.#} {r:0.#} 0 1 1 {x + r:0.#} {y:0.#}A{r:0.#} {r:0.#} 0 1 1 {x - r:0.#} {y:0.#}Z";
}
