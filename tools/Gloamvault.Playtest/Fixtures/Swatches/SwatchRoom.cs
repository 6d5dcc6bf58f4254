namespace Gloamvault.Playtest;

/// <summary>
/// A sheet of the art kit's later surfaces and builders, laid out on a floor under the rooms' usual dusk, for judging
/// them beside one another. Each swatch is a bevelled slab, a ball and a drum, so that flat, curved and worn edges show.
/// </summary>
public static class SwatchRoom
{
    /// <summary>Between the middles of two swatches in a row.</summary>
    public const float Spacing = 0.9f;

    public static readonly (string Name, Surface Surface)[] Workshop =
    [
        ("brass", Surfaces.Brass),
        ("old brass", Surfaces.OldBrass),
        ("green copper", Surfaces.GreenCopper),
        ("riveted iron", Surfaces.RivetedIron),
        ("marble", Surfaces.Marble),
        ("gold leaf", Surfaces.GoldLeaf),
        ("polished walnut", Surfaces.PolishedWalnut),
        ("balloon cloth", Surfaces.BalloonCloth.Tinted(0xa83c30)),
        ("storm cloud", Surfaces.StormCloud),
    ];

    public static readonly (string Name, Surface Surface)[] House =
    [
        ("worn stone", Surfaces.WornStone),
        ("riven slate", Surfaces.RivenSlate),
        ("wallpaper", Surfaces.Wallpaper),
        ("cracked tile", Surfaces.CrackedTile),
        ("enamel", Surfaces.Enamel),
        ("old parchment", Surfaces.OldParchment),
        ("candle wax", Surfaces.CandleWax),
        ("coursed brick", Surfaces.CoursedBrick),
    ];

    /// <summary>Chapter 1's, which set the bar.</summary>
    public static readonly (string Name, Surface Surface)[] Coast =
    [
        ("oak", Surfaces.Oak),
        ("limestone", Surfaces.Limestone),
        ("granite", Surfaces.Granite),
        ("iron", Surfaces.Iron),
        ("verdigris", Surfaces.Verdigris),
        ("painted wood", Surfaces.PaintedWood.Tinted(0x3c7c78)),
        ("canvas", Surfaces.Canvas),
    ];

    /// <summary>The builders, each about a swatch's size.</summary>
    public static readonly (string Name, Shape Model)[] Builders =
    [
        (
            "pipe",
            Machinery
                .Pipe(0.05f, new(-0.35f, 0.1f, 0), new(0, 0.1f, 0), new(0, 0.6f, 0), new(0.3f, 0.6f, 0.2f))
                .In(Surfaces.GreenCopper)
        ),
        (
            "valve",
            Machinery.ValveBody(0.06f).At(0, 0.25f, 0).In(Surfaces.OldBrass)
                + Machinery.Handwheel(0.16f).At(0, 0.25f, -0.16f).In(Surfaces.Iron)
        ),
        ("gauge", Machinery.Gauge(0.2f).At(0, 0.35f, 0)),
        ("glass dome", Props.GlassDome(0.25f, 0.55f)),
        ("storm cloud", Clouds.Storm(0.7f, seed: 3).At(0, 0.35f, 0)),
        ("books", Props.Books(0.7f, 0.26f, seed: 5)),
        ("banded door", Carpentry.BandedDoor(0.6f, 0.9f).In(Surfaces.DarkOak)),
        ("bedstead", Ironwork.Bedstead(seed: 2).Scaled(0.42f).Turned(y: 60).In(Surfaces.Enamel.Tinted(0x2c3c38))),
    ];

    /// <summary>Where each row lies along z.</summary>
    public static readonly float[] Rows = [-1.4f, 0, 1.4f, -2.8f];

    public static int[] Counts => [Workshop.Length, House.Length, Builders.Length, Coast.Length];

    public static Room Room { get; } = new(FixtureRoom.Number, Build);

    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, FixtureRoom.Number);
        room.Background.Add(Skies.Dusk());
        room.Orbit(height: 0.4f, scale: 0.9f);
        var floor = room.Content.Child("Floor");

        // Rooms light their mechanisms with lamps, so the swatches stand between two.
        floor.Lamplight(new(-2.5f, 1.4f, -2.2f), brightness: 1.2f);
        floor.Lamplight(new(2.5f, 1.4f, 0.2f), brightness: 1.2f);
        floor.Add(Shapes.Box(9, 0.1f, 6.6f, 0.02f).At(0, -0.05f, -0.7f), Surfaces.Matte.Tinted(0x3c3838));

        foreach (var (row, surfaces) in new[] { (0, Workshop), (1, House), (3, Coast) })
        foreach (var (i, (_, surface)) in surfaces.Index())
            floor.Child("Swatch", At(row, i, surfaces.Length)).Add(Swatch(i), surface);
        foreach (var (i, (_, model)) in Builders.Index())
            floor.Child("Builder", At(2, i, Builders.Length)).Add(model);

        room.Finish(new SwatchLevel());
    }

    /// <summary>The middle of a swatch's foot.</summary>
    public static Vector3 At(int row, int index, int count) => new((index - (count - 1) / 2f) * Spacing, 0, Rows[row]);

    private static Shape Swatch(int seed) =>
        Shapes.Box(0.56f, 0.56f, 0.12f, 0.03f).At(0, 0.3f, 0.12f)
        + Shapes.Ball(0.14f, sides: 16).At(-0.14f, 0.14f, -0.16f)
        + Shapes.Cylinder(0.12f, 0.18f, sides: 16, bevel: 0.02f).At(0.16f, 0, -0.18f)
        + Shapes.Hewn(0.2f, 0.08f, 0.14f, seed).At(0, 0.04f, -0.4f);

    private sealed class SwatchLevel : Level;
}
