using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>
/// The ritual table that the skull calls up in the chalk circle, and the book laid on it: strapped shut, and inside a
/// ring of seven dots that burn and are joined by lightning. The book lies in the table's frame with its spine at -x.
/// </summary>
internal sealed class Ritual
{
    public const float TableHeight = 0.8f;
    private const float DotRing = 0.1f;

    public Ritual(RoomBuilder room, Skull skull)
    {
        var table = room.Content.Child("RitualTable", CircleAt);
        table.Add(
            Shapes.Cylinder(0.45f, 0.06f, 20).At(0, TableHeight - 0.06f, 0)
                + Shapes.Cylinder(0.08f, TableHeight - 0.06f, 10),
            Surfaces.DarkOak
        );
        var rest = table.Child("BookRest", at: new(0, TableHeight + 0.05f, 0));
        var bookTarget = rest.UseTarget(Items02.Book, size: new(0.4f, 0.12f, 0.45f), enabled: false);

        var book = table.Child("RitualBook", at: new(0, TableHeight, 0));
        book.Add(Shapes.Box(0.34f, 0.06f, 0.42f).At(0, 0.03f, 0), Surfaces.Parchment);
        book.Add(Shapes.Box(0.36f, 0.012f, 0.44f).At(0, 0.006f, 0), Surfaces.Leather);
        var cover = book.Child("Cover", at: new(-0.17f, 0.066f, 0));
        cover.Add(Shapes.Box(0.36f, 0.012f, 0.44f).At(0.18f, 0, 0), Surfaces.Leather);
        var strap = book.Child("Strap", at: new(0.17f, 0.04f, 0));
        strap.Add(Shapes.Box(0.03f, 0.1f, 0.06f), Surfaces.Brass);
        var unlock = strap.Tappable(enabled: false, size: new(0.08f, 0.12f, 0.1f));
        var animator = book.Add(new Animator { Enabled = false });
        animator
            .State("unlockRitualBook")
            .Shift(strap)
            .To(0.5f, new(0, 0, 0))
            .To(1.2f, new(0.12f, -0.05f, 0), Ease.OutQuad);

        var pages = book.Child("Pages", at: new(0.02f, 0.061f, 0));
        var dots = Enumerable.Range(0, Skull.Points).Select(id => Dot(pages, id)).ToArray();
        Dots = room.View(
            pages,
            Framing.Fitting(0.5f, yaw: 0, pitch: 60),
            new BookDrawPuzzle
            {
                points = dots,
                correctCombo = Skull.Order,
                correctComboReverse = [.. Skull.Order.Reverse()],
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

        var forest = Enumerable
            .Range(0, 3)
            .Select(i =>
                room.Content.Child($"ForestFire{i}", at: new(-2 + 2 * i, 1.5f, BackWallZ + 0.5f))
                    .Add(Particles.Fire(0.8f).Dormant())
            );
        Waking = room.CutScene(
            anchor,
            Framing.Fitting(3.6f, yaw: 0, pitch: 10),
            11,
            new SkullActivationCutScene
            {
                entireTable = table,
                tableHider = hider,
                lightAnim = flashAnimator,
                alphaSnadows = [Shadow(room, ChairAt), Shadow(room, CrowAt)],
                eyeFlames = skull.Eyes,
                symbolFlames = skull.Symbols,
                forestFlames = [.. forest],
            },
            aim: new(0, 1.2f, 0)
        );

        // The black-out fills the frame just beyond the camera's near plane, and catches no taps.
        var eye = Waking.Node.Children[0];
        (hider.Position, hider.Rotation) = (eye.Position + 0.35f * eye.Forward, eye.Rotation);
    }

    /// <summary>A pool of shade under a set piece, which the flash washes away.</summary>
    private static Node Shadow(RoomBuilder room, Vector3 at)
    {
        var pool = room.Content.Child("Shade", at: at + new Vector3(0, 0.004f, 0));
        pool.Add(Shapes.Cylinder(0.75f, 0.002f, 24, 0), Surfaces.Matte.Tinted(0x081014));
        return pool;
    }

    public RitualTableView Table { get; }
    public BookDrawPuzzle Dots { get; }
    public SkullActivationCutScene Waking { get; }

    private static BookDrawPoint Dot(Node pages, int id)
    {
        var at = Skull.PointAt(id, DotRing);
        var dot = pages.Child($"Dot{id}", at: new(at.X, 0, at.Y));
        dot.Add(Shapes.Cylinder(0.012f, 0.004f, 10), Surfaces.Void);
        dot.Add(new SphereCollider { Radius = 0.022f });
        var fire = dot.Child("Fire").Add(Particles.Fire(0.05f).Dormant());
        var bolt = dot.Child("Bolt");
        var (from, to) = (bolt.Child("From"), bolt.Child("To"));
        var lightning = bolt.Add(
            new LightningBolt
            {
                From = from,
                To = to,
                Width = 0.01f,
            }
        );
        var drawer = dot.Add(new LineDrawer { lineDrawComponent = lightning });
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
