using static Gloamvault.Room01.Layout01;

namespace Gloamvault.Room01;

/// <summary>
/// The crypt's body: its walls of blue-grey stone, the steep slate roof that lifts off like a lid, and the two rows of
/// spikes that slide out under it, each with a ring hung on it.
/// </summary>
internal static partial class Crypt
{
    public const float RoofRise = 2.3f;

    /// <summary>The walls' thickness, and the length of one of their stones.</summary>
    private const float Wall = 0.14f;
    private const float CourseStone = 0.34f;

    /// <summary>The tall slit windows high in each side wall, lit from within.</summary>
    private const float LancetWidth = 0.2f;
    private const float LancetHeight = 0.85f;
    private const float LancetSill = 1.75f;
    private const float LancetX = 0.6f;

    /// <summary>Lamplight seen deep inside, through slits and cracks: dimmer than a lit pane.</summary>
    private static readonly Surface Ember = Surfaces.WindowGlow.Tinted(0x603208);

    /// <summary>The gap under the lid of a roof, through which the lamplight inside leaks out.</summary>
    private const float EaveGap = 0.035f;

    public static (Node Crypt, Node Roof) BuildBody(RoomBuilder room)
    {
        var crypt = room.Content.Child("Crypt", at: CryptAt);
        var h = WallHeight;
        Walls(crypt);
        Mouldings(crypt);
        // Lamplight inside, which shows once the roof is off and leaks out of every crack while it is on.
        crypt.Glow(new(0, h * 0.4f, 0.2f), 0xffa040, radius: 0.8f, brightness: 1.2f);
        Corbels(crypt);
        Buttresses(crypt);
        // The floor inside, dark, seen through the door.
        crypt.Add(Shapes.Box(CryptWidth - 0.2f, 0.02f, CryptDepth - 0.2f).At(0, 0.13f, 0), DarkStone.Shaded(0.4f));
        DoorArch(crypt);
        LeakingLight(crypt);
        // A lantern on a bracket either side of the door, over the gargoyles.
        foreach (var side in (int[])[1, -1])
            crypt
                .WallLantern(new(side * 0.68f, 1.9f, -CryptDepth / 2 - 0.01f), 0.3f, brightness: 0.35f)
                .Swinging(new(3, 0, 4));

        var roof = Roof(crypt);
        return (crypt, roof);
    }

    /// <summary>Walls of coursed stone, the doorway left in the front and two slit windows in each side.</summary>
    private static void Walls(Node crypt)
    {
        var (w, d, h) = (CryptWidth, CryptDepth, WallHeight);
        var doorway = new Opening(MainDoor.Width, MainDoor.Height + 0.12f);
        crypt.Add(Masonry.Wall(w, h, Wall, CourseStone, seed: 11, doorway).At(0, 0, -d / 2 + Wall / 2), Stone);
        crypt.Add(Masonry.Wall(w, h, Wall, CourseStone, seed: 12).At(0, 0, d / 2 - Wall / 2), Stone);
        Opening[] lancets =
        [
            new(LancetWidth, LancetHeight, LancetX, LancetSill),
            new(LancetWidth, LancetHeight, -LancetX, LancetSill),
        ];
        foreach (var (side, seed) in ((int, int)[])[(1, 13), (-1, 14)])
        {
            crypt.Add(
                Masonry
                    .Wall(d - 2 * Wall, h, Wall, CourseStone, seed, lancets)
                    .Turned(y: 90)
                    .At(side * (w / 2 - Wall / 2), 0, 0),
                Stone
            );
            foreach (var z in (float[])[-LancetX, LancetX])
                Lancet(crypt, new(side * (w / 2 + 0.005f), LancetSill, z), side);
        }
    }

    /// <summary>A stepped plinth all round, and a string course under the eaves.</summary>
    private static void Mouldings(Node crypt)
    {
        var (w, d, h) = (CryptWidth, CryptDepth, WallHeight);
        crypt.Add(Shapes.Box(w + 0.3f, 0.1f, d + 0.3f, bevel: 0.02f).At(0, 0.05f, 0), DarkStone);
        crypt.Add(Shapes.Box(w + 0.16f, 0.1f, d + 0.16f, bevel: 0.02f).At(0, 0.15f, 0), DarkStone);
        crypt.Add(
            Shapes.Box(w + 0.12f, 0.09f, 0.26f, bevel: 0.02f).At(0, h - 0.05f, d / 2 - 0.07f).Mirrored(Vector3.UnitZ),
            DarkStone
        );
        crypt.Add(
            Shapes.Box(0.26f, 0.09f, d - 0.2f, bevel: 0.02f).At(w / 2 - 0.07f, h - 0.05f, 0).Mirrored(),
            DarkStone
        );
    }

