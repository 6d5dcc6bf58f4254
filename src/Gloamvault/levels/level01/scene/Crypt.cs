using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The crypt's body: its walls of blue-grey stone, the steep slate roof that lifts off like a lid, and the two rows of
/// spikes that slide out under it, each with a ring hung on it.
/// </summary>
internal static class Crypt
{
    public const float RoofRise = 1.5f;

    /// <summary>The walls' thickness, and the length of one of their stones.</summary>
    private const float Wall = 0.14f;
    private const float CourseStone = 0.34f;

    /// <summary>Where the spike rows wait, inside the walls' top, before they slide out.</summary>
    private const float Spikes1HomeX = 0.55f;
    private const float Spikes2HomeX = -0.45f;
    private const float SpikesY = WallHeight - 0.25f;
    private const int SpikesPerRow = 4;

    public static (Node Crypt, Node Roof) BuildBody(RoomBuilder room)
    {
        var crypt = room.Content.Child("Crypt", at: CryptAt);
        var (w, d, h) = (CryptWidth, CryptDepth, WallHeight);

        // Walls of coursed stone, the doorway left in the front; a plinth all round.
        var doorway = new Opening(MainDoor.Width, MainDoor.Height + 0.12f);
        crypt.Add(Masonry.Wall(w, h, Wall, CourseStone, seed: 11, doorway).At(0, 0, -d / 2 + Wall / 2), Stone);
        crypt.Add(Masonry.Wall(w, h, Wall, CourseStone, seed: 12).At(0, 0, d / 2 - Wall / 2), Stone);
        foreach (var (side, seed) in ((int, int)[])[(1, 13), (-1, 14)])
        {
            crypt.Add(
                Masonry
                    .Wall(d - 2 * Wall, h, Wall, CourseStone, seed)
                    .Turned(y: 90)
                    .At(side * (w / 2 - Wall / 2), 0, 0),
                Stone
            );
        }
        crypt.Add(Shapes.Box(w + 0.16f, 0.12f, d + 0.16f).At(0, 0.06f, 0), DarkStone);
        crypt.Add(Shapes.Box(w + 0.1f, 0.1f, d + 0.1f).At(0, h - 0.05f, 0), DarkStone);

        // Buttresses at the corners.
        crypt.Add(Shapes.Box(0.2f, h * 0.85f, 0.2f).At(w / 2, h * 0.425f, -d / 2).Mirrored(Vector3.UnitX), DarkStone);
        crypt.Add(Shapes.Box(0.2f, h * 0.85f, 0.2f).At(w / 2, h * 0.425f, d / 2).Mirrored(Vector3.UnitX), DarkStone);

        // The floor inside, dark, seen through the door.
        crypt.Add(Shapes.Box(w - 0.2f, 0.02f, d - 0.2f).At(0, 0.13f, 0), DarkStone.Shaded(0.4f));

        // Pinnacles on the four corners, which give the crypt its spiky Gothic outline.
        foreach (var corner in (Vector3[])[new(w / 2, h, -d / 2), new(w / 2, h, d / 2)])
        {
            crypt.Add(
                Shapes.Box(0.22f, 0.3f, 0.22f).At(corner + new Vector3(0, 0.15f, 0)).Mirrored(Vector3.UnitX),
                DarkStone
            );
            crypt.Add(
                Shapes.Cone(0.1f, 0.75f, sides: 8).At(corner + new Vector3(0, 0.3f, 0)).Mirrored(Vector3.UnitX),
                Stone
            );
        }

        // A pointed arch of dressed stone round the doorway.
        var arch =
            Outlines.Arch(MainDoor.Width + 0.24f, MainDoor.Height + 0.2f)
            + Outlines.Arch(MainDoor.Width, MainDoor.Height);
        crypt.Add(Shapes.Extrude(arch, 0.08f).At(0, 0.12f, -d / 2 - 0.08f), DarkStone);

        // Amber leaks from inside through the door's cracks.
        crypt
            .Child("InnerGlow", at: new(0, 0.6f, -d / 2 - 0.25f))
            .Add(
                new Light
                {
                    Color = 0xffa040,
                    Intensity = 0.6f,
                    Range = 1.2f,
                }
            );

        var roof = crypt.Child("Roof", at: new(0, h, 0));
        var gable = $"M{-w / 2 - 0.1f} 0 L0 {RoofRise} L{w / 2 + 0.1f} 0Z";
        var opening = Outlines.Circle(RoundWindow.Radius, 0, RoundWindow.CentreY);
        roof.Add(Roofing.Gable(w + 0.34f, d + 0.3f, RoofRise + 0.08f, shingle: 0.15f, seed: 21), RoofSlate);
        roof.Add(Shapes.Extrude(gable + opening, 0.1f).At(0, 0, -d / 2 - 0.08f), Stone);
        roof.Add(Shapes.Extrude(gable, 0.1f).At(0, 0, d / 2 - 0.02f), Stone);
        roof.Add(Shapes.Cone(0.06f, 0.6f).At(0, RoofRise - 0.05f, -d / 2), DarkStone);
        roof.Add(Shapes.Cone(0.06f, 0.6f).At(0, RoofRise - 0.05f, d / 2), DarkStone);
        return (crypt, roof);
    }

    /// <summary>A row of spikes that slides sideways out of the wall's top, with a ring hung on its middle spike.</summary>
    public static (SpikesView View, Node[] Spikes) BuildSpikes(RoomBuilder room, Node crypt, int side)
    {
        var homeX = side > 0 ? Spikes1HomeX : Spikes2HomeX;
        var outX = side > 0 ? RoofCutScene.Spikes1OutX : RoofCutScene.Spikes2OutX;
        var row = crypt.Child(side > 0 ? "SpikesRight" : "SpikesLeft");
        var spikes = new Node[SpikesPerRow];
        for (var i = 0; i < SpikesPerRow; i++)
        {
            var z = -CryptDepth / 2 + 0.4f + i * (CryptDepth - 0.8f) / (SpikesPerRow - 1);
            var spike = row.Child($"Spike{i}", at: new(homeX, SpikesY, z));
            spike.Add(Shapes.Cone(0.05f, 0.9f, sides: 8).Turned(z: -90 * side).At(0.2f * side, 0, 0), Banding);
            spike.Add(Shapes.Box(0.12f, 0.12f, 0.12f).At(-0.25f * side, 0, 0), Banding);
            spikes[i] = spike;
        }

        var middle = spikes[1];
        var ring = room.Pickup(middle, Items01.Ring, at: new(0.55f * side, -0.05f, 0), turn: new(0, 0, 90));
        var aim = new Vector3(outX - homeX + 0.5f * side, 0, 0);
        var view = room.View(
            middle,
            Framing.Fitting(1, yaw: -90 * side, pitch: 10),
            new SpikesView { ringPickup = ring },
            aim: aim,
            zone: new(0.9f, 0.6f, 0.9f)
        );
        return (view, spikes);
    }

    public static RoofCutScene BuildRoofCutScene(
        RoomBuilder room,
        Node crypt,
        Node roof,
        Node[] spikes1,
        Node[] spikes2
    ) =>
        room.CutScene(
            crypt,
            Framing.Fitting(7, yaw: -25, pitch: 18),
            4,
            new RoofCutScene
            {
                entireRoof = roof,
                spikes1 = spikes1,
                spikes2 = spikes2,
            },
            aim: new(0, WallHeight + 1.5f, 0)
        );
}
