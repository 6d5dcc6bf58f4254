using static System.Numerics.Vector3;

namespace Gloamvault.Art;

/// <summary>Plants. Their leaves take any surface (<see cref="Surfaces.Leaf"/>); wood and petals bring their own.</summary>
public static class Foliage
{
    /// <summary>A clump of leaves about the origin, of 4 triangles each.</summary>
    public static Shape Leaves(Vector3 size, int count, float leaf = 0.07f, int seed = 0) =>
        new(() =>
        {
            var (chance, faces) = (new Chance(seed), new Faces());
            for (int i = 0; i < count; i++)
            {
                var outward = chance.Direction();
                AddLeaf(faces, outward * size * chance.Between(0.75f, 1.05f), outward, leaf, chance);
            }
            return faces.AsProjected();
        });

    /// <summary>A bush that sits on the origin, in flower if it is given a colour for its blossom.</summary>
    public static Shape Bush(float radius, Color? blossom = null, int seed = 0)
    {
        var bush = Crown(new(radius, radius * 0.9f, radius), leaf: 0.065f, seed);
        if (blossom is { } colour)
            bush += Leaves(new(radius * 1.08f), (int)(radius * 90), 0.035f, seed + 1).In(Surfaces.Petal.Tinted(colour));
        return bush.At(0, radius * 0.35f, 0);
    }

    /// <summary>A windswept tree that leans to the right, of about 4,500 triangles.</summary>
    public static Shape Tree(float height = 2.4f, int seed = 0)
    {
        var chance = new Chance(seed);
        var trunk = Routes.Through(
            new(0, -0.1f, 0),
            new(0.05f, 0.5f, 0),
            new(0.3f, 1, 0.05f),
            new(0.28f, 1.5f, 0),
            new(0.45f, 2, 0)
        );
        var wood = Shapes.Tube(
            trunk,
            along => 0.04f + 0.1f * (1 - along) + 0.09f * MathF.Exp(-along * 12),
            steps: 14,
            sides: 7
        );
        var leaves = Crown(new(0.55f, 0.34f, 0.55f), 0.085f, chance.Seed()).At(trunk(1) + UnitY * 0.08f);
        for (int bough = 0; bough < 4; bough++)
        {
            var fork = trunk(0.36f + bough * 0.09f);
            var reach = Routes.Bearing(
                bough * 105 - 40 + chance.Spread(20),
                chance.Between(0.5f, 0.66f),
                chance.Between(0.42f, 0.55f)
            );
            float radius = 0.33f + bough * 0.035f;
            wood += Shapes.Tube(
                Routes.Through(fork, fork + reach * new Vector3(0.7f, 0.4f, 0.7f), fork + reach),
                0.05f,
                6,
                5,
                taper: 0.4f
            );
            leaves += Crown(new(radius, radius * 0.62f, radius), 0.08f, chance.Seed()).At(fork + reach);
        }
        return (wood.In(Surfaces.Bark) + leaves).Scaled(height / 2.4f);
    }

    /// <summary>A creeper along a curve, in a band of leaves of this half-width that thins towards its tip.</summary>
    public static Shape Vine(Route route, float spread = 0.08f, float leaf = 0.06f, int seed = 0)
    {
        float length = route.Length();
        var leaves = new Shape(() =>
        {
            var (chance, faces) = (new Chance(seed), new Faces());
            int count = (int)(length * spread * 1.7f / (leaf * leaf));
            for (int i = 0; i < count; i++)
            {
                float along = MathF.Pow((float)i / count, 1.3f);
                var outward = chance.Direction();
                AddLeaf(
                    faces,
                    route(along) + outward * spread * chance.Between(0.5f, 1.2f) * (1 - 0.6f * along),
                    outward,
                    leaf,
                    chance,
                    skyward: 2
                );
            }
            return faces.AsProjected();
        });
        return leaves
            + Shapes.Tube(route, leaf * 0.2f, Bond.Count(length, 0.2f) + 1, sides: 3, taper: 0.5f).Shaded(_ => 0.8f);
    }

    /// <summary>A tuft of grass, of 2 triangles to the blade. Scatter it.</summary>
    public static Shape Grass(float height = 0.2f, int blades = 7, int seed = 0) =>
        new(() =>
        {
            var (chance, faces) = (new Chance(seed), new Faces());
            for (int i = 0; i < blades; i++)
            {
                var root = chance.Spread(0.33f, 0, 0.33f) * height;
                var side = Routes.Bearing(chance.Spread(180), height * 0.11f);
                var tip = root * 2.2f + new Vector3(0.15f, chance.Between(0.65f, 1.3f), 0) * height;
                var shade = new Corner(root, UnitY) { Tint = new(0.4f, 0.6f, 1) };
                faces.AddBlade(
                    shade with
                    {
                        Position = root - side,
                    },
                    shade with
                    {
                        Position = root + side,
                    },
                    new(tip, UnitY) { Tint = new(1.9f, 1.5f, 1), Sway = 1 }
                );
            }
            return faces.AsProjected();
        });

