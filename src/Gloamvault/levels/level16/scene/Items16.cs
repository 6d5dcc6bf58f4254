/*
 * Models the five things the player picks up and holds the outlines that go with them. Each item
 * is built once, when the class is first initialised, by a model method that joins simple shapes
 * and gives them their surfaces. The crank, sun and cast are extruded from the shared outlines, so
 * a change to one of those strings changes the model too. The pickaxe is drawn from strings of its
 * own.
 */
using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>What the player carries round the temple, and the outlines by which their sockets are known.</summary>
internal static class Items16
{
    public const string CrankOutline = "M-.035 .055 A.065 .065 0 1 1 .035 .055 L.025 .2 A.042 .042 0 1 1 -.025 .2Z";
    /// <summary>
    /// PickaxeModel does not read this, so the two must be kept alike by hand. The half width of
    /// 0.025 here leaves room for the model's shaft, whose radius is 0.022.
    /// </summary>
    public const string PickOutline = "M-.25 .1 Q0 .33 .25 .1 Q.12 .17 .025 .175 V-.25 H-.025 V.175 Q-.12 .17 -.25 .1Z";

    /// <summary>A stepped cross, as the pyramid's terraces would look from above if they ran together.</summary>
    public const string CastOutline =
        "M-.04 .13 H.04 V.085 H.085 V.04 H.13 V-.04 H.085 V-.085 H.04 V-.13 H-.04 V-.085 H-.085 V-.04 H-.13 V.04 H-.085 V.085 H-.04Z";

    /// <summary>
    /// Must stay above Sun: static initialisers run in the order they are written, and SunModel
    /// would otherwise read null here. FaceOn has to precede Sun and Cast for the same reason.
    /// </summary>
    public static readonly string SunOutline = Outlines.Star(12, 0.27f, 0.185f);

    private static readonly Vector3 FaceOn = new(-10, 20, 0);

    public static Item Handle { get; } = new("handle16", CrankModel()) { IconTurn = new(0, 45, -30) };

    public static Item Pickaxe { get; } = new("pickaxe16", PickaxeModel());

    public static Item Dagger { get; } = new("dagger16", DaggerModel());

    public static Item Sun { get; } = new("sun16", SunModel()) { IconTurn = FaceOn };

    public static Item Cast { get; } = new("cast16", CastModel()) { IconTurn = FaceOn };

    private static Shape CrankModel()
    {
        const string Grip = "M.018 0 Q.036 .06 .026 .12 Q.04 .15 0 .165";
        // The grip stands at y 0.233 because the small end of the outline is an arc of radius
        // 0.042 about that height, while the large end is centred on the origin.
        return (Shapes.Extrude(CrankOutline, 0.04f, 0.01f) + Machinery.Boss(0.04f).At(0, 0, -0.02f)).In(Surfaces.Gold)
            + Shapes.Lathe(Grip, 10).FacingFront().At(0, 0.233f, -0.02f).In(Coral);
    }

    private static Shape PickaxeModel() =>
        Shapes.Extrude("M-.25 .1 Q0 .35 .25 .1 Q0 .22 -.25 .1Z", 0.045f, 0.015f).In(Surfaces.Steel)
        + Shapes.Rod(new(0, -0.25f, 0), new(0, 0.25f, 0), 0.022f, 8).In(Surfaces.Mahogany)
        + Shapes.Coil(0.024f, 4, 0.011f).At(0, -0.22f, 0).In(Turquoise)
        + Shapes.Box(0.07f, 0.09f, 0.062f).At(0, 0.19f, 0).In(Surfaces.Gold);

    /// <summary>Volcanic glass is black with a green cast; grey in it turns lavender under the dusk.</summary>
    private static Shape DaggerModel() =>
        Shapes.Extrude("M-.04 -.04 Q-.085 .12 0 .28 Q.085 .12 .04 -.04Z", 0.04f, 0.019f).In(Obsidian.Tinted(0x16201c))
        + Shapes.Extrude("M-.1 0 L-.07 -.07 H.07 L.1 0 L.05 -.03 H-.05Z", 0.05f, 0.01f).In(Surfaces.Gold)
        + Shapes.Coil(0.014f, 5, 0.012f).At(0, -0.19f, 0).In(Turquoise)
        + Shapes.Ball(0.036f, 8).At(0, -0.21f, 0).In(Surfaces.Gold);

    private static Shape SunModel()
    {
        var eye = Shapes.Ball(0.02f, 6).Scaled(1.4f, 0.8f, 0.6f).At(0.052f, 0.03f, -0.062f);
        var smile = Shapes.Tube(Routes.Sag(new(-0.05f, -0.05f, -0.06f), new(0.05f, -0.05f, -0.06f), 0.025f), 0.008f, 6);
        // The dome is flattened along y before it is turned to the front, which leaves it 0.135 *
        // 0.36 = 0.049 deep. The eyes and the smile are placed at about its surface, so a change
        // to its depth must move them too.
        var face =
            Shapes.Dome(0.135f, 16).Scaled(1, 0.36f, 1).FacingFront().At(0, 0, -0.02f)
            + Shapes.Cone(0.022f, 0.07f, sides: 4).At(0, -0.03f, -0.065f);
        return (Shapes.Extrude(SunOutline, 0.045f, 0.014f) + face).In(Surfaces.Gold)
            + Ring(0.15f, 0.016f).At(0, 0, -0.025f).In(Coral)
            + (eye.Mirrored() + smile).In(Obsidian);
    }

    /// <summary>
    /// The same cross is laid down twice, the second at 0.62 of the size and further forward, with
    /// a four-sided point on top. The arms go from 0.13 to about 0.08, which gives the terraces.
    /// </summary>
    private static Shape CastModel() =>
        (
            Shapes.Extrude(CastOutline, 0.05f, 0.01f)
            + Shapes.Extrude(CastOutline, 0.05f, 0.012f).Scaled(0.62f, 0.62f, 1).At(0, 0, -0.022f)
            + Shapes.Cone(0.04f, 0.04f, sides: 4).FacingFront().At(0, 0, -0.045f)
        ).In(Surfaces.Gold);
}