    /// <summary>The corbels under the string course.</summary>
    private static void Corbels(Node crypt)
    {
        var (w, d, h) = (CryptWidth, CryptDepth, WallHeight);
        var corbel = Shapes.Box(0.07f, 0.1f, 0.06f, bevel: 0.015f);
        crypt.Add(corbel.At(0, h - 0.15f, -d / 2 - 0.04f).Repeat(8, new((w - 0.2f) / 7, 0, 0)), DarkStone);
        crypt.Add(
            corbel.Turned(y: 90).At(w / 2 + 0.04f, h - 0.15f, 0).Repeat(10, new(0, 0, (d - 0.3f) / 9)),
            DarkStone
        );
        crypt.Add(
            corbel.Turned(y: 90).At(-w / 2 - 0.04f, h - 0.15f, 0).Repeat(10, new(0, 0, (d - 0.3f) / 9)),
            DarkStone
        );
    }

    /// <summary>Stepped buttresses at the corners, each crowned by a crocketed pinnacle: the crypt's spiky outline.</summary>
    private static void Buttresses(Node crypt)
    {
        var (w, d, h) = (CryptWidth, CryptDepth, WallHeight);
        foreach (var corner in (Vector3[])[new(w / 2, 0, -d / 2), new(w / 2, 0, d / 2)])
        {
            var out_ = new Vector3(0.02f, 0, corner.Z < 0 ? -0.02f : 0.02f);
            crypt.Add(Buttress(h).At(corner + out_).Mirrored(Vector3.UnitX), DarkStone);
            crypt.Add(Pinnacle(0.75f).At(corner + out_ + new Vector3(0, h + 0.02f, 0)).Mirrored(Vector3.UnitX), Stone);
        }
    }

    /// <summary>A pointed arch of dressed stone round the round-headed door, a carved tympanum filling its head.</summary>
    private static void DoorArch(Node crypt)
    {
        var d = CryptDepth;
        var (archWidth, archRise) = (MainDoor.Width + 0.3f, MainDoor.Height + 0.42f);
        var archFront = new Vector3(0, 0.12f, -d / 2 - 0.09f);
        crypt.Add(
            Shapes
                .Extrude(PointedArch(archWidth, archRise) + PointedArch(archWidth - 0.16f, archRise - 0.12f), 0.1f)
                .At(archFront),
            DarkStone
        );
        crypt.Add(
            Shapes
                .Extrude(
                    PointedArch(archWidth - 0.16f, archRise - 0.12f) + Outlines.Arch(MainDoor.Width, MainDoor.Height),
                    0.05f
                )
                .At(archFront + new Vector3(0, 0, 0.04f)),
            Stone
        );
        crypt.Add(Shapes.Cone(0.05f, 0.22f, sides: 6).At(archFront + new Vector3(0, archRise - 0.02f, 0)), DarkStone);
    }

    /// <summary>Amber leaks from inside through the door's cracks and from under the lid of the roof.</summary>
    private static void LeakingLight(Node crypt)
    {
        var (w, d, h) = (CryptWidth, CryptDepth, WallHeight);
        var (gapX, gapZ) = (w / 2 - Wall - 0.01f, d / 2 - Wall - 0.01f);
        crypt.Add(
            Shapes.Box(2 * gapX, EaveGap, 0.02f, bevel: 0).At(0, h + EaveGap / 2, -gapZ).Mirrored(Vector3.UnitZ),
            Ember
        );
        crypt.Add(Shapes.Box(0.02f, EaveGap, 2 * gapZ, bevel: 0).At(gapX, h + EaveGap / 2, 0).Mirrored(), Ember);
        // Lamplight through the gaps round the door: thin strips just behind its edges and under it.
        var gap = new Vector3(0, 0.12f, -d / 2 + 0.03f);
        crypt.Add(
            Shapes
                .Box(0.03f, MainDoor.Height - 0.45f, 0.01f, bevel: 0)
                .At(gap + new Vector3(MainDoor.Width / 2 - 0.01f, (MainDoor.Height - 0.45f) / 2, 0))
                .Mirrored()
                + Shapes.Box(MainDoor.Width - 0.04f, 0.025f, 0.01f, bevel: 0).At(gap + new Vector3(0, 0.012f, 0)),
            Amber
        );
        // Only small glows at the door's edges and sill, which keep off the lock's face in its close-up.
        crypt.Lamplight(new(0, 0.35f, -d / 2 - 0.35f), brightness: 0.8f).Color = 0xffa040;
        foreach (var x in (float[])[-MainDoor.Width / 2 - 0.02f, MainDoor.Width / 2 + 0.02f])
            crypt.Glow(new(x, 0.5f, -d / 2 - 0.1f), 0xff9a38, radius: 0.22f, brightness: 0);
        crypt.Glow(new(0, 0.14f, -d / 2 - 0.12f), 0xff9a38, radius: 0.3f, brightness: 0);
        foreach (var x in (float[])[-w / 2 + 0.15f, w / 2 - 0.15f])
            crypt.Glow(new(x, h + 0.03f, -d / 2 - 0.06f), 0xffa040, radius: 0.35f, brightness: 0);
    }

