using static Gloamvault.Room04.Layout04;

namespace Gloamvault.Room04;

/// <summary>
/// The library's set pieces, each with its close-up: the shelf of books and its drawers here; the desk, the hearth
/// and the bust in files of their own.
/// </summary>
internal static partial class Library
{
    /// <summary>How much of its pull, in the room's measure, a book travels: its parent's scale.</summary>
    private const float BookPullShare = 0.45f;

    public static (BooksView Books, View Cut, LockersView Lockers) Shelf(RoomBuilder room)
    {
        var front = room.Content.Child("ShelfFront", ShelfAt, turn: new(0, 0, 0));
        var (shelf, books, glint) = BookShelf(front);
        var drawers = front.Child("Drawers", at: new(0, 0.35f, -0.2f), turn: new(0, 90, 0));
        var bars = Bars(front);
        var pair = DrawerPair(room, drawers);

        var booksView = room.View(
            shelf,
            Framing.Fitting(1.4f, 0, pitch: 10),
            new BooksView
            {
                books = [.. books],
                shelf = shelf,
                metalBars = bars,
                glint = glint,
                objects = [.. books.Select(book => book.Node.Require<Collider>())],
            }
        );
        var cut = room.CutScene(front, Framing.Fitting(2, 0, pitch: 15), 5.5f, new View(), aim: new(0, 0.8f, 0));
        var lockers = room.View(
                drawers,
                Framing.Fitting(1.1f, 0, pitch: 42),
                new LockersView
                {
                    topLocker = pair.Top,
                    bottomLocker = pair.Bottom,
                    pinch = pair.Pincers,
                    gem = pair.Gem,
                }
            )
            .Closed();
        return (booksView, cut, lockers);
    }

    /// <summary>
    /// The shelf slides along its frame's x, which runs back into the tower: it sinks into the dark case and comes out
    /// again, rather than sliding across the neighbouring bookcase.
    /// </summary>
    private static (Node Shelf, List<ShelfBook> Books, ParticleSystem Glint) BookShelf(Node front)
    {
        var frame = front.Child("Frame", at: new(0, 0, -2.13f), turn: new(0, -90, 0));
        var shelf = frame.Child("Shelf", at: new(2.13f, 1.2f, 0), turn: new(0, 90, 0));
        shelf.Add(
            Shapes.Box(1.1f, 0.03f, 0.32f).At(0, -0.135f, 0.05f)
                + Shapes.Box(1.1f, 0.03f, 0.32f).At(0, 0.15f, 0.05f)
                + Shapes.Box(0.03f, 0.3f, 0.32f).At(-0.535f, 0, 0.05f).Mirrored()
                + Shapes.Box(1.1f, 0.3f, 0.02f).At(0, 0, 0.2f),
            Bookcase
        );
        var books = new List<ShelfBook>();
        for (var i = 0; i < 10; i++)
        {
            // Books pull along local +x, which the book's parent turns towards the player. The parent is shrunk, and
            // the book grown back, so that a pull draws it forward by half its length, its back still on the board,
            // rather than clear of the shelf into the air.
            var slot = shelf.Child(
                $"BookSlot{i}",
                at: new(-0.45f + 0.1f * i, 0, -0.02f),
                turn: new(0, 90, 0),
                scale: BookPullShare
            );
            var book = slot.Child($"Book{i}", scale: 1 / BookPullShare);
            book.Add(ShelfBook(Bindings[i], i));
            // Just the book's own width: a box any wider overlaps its neighbours, and a press takes the nearer one.
            book.AddTouchBox(book, new Vector3(0.27f, 0.24f, 0.094f));
            books.Add(book.Add(new ShelfBook()));
        }

        var glint = shelf.Child("Glint", at: new(0, 0, -0.2f)).Add(Particles.Sparkle(0.35f).Dormant());
        return (shelf, books, glint);
    }

