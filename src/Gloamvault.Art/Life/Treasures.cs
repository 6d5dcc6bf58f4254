namespace Gloamvault.Art;

/// <summary>What is hidden in every room. Each is about its node's origin, and moves on a child of it.</summary>
public static class Treasures
{
    /// <summary>What the keeper let slip, 0.2 across.</summary>
    public static Node BlueGem(Node node) => Gem(node, 0x2c70e8);

    /// <summary>What the keeper held fast, 0.2 across.</summary>
    public static Node RedGem(Node node) => Gem(node, 0xdc2030);

    /// <summary>One of the keeper's notes, rolled and sealed. It lies along x and is 0.36 long.</summary>
    public static Node Scroll(Node node)
    {
        var roll = Shapes.Lathe("M0 -.125 H.03 L.034 -.14 H.046 Q.034 0 .046 .14 H.034 L.03 .125 H0", sides: 12);
        var finial = Shapes.Lathe("M.012 .12 V.148 Q.034 .16 .014 .176 L0 .186", sides: 8).Mirrored(Vector3.UnitY);
        var ribbon = Shapes.Band(0.044f, 0.04f, 0.006f, sides: 12).At(0, -0.02f, 0);
        var tails = Shapes.Extrude("M0 0 L.045 -.062 L.026 -.058 L.02 -.078 L-.012 -.008Z", 0.004f, 0).Mirrored();
        var seal = Shapes.Lathe("M.03 0 Q.032 .014 .022 .013 L.019 .008 H0", sides: 10).FacingFront();
        var scroll =
            (roll.In(Surfaces.Parchment) + finial.In(Surfaces.Gold) + ribbon.In(Surfaces.Velvet)).Turned(z: 90)
            + (tails.In(Surfaces.Velvet) + seal.In(Surfaces.Gloss.Tinted(0xb82428))).At(0, 0, -0.044f).Turned(x: 25);
        node.Child("Note").Add(scroll).Add(new Halo { Color = Color.Hex(0xffd890, 0.08f), Radius = 0.3f });
        return node;
    }

    private static Node Gem(Node node, Color colour)
    {
        var stone = node.Child("Stone", turn: new(-12, 0, 0)).Add(Brilliant(colour), Surfaces.Jewel);
        stone.Spinning(Vector3.UnitY, 40).Bobbing(0.008f, period: 2.6f);
        stone.Add(
            new Halo
            {
                Color = colour.WithAlpha(0.25f),
                Radius = 0.3f,
                Flicker = 0.12f,
            }
        );
        return node;
    }

    // Light and dark facets by turns stand in for the light that a real stone throws about inside.
    private static Shape Brilliant(Color colour)
    {
        const int Sides = 8;
        Vector3 Table(float i) => Routes.Bearing(360 * (i + 0.5f) / Sides, 0.058f, 0.07f);
        Vector3 Girdle(float i) => Routes.Bearing(360 * i / Sides, 0.1f, 0.022f);
        var pale = Color.Lerp(colour, Color.White, 0.28f);
        return Shapes.Many(
            Sides,
            i =>
                Facet(new(0, 0.07f, 0), Table(i), Table(i + 1), pale * (i % 2 == 0 ? 0.95f : 0.8f))
                + Facet(Table(i), Girdle(i), Girdle(i + 1), colour * (i % 2 == 0 ? 1 : 0.7f))
                + Facet(Girdle(i + 1), Table(i), Table(i + 1), i % 2 == 0 ? pale : colour * 1.15f)
                + Facet(new(0, -0.095f, 0), Girdle(i), Girdle(i + 1), colour * (0.5f + i % 3 * 0.25f))
        );
    }

    private static Shape Facet(Vector3 a, Vector3 b, Vector3 c, Color colour) =>
        new Shape(() =>
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            normal *= MathF.Sign(Vector3.Dot(normal, a));
            var faces = new Faces();
            faces.Add(new(a, normal), new(b, normal), new(c, normal));
            return faces.AsProjected();
        }).Painted(_ => colour);
}
