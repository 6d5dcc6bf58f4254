/*
 * Builds the jetty in a frame of its own, turned by Yaw, with the deck at y = 0. What stays
 * (Staging) is kept apart from what can be wrecked: the middle deck, trestles and tableware share
 * the Crushed node, and the four table boards are separate rigid bodies beside it. The constructor
 * does all the work and exposes the view, Crushed and the boards for other code to drive.
 */
using static Gloamvault.Room15.Layout15;

namespace Gloamvault.Room15;

/// <summary>The rickety jetty under the bow, and the table on it that the anchor will not spare.</summary>
internal sealed class Jetty
{
    private const float TableHeight = 0.45f;
    /// <summary>
    /// Turns both the jetty and its camera, so that the close-up faces the table squarely.
    /// </summary>
    private const float Yaw = 48;

    public Jetty(RoomBuilder room)
    {
        var jetty = room.Content.Child("Jetty", JettyDeck, new(0, Yaw, 0));
        Staging(jetty);
        Crushed = jetty.Child("Crushed");
        // This deck reaches 0.36 to each side and the ones in Staging begin at 0.37, so it can go
        // without leaving a hole in them.
        Crushed.Add(Carpentry.Deck(0.72f, 1.1f, seed: 3), Surfaces.Driftwood);
        // One slanting beam, mirrored in x and then in z, gives a crossed pair of legs at each
        // end. They stop at TableHeight - 0.04, the underside of the boards.
        Crushed.Add(
            Shapes
                .Beam(new(0.3f, 0, -0.22f), new(0.3f, TableHeight - 0.04f, 0.2f), 0.05f)
                .Mirrored()
                .Mirrored(Vector3.UnitZ),
            Surfaces.DarkOak
        );
        Tableware(Crushed.Child("Tableware", TableHeight * Vector3.UnitY));
        // The boards hang from the jetty and not from Crushed, so whatever is done to that node
        // leaves them alone.
        TableBoards = [.. Enumerable.Range(0, 4).Select(i => Board(jetty, i))];

        // Taking JettyDeck.Y off again sets the box by the room's level and not the deck's:
        // centred at -0.45 and 0.4 high, its top is at -0.25 wherever the deck stands.
        var seabed = jetty.Child("Seabed", new(0, -JettyDeck.Y - 0.45f, 0));
        seabed.Layer = Layers.IgnoreRays;
        seabed.Add(new BoxCollider { Size = new(3, 0.4f, 3), Role = ColliderRole.Solid });

        // The bottle lies on its side, so raising it by its radius rests the glass on the table.
        // It shares its z of -0.08 with the runner beneath.
        var model = room.Pickup(jetty, Items15.Ship, new(0, TableHeight + Items15.BottleRadius, -0.08f), new(0, 8, 0));
        View = room.View(
            jetty,
            Framing.Fitting(1.15f, Yaw, pitch: 28),
            aim: new(0, 0.52f, 0),
            zone: new(1.5f, 1.1f, 1.5f)
        );
    }

    public View View { get; }
    public Node Crushed { get; }
    public RigidBody[] TableBoards { get; }

    private static void Staging(Node jetty)
    {
        jetty.Add(
            Carpentry.Deck(0.32f, 1.25f, seed: 1).At(0.53f, 0, 0)
                + Carpentry.Deck(0.32f, 1.1f, seed: 2).At(-0.53f, 0, 0),
            Surfaces.Driftwood
        );
        jetty.Add(
            Carpentry.Pile(0.85f).Turned(z: -4).At(0.66f, -0.6f, 0.52f).Mirrored().Mirrored(Vector3.UnitZ),
            Surfaces.Driftwood
        );
        jetty.Add(
            Shapes.Beam(new(-0.6f, 0, 0.4f), new(-0.62f, 1.25f, 0.4f), 0.06f)
                + Shapes.Beam(new(-0.68f, 1.17f, 0.4f), new(-0.36f, 1.2f, 0.4f), 0.045f),
            Surfaces.Driftwood
        );
        // The lantern hangs just under the arm, whose end is at x = -0.36; move the two together.
        jetty.Lantern(new(-0.4f, 1.17f, 0.4f), brightness: 0.55f).Swinging(new(3, 0, 5));
        jetty.Add(
            Props.Barrel(0.3f).At(0.55f, 0, 0.15f)
                + Rigging.Flake(0.13f).At(-0.52f, 0, -0.2f)
                + Shallows.Starfish().At(0.52f, 0.01f, -0.3f)
        );
    }

    /// <summary>
    /// The node's origin is on the table top, so y = 0 here is the wood.
    /// </summary>
    private static void Tableware(Node table)
    {
        var mug =
            Shapes.Lathe("M0 0 H.05 L.042 .12 H.035 V.09 H0", 10)
            + Shapes.Torus(0.035f, 0.008f, 10, 4).FacingFront().At(0.055f, 0.06f, 0);
        table.Add(mug.At(0.3f, 0, 0.17f), Surfaces.Steel);
        // Coins 0.011 thick are stacked at steps of 0.012, so their faces do not flicker against
        // each other, and each is shifted by 0.002 to make the pile lean.
        table.Add(
            Gold.MintedCoin.Repeat(4, new(0.002f, 0.012f, 0)).At(0.12f, 0.02f, 0.2f)
                + Gold.MintedCoin.Scatter(5, luck => new Vector3(0.22f, 0, -0.22f) + luck.Spread(0.15f, 0, 0.04f)),
            Doubloon
        );
        table.Add(Carvings.Skull(0.1f).Scaled(0.18f).Turned(y: -20).At(-0.35f, 0.09f, 0.2f));
        table.Add(Runner().Turned(y: 6).At(0, 0.002f, -0.08f));
    }

    /// <summary>A woven runner that lies in soft ripples, with a gold border at its ends.</summary>
    private static Shape Runner()
    {
        const float Length = 0.6f;
        const float Width = 0.34f;
        // The constant 2 outweighs the waves' combined swing of 1.5, so the cloth ripples without
        // dipping through the table. It needs no back, since its underside is hidden.
        var cloth = Shapes.Sheet(
            (u, v) =>
                new(
                    (u - 0.5f) * Length,
                    0.003f * (2 + Motions.Wave(2.2f * u + 0.3f * v) + 0.5f * Motions.Wave(5 * v)),
                    (v - 0.5f) * Width
                ),
            16,
            6,
            hasBack: false
        );
        var border = Shapes.Box(0.025f, 0.004f, Width, 0).At(Length / 2 - 0.03f, 0.012f, 0).Mirrored();
        return cloth.In(Surfaces.Velvet.Tinted(0x283058)) + border.In(Surfaces.Gold);
    }

    /// <summary>
    /// Boards 0.145 wide at a spacing of 0.15, centred by the 1.5, leave narrow cracks, and odd
    /// ones are 0.05 longer for a ragged edge. The collider takes the same size as the shape. Being
    /// kinematic, a board stays put until that flag is cleared.
    /// </summary>
    private static RigidBody Board(Node jetty, int number)
    {
        var size = new Vector3(0.86f + number % 2 * 0.05f, 0.04f, 0.145f);
        var board = jetty.Child("Board", new(0, TableHeight - 0.02f, (number - 1.5f) * 0.15f));
        board.Add(Shapes.Box(size.X, size.Y, size.Z), Surfaces.Oak).Layer = Layers.IgnoreRays;
        board.Add(new BoxCollider { Size = size });
        return board.Add(new RigidBody { IsKinematic = true });
    }
}
