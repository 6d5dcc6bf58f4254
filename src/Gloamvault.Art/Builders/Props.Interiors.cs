namespace Gloamvault.Art;

// The furnishings of studies, wards and libraries.
public static partial class Props
{
    /// <summary>The leathers that books are bound in: oxblood, bottle green, navy, tan, black and plum.</summary>
    private static readonly Color[] Bindings = [0x6c2020, 0x24482c, 0x242c4c, 0x845430, 0x201c1c, 0x4c2440];

    private static readonly Surface Binding = Surfaces.Leather.Finer(2);
    private static readonly Surface Gilt = Surfaces.Gold.Finer(3);

    /// <summary>
    /// A bell jar over a turned walnut base, its knob in brass. Whatever it keeps stands on the base at y = 0.1 of the
    /// height, within 0.8 of the radius.
    /// </summary>
    public static Shape GlassDome(float radius, float height)
    {
        var bell = Shapes
            .Lathe("M.92 0 V.62 Q.92 1 0 1", sides: 24, curveSteps: 6)
            .Scaled(radius, height * 0.9f, radius);
        var rim = Shapes.Torus(radius * 0.93f, radius * 0.025f, steps: 24, sides: 4).At(0, height * 0.1f, 0);
        var foot = Shapes
            .Lathe("M1.08 0 V.35 Q1.08 .55 .98 .6 L1 .8 H0", sides: 24, curveSteps: 3)
            .Scaled(radius, height * 0.12f, radius);
        var knob = Shapes
            .Lathe("M.08 0 Q.02 .3 .07 .5 Q.12 .8 0 1", sides: 8, curveSteps: 3)
            .Scaled(radius * 0.9f, height * 0.12f, radius * 0.9f);
        return bell.At(0, height * 0.1f, 0).In(Surfaces.Glass)
            + rim.In(Surfaces.Glass.Tinted(Color.Hex(0xd8ecf0, alpha: 0.45f)))
            + foot.In(Surfaces.PolishedWalnut)
            + knob.At(0, height, 0).In(Surfaces.Brass);
    }

    /// <summary>
    /// A row of books standing along x from -width/2 with their spines to the front, of about the height, in leathers
    /// of several colours with gilt bands. The last may lean on the one before it.
    /// </summary>
    public static Shape Books(float width, float height = 0.24f, int seed = 0)
    {
        var chance = new Chance(seed);
        var books = new List<Shape>();
        float x = -width / 2;
        while (true)
        {
            float thickness = height * chance.Between(0.13f, 0.3f);
            if (x + thickness > width / 2)
                break;

            float tall = height * chance.Between(0.78f, 1.05f);
            float deep = height * chance.Between(0.66f, 0.78f);
            var book = Book(thickness, tall, deep, chance.Pick<Color>(Bindings), chance);
            books.Add(book.At(x + thickness / 2, 0, deep / 2));
            x += thickness + height * 0.006f;
        }

        float gap = width / 2 - x;
        if (gap > height * 0.3f)
        {
            float thickness = height * 0.2f;
            var leaning = Book(thickness, height * 0.95f, height * 0.7f, chance.Pick<Color>(Bindings), chance);
            float lean = MathF.Min(35, float.RadiansToDegrees(MathF.Asin(MathF.Min(1, (gap - thickness) / height))));
            books.Add(leaning.At(thickness / 2, 0, height * 0.35f).Turned(z: -lean).At(x, 0, 0));
        }
        return Shapes.Group(books);
    }

    /// <summary>A book standing on the origin with its spine at z = 0 and its boards along x.</summary>
    private static Shape Book(float thickness, float height, float depth, Color leather, Chance chance)
    {
        const float Board = 0.006f;
        var pages = Shapes
            .Box(thickness - Board * 2, height - Board * 2, depth - Board, 0)
            .At(0, height / 2, depth / 2 + Board / 2)
            .In(Surfaces.OldParchment.Finer(4));
        var boards = Shapes
            .Box(Board, height, depth, 0)
            .At(thickness / 2 - Board / 2, height / 2, depth / 2)
            .Mirrored();
        var spine = Shapes.Cylinder(thickness / 2, height, sides: 6, bevel: 0).Scaled(1, 1, 0.35f).At(0, 0, Board);
        int bands = chance.Pick(2, 3, 4);
        var band = Shapes.Box(thickness * 0.96f, height * 0.018f, Board, 0).At(0, 0, -thickness * 0.14f);
        var gilt = Shapes.Many(bands, i => band.At(0, height * (0.12f + 0.76f * i / (bands - 1)), 0)).NearOnly();
        var label = Shapes
            .Box(thickness * 0.7f, height * 0.12f, Board, 0)
            .At(0, height * 0.7f, -thickness * 0.13f)
            .NearOnly();
        return (boards + spine).In(Binding.Tinted(leather * chance.Between(0.85f, 1.15f)))
            + pages
            + gilt.In(Gilt)
            + (chance.Between(0, 1) < 0.5f ? label.In(Binding.Tinted(0x181410)) : Shape.None);
    }
}