    /// <summary>The iron bars across the drawers, which the books' puzzle draws back.</summary>
    private static Node[] Bars(Node front)
    {
        var bars = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            bars[i] = front.Child($"Bar{i}", at: new(-0.3f + 0.3f * i, 0.35f, -0.3f), turn: new(-90, 0, 0));
            bars[i].Add(Shapes.Cylinder(0.02f, 0.5f, 6).Turned(x: 90).At(0, 0, 0.25f), Surfaces.Iron);
        }
        return bars;
    }

    private sealed record Drawers(Draggable Top, Draggable Bottom, Touchable Gem, Touchable Pincers);

    /// <summary>The upper drawer runs over the lower one: drawn out, it covers what the lower one holds.</summary>
    private static Drawers DrawerPair(RoomBuilder room, Node drawers)
    {
        drawers.Add(
            Shapes.Box(0.44f, 0.02f, 0.66f).At(0, 0.225f, 0)
                + Shapes.Box(0.44f, 0.32f, 0.02f).At(0, 0.075f, 0.32f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.44f, 0.02f, 0.66f).At(0, -0.075f, 0),
            Bookcase
        );
        var topNode = drawers.Child("TopDrawer", at: new(0, 0.15f, 0));
        Tray(topNode);
        topNode.Add(PullBox());
        var top = topNode.Draggable(new(0, 0.15f, 0), new(0.3f, 0.15f, 0), enabled: false);
        top.subject = topNode.Child("Tray");
        var bottomNode = drawers.Child("BottomDrawer", at: new(0.0118f, 0, 0));
        Tray(bottomNode);
        bottomNode.Add(PullBox());
        var bottom = bottomNode.Draggable(new(0.0118f, 0, 0), new(0.3118f, 0, 0), enabled: false);
        bottom.subject = bottomNode.Child("Tray");
        // A small stone, so that it rides in the tray below the carcase's top and nothing of it shows through.
        var gem = room.RedGem(topNode, at: new(0.1f, -0.005f, 0), enabled: false);
        gem.Node.LocalScale = new(0.45f);
        // Its box keeps a finger's size, and stands above the drawer's own.
        gem.Node.Require<BoxCollider>().Size = new(0.44f);
        // Lying flat across the tray, jaws and all in sight, not edge-on like a divider; near the drawer's front, so
        // that they come out from under the upper drawer as soon as the lower one is drawn far enough to free them.
        var pinch = room.Pickup(
            bottomNode,
            Items04.Pincers,
            at: new(0.09f, -0.04f, 0.15f),
            turn: new(-90, 0, 0),
            enabled: false
        );
        pinch.destroyAfterAction = true;
        gem.destroyAfterAction = true;
        top.hasHint = false;
        return new(top, bottom, gem, pinch);
    }

    /// <summary>The ten bindings of the puzzle's books, none of them telling which to pull.</summary>
    private static readonly Color[] Bindings =
    [
        0x6c2020,
        0x24482c,
        0x242c4c,
        0x845430,
        0x4c2440,
        0x2a2420,
        0x5c1c1c,
        0x2c4c34,
        0x7c5428,
        0x2c3458,
    ];

    /// <summary>A book lying along x with its spine at +x, where the player sees it: boards, pages, raised bands and a label.</summary>
    private static Shape ShelfBook(Color leather, int seed)
    {
        var chance = new Chance(seed + 60);
        var tall = 0.24f - chance.Between(0, 0.02f);
        var binding = Surfaces.Leather.Tinted(leather);
        var boards = Shapes.Box(0.25f, tall, 0.008f, 0.002f).At(0, 0, 0.031f).Mirrored(Vector3.UnitZ);
        // The cylinder stands on its foot: lowered by half, the spine spans the boards, and the touch box covers it all.
        var spine = Shapes.Cylinder(0.035f, tall, 8, 0).Scaled(0.4f, 1, 1).At(0.122f, -tall / 2, 0);
        var pages = Shapes.Box(0.24f, tall - 0.012f, 0.054f, 0).At(-0.004f, 0, 0);
        var bands = Shapes.Box(0.012f, 0.008f, 0.07f, 0).At(0.137f, 0, 0).Repeat(3, new(0, 0.05f, 0)).At(0, 0.04f, 0);
        var label = Shapes.Box(0.006f, 0.04f, 0.04f, 0).At(0.138f, -0.04f, 0);
        return (boards + spine).In(binding)
            + pages.In(Surfaces.OldParchment)
            + bands.In(Surfaces.GoldLeaf)
            + label.In(Surfaces.Leather.Tinted(0x1c1410));
    }

    /// <summary>A drawer's box, reaching out over its front to take in the brass pull, where a finger goes first.</summary>
    private static BoxCollider PullBox() => new() { Size = new(0.48f, 0.1f, 0.62f), Center = new(0.03f, 0, 0) };

    /// <summary>An open-topped drawer whose walnut front, at +x, carries a brass pull. Returns the node that shakes when it refuses.</summary>
    private static Node Tray(Node drawer)
    {
        var tray = drawer.Child("Tray");
        tray.Add(
            Shapes.Box(0.38f, 0.01f, 0.58f).At(-0.005f, -0.055f, 0)
                + Shapes.Box(0.38f, 0.1f, 0.012f).At(-0.005f, -0.005f, 0.284f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.012f, 0.1f, 0.58f).At(-0.19f, -0.005f, 0),
            Surfaces.DarkOak
        );
        // A pale linen lining, against which the iron and the stone in the trays stand out.
        tray.Add(Shapes.Box(0.36f, 0.004f, 0.55f, 0).At(-0.005f, -0.048f, 0), Surfaces.Canvas);
        tray.Add(Shapes.Box(0.03f, 0.13f, 0.62f).At(0.2f, 0, 0), Surfaces.PolishedWalnut);
        tray.Add(
            Shapes.Torus(0.03f, 0.006f, 12, 4).Turned(y: 90).At(0.225f, -0.01f, 0)
                + Shapes.Box(0.01f, 0.03f, 0.08f).At(0.218f, 0.02f, 0),
            Surfaces.Brass
        );
        return tray;
    }
}