    /// <summary>The steep slate roof, which lifts off as a lid, with its gables, copings and spire.</summary>
    private static Node Roof(Node crypt)
    {
        var (w, d, h) = (CryptWidth, CryptDepth, WallHeight);
        var roof = crypt.Child("Roof", at: new(0, h + EaveGap, 0));
        var gable = $"M{-w / 2 - 0.08f} 0 L0 {RoofRise} L{w / 2 + 0.08f} 0Z";
        var opening = Outlines.Circle(RoundWindow.Radius, 0, RoundWindow.CentreY);
        roof.Add(Roofing.Gable(w + 0.36f, d + 0.3f, RoofRise + 0.08f, shingle: 0.14f, seed: 21), RoofSlate);
        roof.Add(Shapes.Extrude(gable + opening, 0.1f).At(0, 0, -d / 2 - 0.08f), Stone);
        roof.Add(Shapes.Extrude(gable, 0.1f).At(0, 0, d / 2 - 0.02f), Stone);
        RoseWindow(roof);
        foreach (var z in (float[])[-d / 2 - 0.12f, d / 2 + 0.02f])
        {
            roof.Add(Coping(w + 0.2f, RoofRise).At(0, 0, z), DarkStone);
            roof.Add(Finial().At(0, RoofRise + 0.1f, z + 0.06f), DarkStone);
        }
        Spire(roof);
        return roof;
    }

    /// <summary>The back gable's own window: a small rose of amber glass in a ring of stone, and a string course under it.</summary>
    private static void RoseWindow(Node roof)
    {
        var (w, d) = (CryptWidth, CryptDepth);
        var rose = new Vector3(0, RoundWindow.CentreY + 0.1f, d / 2 + 0.085f);
        roof.Add(Shapes.Torus(0.24f, 0.035f, steps: 28).FacingFront().At(rose), DarkStone);
        roof.Add(Shapes.Cylinder(0.22f, 0.01f, sides: 28).FacingFront().At(rose - new Vector3(0, 0, 0.005f)), Ember);
        roof.Add(
            Shapes
                .Many(4, i => Shapes.Box(0.03f, 0.42f, 0.03f, bevel: 0.008f).Turned(z: i * 45))
                .At(rose + new Vector3(0, 0, 0.01f))
                + Shapes.Torus(0.07f, 0.015f, steps: 16).FacingFront().At(rose + new Vector3(0, 0, 0.01f)),
            DarkStone
        );
        roof.Glow(rose + new Vector3(0, 0, 0.1f), 0xffa040, radius: 0.4f, brightness: 0);
        roof.Add(Shapes.Box(w + 0.1f, 0.06f, 0.06f, bevel: 0.015f).At(0, 0.12f, d / 2 + 0.1f), DarkStone);
    }

    /// <summary>A slender spire over the ridge, with a lantern stage that glows: the bats wheel about it.</summary>
    private static void Spire(Node roof)
    {
        var spire = roof.Child("Spire", at: new(0, RoofRise - 0.2f, 0.2f));
        spire.Add(Shapes.Box(0.34f, 0.3f, 0.34f, bevel: 0.02f).At(0, 0.15f, 0), DarkStone);
        spire.Add(
            Shapes.Box(0.05f, 0.42f, 0.05f, bevel: 0.01f).At(0.14f, 0.51f, 0.14f).Mirrored().Mirrored(Vector3.UnitZ),
            DarkStone
        );
        spire.Add(Shapes.Box(0.22f, 0.36f, 0.22f, bevel: 0).At(0, 0.5f, 0), Ember);
        spire.Add(Shapes.Box(0.38f, 0.06f, 0.38f, bevel: 0.02f).At(0, 0.75f, 0), DarkStone);
        spire.Add(Roofing.Cone(0.22f, 1.3f, shingle: 0.1f, seed: 22).At(0, 0.78f, 0), RoofSlate);
        spire.Add(Shapes.Ball(0.035f).At(0, 2.1f, 0), Surfaces.Iron);
        spire.Add(Shapes.Box(0.02f, 0.3f, 0.02f).At(0, 2.2f, 0), Surfaces.Iron);
        spire.Add(Shapes.Box(0.14f, 0.02f, 0.02f).At(0, 2.26f, 0), Surfaces.Iron);
        spire.Glow(new(0, 0.5f, 0), 0xffa040, radius: 0.45f, brightness: 0);
    }