    /// <summary>A tuft of grass with flowers over it.</summary>
    public static Shape Flowers(Color colour, float height = 0.2f, int seed = 0) =>
        Grass(height, seed: seed)
        + Leaves(new Vector3(0.5f, 0.25f, 0.5f) * height, 8, height * 0.15f, seed)
            .In(Surfaces.Petal.Tinted(colour))
            .At(0, height, 0);

    /// <summary>
    /// A palm that leans towards -z by <paramref name="lean"/> at its crown. Its trunk is one ringed tube that narrows
    /// as it rises, so that it reads as grown rather than stacked.
    /// </summary>
    public static Shape Palm(
        float height,
        float lean,
        Surface bark,
        Surface leaves,
        float fronds = 1.05f,
        float girth = 0.1f,
        int seed = 0
    )
    {
        var trunk = Routes.Through(Zero, new(0, height * 0.5f, -lean * 0.65f), new(0, height, -lean));
        var crown = Fronds(fronds, 9, seed) + Fronds(fronds * 2 / 3, 6, seed + 9).At(0, 0.08f, 0);

        // The fronds' bare stalks are too thin to be seen from afar, so they are sunk into a bud.
        crown = crown.At(0, -0.14f, 0) + Shapes.Ball(0.11f, 6);
        return Shapes
                .Tube(trunk, along => girth * (1 - 0.45f * along + 0.12f * MathF.Cos(along * 11 * MathF.Tau)), 22, 6)
                .In(bark) + crown.At(trunk(1)).In(leaves);
    }

    /// <summary>Arching fronds that spring from the origin: a fern, or on a trunk a palm.</summary>
    public static Shape Fronds(float length, int count = 7, int seed = 0) =>
        new(() =>
        {
            const int Leaflets = 9;
            var (chance, faces) = (new Chance(seed), new Faces());
            for (int frond = 0; frond < count; frond++)
            {
                float lift = chance.Between(0.1f, 0.6f);
                var tip = Routes.Bearing(360 * (frond + chance.Spread(0.3f)) / count, 1 - lift * 0.6f, lift) * length;
                var (rib, side) = (Routes.Sag(Zero, tip, -0.3f * length), Normalize(Cross(tip, UnitY)));
                AddStalk(faces, rib, side * length * 0.02f);
                for (float along = 0.1f; along < 0.95f; along += 0.9f / Leaflets)
                    foreach (var wing in new[] { side, -side })
                    {
                        var normal = Normalize(UnitY + wing * 0.4f);
                        var point =
                            rib(along + 0.14f) + (wing - UnitY * 0.3f) * length * 0.2f * MathF.Sin(along * 2.6f + 0.3f);
                        faces.AddBlade(
                            new(rib(along), normal),
                            new(rib(along + 0.11f), normal),
                            new(point, normal) { Tint = new(1.8f, 1.5f, 1), Sway = 1 }
                        );
                    }
            }
            return faces.AsProjected();
        });

    private static void AddStalk(Faces faces, Route rib, Vector3 halfWidth)
    {
        const int Joints = 4;
        Corner At(float joint, Vector3 offset) =>
            new(rib(joint / Joints) + offset, UnitY) { Tint = new(1.5f, 1.3f, 1) };
        for (int joint = 0; joint < Joints; joint++)
            faces.AddBlade(At(joint, -halfWidth), At(joint, halfWidth), At(Math.Min(joint + 1.3f, Joints), Zero));
    }

    // The dark heart hides the gaps between the leaves.
    private static Shape Crown(Vector3 size, float leaf, int seed) =>
        Shapes.Ball(0.8f, sides: 7).Scaled(size).Shaded(_ => 0.3f)
        + Leaves(size, (int)(size.X * (size.X + size.Y) * 3.8f / (leaf * leaf)), leaf, seed);

    // A leaf leans on the normal of the clump it grows on, so that foliage shades as one soft mass. A creeper has
    // no clump, and its leaves lean skyward instead: those that faced its wall would be black.
    private static void AddLeaf(
        Faces faces,
        Vector3 centre,
        Vector3 outward,
        float size,
        Chance chance,
        float skyward = 0
    )
    {
        var facing = Normalize(outward + chance.Direction() * 0.7f + UnitY * 0.4f);
        var along = Normalize(Cross(facing, chance.Direction())) * size;
        var across = Cross(facing, along) * 0.6f;
        var normal = Normalize(outward + facing * 0.5f + UnitY * skyward);
        var tint = new Vector3(1 + normal.Y * 0.7f, 1 + normal.Y * 0.4f, 1) * chance.Between(0.75f, 1.25f);
        Corner At(Vector3 offset) => new(centre + offset, normal) { Tint = tint, Sway = 1 };
        faces.AddBlade(At(along), At(across), At(-along));
        faces.AddBlade(At(along), At(-along), At(-across));
    }
}
