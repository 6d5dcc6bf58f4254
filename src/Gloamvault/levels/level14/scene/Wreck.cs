/*
 * Builds the wreck as one node of sand, timbers and ironwork, and returns the view from which its
 * wheel is picked up. Build lays the pieces in the bank's own frame, with the post's foot at the
 * origin, so moving or turning the bank carries them all. Ribs and Starfish only make shapes,
 * which Build then places and adds.
 */
namespace Gloamvault.Room14;

/// <summary>The ribs of an old wreck on a sandbank, with her wheel fallen at the foot of its post.</summary>
internal static class Wreck
{
    /// <summary>
    /// Turns both the bank and the framing, so the same side of the wreck faces the camera if this
    /// changes.
    /// </summary>
    private const float CameraYaw = 42;
    private const float PostHeight = 1.15f;

    public static WheelPickupView Build(RoomBuilder room)
    {
        var bank = room.Content.Child("Wreck", Layout14.WreckSand, turn: new(0, CameraYaw, 0));
        bank.Add(
            Shapes.Dome(1, sides: 14).Scaled(1, 0.24f, 0.7f).Roughened(0.03f, 0.4f).At(0, -0.16f, 0),
            Surfaces.Sand.Shaded(0.9f)
        );
        bank.Add(Ribs(), Surfaces.Driftwood.Shaded(0.75f))
            .Add(Shapes.Beam(default, new(0.04f, PostHeight, 0), 0.12f), Surfaces.DarkOak);
        bank.Add(Ironwork.Anchor(0.55f).Turned(x: 25, z: -35).At(0.72f, 0.45f, -0.1f), Surfaces.RustyIron);
        bank.Add(
            Foliage.Fronds(0.3f, 6).At(-0.6f, 0.03f, -0.15f) + Foliage.Fronds(0.22f, 5, seed: 1).At(0.2f, 0.05f, 0.1f),
            Layout14.Kelp
        );
        bank.Add(Starfish(0.09f).At(-0.25f, 0.06f, -0.3f) + Starfish(0.06f).Turned(y: 30).At(0.3f, 0.04f, -0.42f));
        bank.Add(Ironwork.Bracket(0.5f).Turned(y: 62).At(0, PostHeight - 0.06f, 0), Surfaces.Iron);
        // Bearing, reach and height repeat the bracket's 62, 0.5 and PostHeight - 0.06; change
        // them together or the lantern parts from its bracket.
        bank.Lantern(Routes.Bearing(62, 0.5f, PostHeight - 0.06f), brightness: 0.9f).Swinging(new(3, 0, 4));
        Gulls.Perch(bank, new(0.04f, PostHeight, 0), yaw: -70, seed: 1);

        // Fallen from its post, it leans at the foot: loose, to be taken, where a wheel on the post would be turned.
        var wheel = room.Pickup(bank, Items14.Wheel, at: new(0.1f, 0.3f, -0.2f), turn: new(-24, 14, 18));
        return room.View(
            bank,
            Framing.Fitting(1.5f, CameraYaw, pitch: 14),
            new WheelPickupView { wheelPickup = wheel },
            aim: new(0.05f, 0.5f, 0)
        );
    }

    /// <summary>
    /// The shape carries its own surface, so Build adds it without naming one.
    /// </summary>
    public static Shape Starfish(float radius) =>
        Shapes
            .Extrude(Outlines.Star(5, radius, radius * 0.42f), 0.03f, bevel: 0.012f)
            .FacingUp()
            .In(Surfaces.Skin.Tinted(0xe87040));

    private static Shape Ribs()
    {
        float[] heights = [0.55f, 0.95f, 0.7f, 1, 0.8f, 0.45f];
        // 2.5 is the middle of the indices 0 to 5, which spreads the six ribs from x -0.7 to 0.7;
        // another height needs a new middle.
        Shape Rib(int i) =>
            Shapes
                .Tube(
                    Routes.Through(new(0, -0.1f, 0.05f), new(0, heights[i] * 0.3f, 0.38f), new(0, heights[i], 0.46f)),
                    0.05f,
                    6,
                    sides: 4,
                    taper: 0.6f
                )
                .At((i - 2.5f) * 0.28f, 0, 0);
        // Each higher strake is shorter and set further out, to follow the ribs' curve: lengths
        // 1.5, 1.15 and 0.8 at z 0.38, 0.435 and 0.49.
        var strakes = Shapes.Many(
            3,
            i =>
                Shapes
                    .Hewn(1.5f - i * 0.35f, 0.13f, 0.03f, i)
                    .Turned(z: 3 - 3 * i)
                    .At(i * 0.08f, 0.18f + i * 0.15f, 0.38f + i * 0.055f)
        );
        return Shapes.Many(heights.Length, Rib) + strakes;
    }
}
