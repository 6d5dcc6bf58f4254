using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>
/// The ritual table that the skull calls up in the chalk circle, and the book laid on it: strapped shut, and inside a
/// ring of seven dots that burn and are joined by lines of fire. The book is modelled with its spine at -x.
/// </summary>
internal sealed class Ritual
{
    public const float TableHeight = 0.8f;
    private const float DotRing = 0.1f;

    public Ritual(RoomBuilder room, Skull skull)
    {
        var (table, bookTarget) = TableInCircle(room);
        var (book, cover, unlock) = Book(table);
        var (pages, dots, stroke) = Page(book);
        Dots = room.View(
            pages,
            Framing.Fitting(0.5f, yaw: 0, pitch: 60),
            new BookDrawPuzzle
            {
                points = dots,
                correctCombo = Skull.Order,
                correctComboReverse = [.. Skull.Order.Reverse()],
                stroke = stroke,
                objects = [.. dots.Select(dot => dot.Node.Require<Collider>())],
            },
            zone: new(0.4f, 0.15f, 0.45f)
        );

        Table = room.View(
            table,
            Framing.Fitting(1.2f, yaw: 0, pitch: 40),
            new RitualTableView
            {
                bookCoverRot = cover.DragRotator(Vector3.UnitZ, range: (0, 170), enabled: false),
                bookTarget = bookTarget,
                unlockBookTap = unlock,
                entireBook = book,
                entireTable = table,
            },
            aim: new(0, TableHeight, 0),
            zone: new(0.95f, 0.9f, 0.95f)
        );

        Waking = WakingCutScene(room, skull, table);
    }

    /// <summary>The table in the chalk circle, with its candles and the rest that takes the book.</summary>
    private static (Node Table, Touchable BookTarget) TableInCircle(RoomBuilder room)
    {
        var table = room.Content.Child("RitualTable", CircleAt);
        table.Add(TableShape(), Surfaces.PolishedWalnut);
        table.Add(
            Shapes.Cylinder(0.3f, 0.004f, 24, 0).At(0, TableHeight + 0.001f, 0),
            Surfaces.Velvet.Tinted(0x5c1820)
        );
        table.Candle(new(-0.3f, TableHeight, 0.22f), height: 0.2f);
        table.Candle(new(0.31f, TableHeight, 0.2f), height: 0.14f);
        table.Candle(new(0.02f, TableHeight, 0.34f), height: 0.17f);
        var rest = table.Child("BookRest", at: new(0, TableHeight + 0.05f, 0));
        var bookTarget = rest.UseTarget(Items02.Book, size: new(0.4f, 0.12f, 0.45f), enabled: false);
        return (table, bookTarget);
    }

    /// <summary>
    /// The book lies with its spine away from the table's close-up, so its cover lifts away from the player; a strap
    /// holds it shut.
    /// </summary>
    private static (Node Book, Node Cover, Touchable Unlock) Book(Node table)
    {
        var book = table.Child("RitualBook", at: new(0, TableHeight, 0), turn: new(0, 90, 0));
        book.Add(
            Shapes.Box(0.34f, 0.06f, 0.42f, bevel: 0.004f).At(0, 0.03f, 0)
                + Shapes
                    .Box(0.002f, 0.05f, 0.4f, 0)
                    .At(0.171f, 0.03f, 0)
                    .Repeat(4, new(0, 0.012f, 0))
                    .At(0, -0.018f, 0),
            Surfaces.OldParchment
        );
        book.Add(
            Shapes.Box(0.36f, 0.012f, 0.44f, bevel: 0.005f).At(0, 0.006f, 0)
                + Shapes.Cylinder(0.035f, 0.44f, 10).Turned(x: 90).Scaled(0.6f, 1, 1).At(-0.175f, 0.036f, -0.22f),
            BookLeather
        );
        var cover = book.Child("Cover", at: new(-0.17f, 0.066f, 0));
        cover.Add(Shapes.Box(0.36f, 0.012f, 0.44f, bevel: 0.005f).At(0.18f, 0, 0), BookLeather);

        // The cover is lifted by its free edge, so the hint shows it there, not at the spine.
        cover.HintAt(new(0.3f, 0.01f, 0));
        cover.Add(
            Shapes.Extrude(Outlines.Star(Skull.Points, 0.09f, 0.04f), 0.006f, 0.002f).FacingUp().At(0.18f, 0.008f, 0)
                + Shapes.Box(0.05f, 0.008f, 0.05f, bevel: 0.003f).At(0.33f, 0.004f, 0.19f).Mirrored(Vector3.UnitZ),
            Surfaces.OldBrass
        );
        var strap = book.Child("Strap", at: new(0.17f, 0.04f, 0));
        strap.Add(
            Shapes.Box(0.016f, 0.1f, 0.05f, bevel: 0.004f).In(BookLeather.Tinted(0x3c2820))
                + Shapes
                    .Extrude(
                        Outlines.Rounded(0.05f, 0.04f, 0.008f) + Outlines.Rounded(0.032f, 0.022f, 0.004f),
                        0.008f,
                        0.002f
                    )
                    .Turned(y: 90)
                    .At(0.012f, 0.01f, 0),
            Surfaces.Brass
        );
        var unlock = strap.Tappable(enabled: false, size: new(0.08f, 0.12f, 0.1f));
        var animator = book.Add(new Animator { Enabled = false });
        // Unbuckled, the strap swings out off the book's edge and falls flat on the cloth, buckle up and lying across
        // the table's close-up, so that it is seen to lie on the table and not to stand before it; it bounces once.
        var unstrap = animator.State("unlockRitualBook");
        unstrap
            .Shift(strap)
            .To(0.5f, new(0, 0, 0))
            .To(1.0f, new(0.09f, -0.025f, 0.07f), Ease.InQuad)
            .To(1.1f, new(0.092f, -0.017f, 0.075f), Ease.OutQuad)
            .To(1.2f, new(0.093f, -0.025f, 0.078f), Ease.InQuad);
        unstrap.Turn(strap).To(0.5f, new(0, 0, 0)).To(1.0f, new(0, 65, 90), Ease.OutQuad);
        return (book, cover, unlock);
    }