    /// <summary>A Gothic head of two arcs, each struck from the far spring, standing on the origin; the height to its point.</summary>
    private static string PointedArch(float width, float height)
    {
        var half = width / 2;
        var spring = height - half * MathF.Sqrt(3);
        return $"M{-half} 0 V{spring} A{width} {width} 0 0 1 0 {height} A{width} {width} 0 0 1 {half} {spring} V0Z";
    }

    /// <summary>A slit window: its dressed surround, the amber pane deep in the wall, and the glow that leaks from it.</summary>
    private static void Lancet(Node crypt, Vector3 sill, int side)
    {
        var frame = PointedArch(LancetWidth + 0.1f, LancetHeight + 0.08f) + PointedArch(LancetWidth, LancetHeight);
        crypt.Add(
            Shapes.Extrude(frame, 0.05f).Turned(y: -90 * side).At(sill + new Vector3(0.02f * side, -0.02f, 0)),
            DarkStone
        );
        crypt.Add(
            Shapes
                .Box(0.02f, LancetHeight, LancetWidth, bevel: 0)
                .At(sill + new Vector3(-0.09f * side, LancetHeight / 2, 0)),
            Ember
        );
        crypt.Add(
            Shapes
                .Box(0.03f, LancetHeight - 0.1f, 0.02f, bevel: 0.005f)
                .At(sill + new Vector3(-0.05f * side, LancetHeight / 2, 0)),
            DarkStone
        );
        crypt.Glow(sill + new Vector3(0.12f * side, LancetHeight * 0.55f, 0), 0xffa040, radius: 0.4f, brightness: 0);
    }

    /// <summary>A corner buttress in two stages, each stepped back under a sloping weathering.</summary>
    private static Shape Buttress(float height)
    {
        var low = height * 0.55f;
        return Shapes.Box(0.26f, low, 0.26f, bevel: 0.02f).At(0, low / 2, 0)
            + Shapes.Box(0.28f, 0.06f, 0.28f, bevel: 0.02f).Turned(x: 12).At(0, low + 0.02f, 0)
            + Shapes.Box(0.2f, height - low, 0.2f, bevel: 0.02f).At(0, low + (height - low) / 2, 0)
            + Shapes.Box(0.24f, 0.08f, 0.24f, bevel: 0.02f).At(0, height, 0);
    }

    /// <summary>A stone pinnacle: a square shaft under a needle with knobbed crockets up its edges.</summary>
    private static Shape Pinnacle(float height)
    {
        var shaft = Shapes.Box(0.16f, 0.28f, 0.16f, bevel: 0.015f).At(0, 0.14f, 0);
        var needle = Shapes.Cone(0.11f, height, sides: 4).Turned(y: 45).At(0, 0.28f, 0);
        var crockets = Shapes.Many(
            3,
            i => Shapes.Ball(0.028f, sides: 6).At(0.075f * (1 - i / 3f), 0.36f + i * height * 0.24f, 0).Around(4)
        );
        return shaft + needle + crockets + Shapes.Ball(0.04f, sides: 8).At(0, 0.28f + height, 0);
    }

    /// <summary>Stone coping along both rakes of a gable, with crockets climbing it.</summary>
    private static Shape Coping(float width, float rise)
    {
        var (eave, ridge) = (new Vector3(width / 2, 0, 0), new Vector3(0, rise + 0.04f, 0));
        var rake = Shapes.Beam(eave, ridge, 0.13f, 0.16f);
        var crockets = Shapes.Many(
            4,
            i =>
                Shapes
                    .Ball(0.035f, sides: 6)
                    .At(Vector3.Lerp(eave, ridge, (i + 0.6f) / 5) + new Vector3(0.03f, 0.08f, 0))
        );
        var kneeler = Shapes.Box(0.22f, 0.14f, 0.2f, bevel: 0.02f).At(width / 2, 0.02f, 0);
        return (rake + crockets + kneeler).Mirrored();
    }

    /// <summary>A cross of stone at the gable's apex, with a ring about its arms.</summary>
    private static Shape Finial() =>
        Shapes.Box(0.06f, 0.42f, 0.05f, bevel: 0.012f).At(0, 0.21f, 0)
        + Shapes.Box(0.24f, 0.06f, 0.05f, bevel: 0.012f).At(0, 0.28f, 0)
        + Shapes.Torus(0.07f, 0.014f, steps: 16).FacingFront().At(0, 0.28f, 0);
}
