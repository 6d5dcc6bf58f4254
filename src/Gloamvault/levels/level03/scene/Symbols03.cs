using System.Globalization;

namespace Gloamvault.Room03;

/// <summary>
/// The eight symbols of the lock by the door, in the order of its tiles: ring, cross, moon, star, eye, bolt, key and
/// heart. Each is an outline about its centre, a unit across, for carving and for painting alike.
/// </summary>
internal static class Symbols03
{
    public const int Ring = 0,
        Cross = 1,
        Moon = 2,
        Star = 3,
        Eye = 4,
        Bolt = 5,
        Key = 6,
        Heart = 7;

    public const int Count = 8;

    /// <summary>Numerals for the four slots of the lock and the four marks on the x-ray, top first.</summary>
    public static readonly string[] Numerals = ["I", "II", "III", "IV"];

    /// <summary>The outline, a unit across, y up as a model's; <paramref name="yDown"/> for a painting's.</summary>
    public static string Outline(int symbol, bool yDown = false)
    {
        var f = yDown ? -1f : 1f;
        string Y(float y) => (f * y).ToString(CultureInfo.InvariantCulture);
        var (out1, out0) = yDown ? ("0", "1") : ("1", "0");
        return symbol switch
        {
            Ring => Outlines.Circle(0.5f) + Outlines.Circle(0.3f),
            Cross => Outlines.Rectangle(0.9f, 0.26f) + Outlines.Rectangle(0.26f, 0.9f),
            Moon => $"M.1 {Y(0.49f)} A.5 .5 0 1 {out1} .1 {Y(-0.49f)} A.55 .55 0 0 {out0} .1 {Y(0.49f)}Z",
            Star => Outlines.Through(
                Enumerable
                    .Range(0, 10)
                    .Select(i => Outlines.Polar(36f * i, i % 2 == 0 ? 0.5f : 0.22f) * new Vector2(1, f))
            ),
            Eye => $"M-.5 0 Q0 .42 .5 0 Q0 -.42 -.5 0Z" + Outlines.Circle(0.14f),
            Bolt => $"M.08 {Y(0.5f)} L-.3 {Y(-0.04f)} H-.04 L-.14 {Y(-0.5f)} L.3 {Y(0.08f)} H.04Z",
            Key => Outlines.Circle(0.2f, -0.28f, 0)
                + Outlines.Circle(0.09f, -0.28f, 0)
                + $"M-.1 {Y(0.06f)} H.5 V{Y(-0.06f)} H.42 V{Y(-0.24f)} H.32 V{Y(-0.06f)} H.22 V{Y(-0.18f)} H.12 V{Y(-0.06f)} H-.1Z",
            _ => $"M0 {Y(-0.46f)} C-.3 {Y(-0.2f)} -.5 0 -.5 {Y(0.18f)} C-.5 {Y(0.4f)} -.2 {Y(0.5f)} 0 {Y(0.28f)} "
                + $"C.2 {Y(0.5f)} .5 {Y(0.4f)} .5 {Y(0.18f)} C.5 0 .3 {Y(-0.2f)} 0 {Y(-0.46f)}Z",
        };
    }

    /// <summary>A raised symbol, <paramref name="size"/> across and <paramref name="depth"/> proud, facing -z from z = 0.</summary>
    public static Shape Carved(int symbol, float size, float depth) =>
        Shapes.Extrude(Outline(symbol), depth / size, bevel: 0).Scaled(size).At(0, 0, -depth / 2);
}