    /// <summary>The page is turned back square to the room, so that its ring of dots stands the same way up as the star.</summary>
    private static (Node Pages, BookDrawPoint[] Dots, LightningBolt Stroke) Page(Node book)
    {
        var pages = book.Child("Pages", at: new(0.02f, 0.061f, 0), turn: new(0, -90, 0));
        pages.Add(Shapes.Panel(0.36f, 0.26f).FacingUp().At(0, 0.0005f, 0.02f), RitePage);
        var dots = Enumerable.Range(0, Skull.Points).Select(id => Dot(pages, id)).ToArray();
        var stroke = pages.Child("Stroke");
        return (pages, dots, stroke.Add(FireLine(stroke.Child("From"), stroke.Child("To"))));
    }

    /// <summary>
    /// The skull wakes: a flash leaves the table standing in the chalk circle, as the forest and the circle catch fire.
    /// </summary>
    private static SkullActivationCutScene WakingCutScene(RoomBuilder room, Skull skull, Node table)
    {
        var middle = (skull.Stand.Position + CircleAt) / 2;
        var anchor = room.Content.Child("SkullWaking", middle);
        var hider = anchor.Child("TableHider");
        hider.Add(Shapes.Box(3, 3, 0.002f, 0), Surfaces.Void);

        var flash = room.Content.Child("FlashLight", at: middle + new Vector3(0, 2, -0.5f));
        var light = flash.Add(
            new Light
            {
                Color = 0xffe0a0,
                Intensity = 0,
                Range = 8,
            }
        );
        var flashAnimator = flash.Add(new Animator { Enabled = false });
        flashAnimator.State("flashLight").Intensity(light).To(0.15f, 9, Ease.OutQuad).To(0.7f, 0, Ease.InQuad);

        var forest = Enumerable.Range(0, 3).Select(i => ForestFire(room, i)).ToArray();
        // The chalk circle catches fire with the forest, so that the table the flash leaves in it is seen to be the
        // skull's doing.
        var circleFires = Enumerable
            .Range(0, 6)
            .Select(i =>
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6 + 0.3f);
                return room
                    .Content.Child($"CircleFire{i}", CircleAt + new Vector3(0.66f * sin, 0.03f, 0.66f * cos))
                    .Add(Particles.Fire(0.12f).Dormant());
            })
            .ToArray();
        // From a little to the left and close in, so that the crow at the front on the right and the rocking horse at
        // the front on the left are out of the frame, and the skull, the door and the burning circle are seen with
        // nothing before them.
        var waking = room.CutScene(
            anchor,
            Framing.Fitting(2.9f, yaw: 11, pitch: 14),
            11,
            new SkullActivationCutScene
            {
                entireTable = table,
                tableHider = hider,
                lightAnim = flashAnimator,
                alphaSnadows = [Shadow(room, ChairAt), Shadow(room, CrowAt)],
                eyeFlames = skull.Eyes,
                symbolFlames = skull.Symbols,
                forestFlames = [.. forest, .. circleFires],
            },
            aim: new(0, 1.2f, 0)
        );

        // The black-out fills the frame just beyond the camera's near plane, and catches no taps.
        var eye = waking.Node.Children[0];
        (hider.Position, hider.Rotation) = (eye.Position + 0.35f * eye.Forward, eye.Rotation);
        return waking;
    }

    private static readonly Surface BookLeather = Surfaces.Leather.Tinted(0x4c1c1c);

    /// <summary>The open page: a faint ring through the dots, ruled margins and lines of a cramped hand.</summary>
    private static readonly Surface RitePage = Paintings.Lit(288, 208, PaintPage);

    private static void PaintPage(Pen pen)
    {
        pen.Fill(Outlines.Rectangle(288, 208), (Color)0xd8c49c);
        var ink = Color.Hex(0x3c2418, 0.55f);
        pen.Stroke(Outlines.Circle(DotRing / 0.26f * 208, 0, 16), 2, ink);
        pen.Stroke(Outlines.Rectangle(268, 188), 1.5f, ink);
        for (var line = 0; line < 9; line++)
        {
            pen.Fill(Outlines.Rectangle(40, 2, -108, -40 + 10 * line), ink);
            pen.Fill(Outlines.Rectangle(40, 2, 108, -40 + 10 * line), ink);
        }
        pen.Weather(0.4f, seed: 8);
    }

    /// <summary>A round top with a moulded edge on three splayed, turned legs joined by a ring.</summary>
    private static Shape TableShape()
    {
        var top = Shapes.Lathe(
            $"M0 {TableHeight - 0.07f} H.4 C.45 {TableHeight - 0.07f} .46 {TableHeight - 0.03f} .45 {TableHeight} H0",
            sides: 28
        );
        var leg =
            Shapes.Rod(new(0.08f, TableHeight - 0.07f, 0), new(0.3f, 0, 0), 0.03f, 8, taper: 0.6f)
            + Shapes.Ball(0.035f, 8).At(0.3f, 0.02f, 0);
        var ring = Shapes.Torus(0.2f, 0.015f, 24, 5).At(0, 0.28f, 0);
        return top + leg.Around(3) + ring;
    }

    /// <summary>
    /// Where the forest fires take hold, each on something that is seen to burn: the broken boards left of the door,
    /// and the boughs of the two firs on the right where they rise over the wall's top, so that no flame stands in the
    /// air beside the set. The middle one burns well to the right of the way out, clear of its passage.
    /// </summary>
    private static readonly (Vector3 At, float Size)[] ForestFires =
    [
        (new(DoorAt.X - Door.OpeningWidth / 2 - 1.05f, 1.65f, BackWallZ + 0.06f), 0.55f),
        (new(Nursery.FirsX[1], WallHeight - 0.3f, BackWallZ + 0.07f), 0.7f),
        (new(Nursery.FirsX[2], WallHeight - 0.2f, BackWallZ + 0.07f), 0.75f),
    ];

    /// <summary>A fire in the forest behind the back wall, whose glow spreads once it burns.</summary>
    private static ParticleSystem ForestFire(RoomBuilder room, int i)
    {
        var node = room.Content.Child($"ForestFire{i}", at: ForestFires[i].At);
        var fire = node.Add(Particles.Fire(ForestFires[i].Size).Dormant());
        var light = node.Add(
            new Light
            {
                Color = Lamps.Firelight,
                Intensity = 0,
                Range = 6,
            }
        );
        node.Add(
            new Firelight
            {
                fire = fire,
                light = light,
                turnsKeyLight = i == 1,
            }
        );
        return fire;
    }

    /// <summary>A pool of shade under a set piece, which the flash washes away.</summary>
    private static Node Shadow(RoomBuilder room, Vector3 at)
    {
        var pool = room.Content.Child("Shade", at: at + new Vector3(0, 0.004f, 0));
        pool.Add(Shapes.Panel(1.8f, 1.8f).FacingUp(), Shade);
        return pool;
    }

    /// <summary>A soft pool of shade, darkest in the middle and gone at its rim.</summary>
    private static readonly Surface Shade = Paintings.Lit(
        128,
        128,
        pen => pen.Fill(Outlines.Circle(44), Ink.Blurred(Color.Hex(0x060c10, 0.75f), 14))
    );

    public RitualTableView Table { get; }
    public BookDrawPuzzle Dots { get; }
    public SkullActivationCutScene Waking { get; }

    /// <summary>
    /// A taut line of fire from dot to dot: barely bent and unforked, so that the strokes read as the star on the wall
    /// and a wrong one is seen for what it is.
    /// </summary>
    private static LightningBolt FireLine(Node from, Node to) =>
        new()
        {
            From = from,
            To = to,
            Width = 0.01f,
            Color = new(1.8f, 0.42f, 0.06f),
            Jaggedness = 0.03f,
            Forks = 0,
            StrikesPerSecond = 10,
        };

    private static BookDrawPoint Dot(Node pages, int id)
    {
        var at = Skull.PointAt(id, DotRing);
        var dot = pages.Child($"Dot{id}", at: new(at.X, 0, at.Y));
        // A brass-rimmed socket, the one thing on the page that asks to be touched.
        dot.Add(Shapes.Cylinder(0.012f, 0.004f, 12), Surfaces.Void);
        dot.Add(Shapes.Torus(0.014f, 0.0035f, 16, 5).At(0, 0.003f, 0), Surfaces.OldBrass);
        dot.Add(new SphereCollider { Radius = 0.022f });
        var fire = dot.Child("Fire").Add(Particles.Fire(0.05f).Dormant());
        var bolt = dot.Child("Bolt");
        var (from, to) = (bolt.Child("From"), bolt.Child("To"));
        var drawer = dot.Add(new LineDrawer { lineDrawComponent = bolt.Add(FireLine(from, to)) });
        return dot.Add(
            new BookDrawPoint
            {
                id = id,
                lineDrawer = drawer,
                fireParticles = fire,
            }
        );
    }
}
