using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>
/// The run: the booster under the tender fires, letters stream off the tender, and a small iron-and-glass platform with
/// a clock glides up alongside. The key hangs under its clock.
/// </summary>
internal static class Station
{
    private const float FarOff = 30;
    private const float Tiny = 0.02f;

    /// <summary>At the platform's far end, where its post stands clear of the cab from the sides that the key is sought from.</summary>
    private const float ClockX = 1.9f;
    private const float PierDrop = 5;
    private static readonly Surface PierStone = Surfaces.WornStone.Tinted(0x8c7070);
    private const float ClockHeight = 1.9f;
    private const float ClockRadius = 0.22f;
    private const float PlatformLength = 4.2f;
    private const float CanopyHeight = 1.5f;
    private static readonly float[] Columns = [-1.8f, -0.6f, 0.6f];

    public static (TrainCutScene Run, View Platform) Build(RoomBuilder room, Node loco)
    {
        var berth = room.Content.Child("StationBerth", StationBerth);
        var station = berth.Child("Station", at: new(FarOff, 0, 0));
        Platform(station);
        ClockPost(station);
        station.Lamplight(new(ClockX - 0.3f, ClockHeight, -0.3f), brightness: 0.8f);
        var key = room.Pickup(station, Items09.Key, at: new(ClockX, ClockHeight - 0.43f, 0.2f), enabled: true);
        // Shrunk only now, so that the key's touch box is sized in room units.
        station.LocalScale = new(Tiny);
        station.SetActive(false);

        var clock = berth.Child("Clock", at: new(ClockX, ClockHeight - 0.2f, 0.2f));
        // Drawn back and turned a little along the platform, so that the clock is seen on its post, standing on the
        // platform's coping under the canopy's end, and the key under it still large enough to be picked out.
        var view = room.View(
                clock,
                Framing.Fitting(2, yaw: -25, pitch: 16),
                aim: new(-0.3f, -0.36f, 0),
                zone: new(0.8f, 1, 0.6f)
            )
            .Closed();
        room.Assign(view, key);

        var booster = loco.Child("Booster", at: new(-2.3f, FootplateHeight - 0.2f, 0));
        booster.Add(Shapes.Lathe("M.1 0 L.16 -.22 H.13 L.07 0Z", 16).Turned(z: -90), Bands);
        var flap = booster.Child("Flap", at: new(-0.2f, 0.15f, 0));
        flap.Add(
            Shapes.Box(0.02f, 0.02f, 0.3f).At(0, -0.01f, 0) + Shapes.Box(0.02f, 0.3f, 0.3f).At(0, -0.15f, 0),
            Soot
        );
        var fire = booster
            .Child("Fire", at: new(-0.25f, 0, 0), turn: new(0, 0, 90))
            .Add(Particles.Fire(0.35f).Dormant());
        var second = booster.Child("Sparks", at: new(-0.3f, 0, 0)).Add(Particles.Embers(0.4f).Dormant());
        var letters = new[]
        {
            loco.Child("LetterStream", at: TenderTop + new Vector3(-0.8f, 0.4f, 0))
                .Add(Particles.WindStreaks(new(2, 0.6f, 1.2f), speed: 5).Dormant()),
        };

        var engine = loco.Add(new Animator());
        var open = engine.State("OpenEngine").StartsOn("OpenEngine");
        open.Turn(flap).To(0.8f, new(0, 0, -100), Ease.OutBack);
        var stop = engine.State("StopTrain").StartsOn("StopTrain");
        stop.Turn(flap).From(new(0, 0, -100)).To(1.5f, Vector3.Zero);

        var run = room.CutScene(
            loco,
            Framing.Fitting(6.5f, yaw: -140, pitch: 14),
            14,
            new TrainCutScene
            {
                engine = engine,
                engineFire = fire,
                letterParticles = letters,
                station = station,
                boosterSecondStage = second,
            },
            aim: new(0, 1.4f, 1)
        );
        return (run, view);
    }

    /// <summary>A stone platform with a pale coping towards the train, and an iron-and-glass canopy on three columns.</summary>
    private static void Platform(Node station)
    {
        station.Add(Shapes.Box(PlatformLength, 0.22f, 1.1f, 0.02f).At(0, -0.11f, 0.2f), Surfaces.Granite);
        // It stands on piers of its own that drop into the cloud, as the viaduct does, under an iron beam.
        station.Add(
            Shapes.Box(PlatformLength - 0.3f, 0.12f, 0.7f, 0.02f).At(0, -0.28f, 0.25f),
            Surfaces.Iron.Shaded(0.7f)
        );
        foreach (var (x, seed) in new[] { (-1.4f, 21), (1.4f, 22) })
            station.Add(
                Masonry
                    .Block(0.55f, PierDrop, 0.8f, stone: 0.4f, seed: seed)
                    .Tapered(0.12f)
                    .At(x, -0.3f - PierDrop, 0.25f),
                PierStone
            );
        station.Add(Shapes.Box(PlatformLength + 0.04f, 0.05f, 0.16f, 0.01f).At(0, 0.01f, -0.3f), Surfaces.Limestone);
        station.Add(
            Shapes.Box(PlatformLength - 0.1f, 0.006f, 0.03f, 0).At(0, 0.037f, -0.26f),
            Surfaces.Matte.Tinted(0xd8b040)
        );
        var column =
            Shapes.Lathe("M.07 0 L.07 .08 L.045 .12 L.04 1.3 L.06 1.36 L.07 1.42 L0 1.42", 10)
            + Ironwork.Bracket(0.34f).Turned(y: 90).At(0, 1.12f, 0)
            + Ironwork.Bracket(0.24f).Turned(y: -90).At(0, 1.18f, 0);
        foreach (var x in Columns)
            station.Add(column.At(x, 0, 0.6f), Surfaces.Iron.Tinted(0x2c4438));

        // The canopy slopes down towards the track, its glass in an iron frame with a fretted valance.
        var canopy = station.Child("Canopy", at: new(-0.6f, CanopyHeight, 0.45f), turn: new(-8, 0, 0));
        canopy.Add(Shapes.Box(2.7f, 0.02f, 0.66f, 0.005f), Surfaces.Glass);
        canopy.Add(
            Shapes.Box(2.74f, 0.04f, 0.04f, 0.008f).At(0, 0, 0.33f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.03f, 0.035f, 0.66f, 0.006f).Repeat(7, 0.45f * Vector3.UnitX),
            Surfaces.Iron.Tinted(0x2c4438)
        );
        canopy.Add(
            Shapes.Extrude("M0 0 L.05 -.09 L.1 0Z", 0.01f, 0).Repeat(27, 0.1f * Vector3.UnitX).At(0, -0.01f, -0.35f),
            Crimson
        );
        station.Add(
            Shapes.Box(0.6f, 0.03f, 0.16f, 0.01f).At(-1.2f, 0.3f, 0.55f)
                + Shapes.Box(0.6f, 0.14f, 0.02f, 0.005f).At(-1.2f, 0.44f, 0.64f)
                + Shapes.Box(0.03f, 0.3f, 0.14f, 0.005f).At(-1.2f, 0.15f, 0.55f).Repeat(2, 0.52f * Vector3.UnitX),
            Surfaces.DarkOak
        );
        station.Lantern(new(0.6f, 1.15f, 0.5f), brightness: 0, scale: 0.7f);
        station.Lantern(new(-1.8f, 1.15f, 0.5f), brightness: 0, scale: 0.7f);
    }

    /// <summary>A fluted post with an iron bracket, and the clock on top with a painted dial behind its brass bezel.</summary>
    private static void ClockPost(Node station)
    {
        station.Add(
            Shapes
                .Lathe(
                    $"M.09 0 L.09 .12 L.05 .2 L.035 {ClockHeight - 0.25f} L.06 {ClockHeight - 0.14f} L0 {ClockHeight - 0.14f}",
                    12
                )
                .At(ClockX, 0, 0.35f),
            Surfaces.Iron.Tinted(0x2c4438)
        );
        var head =
            Shapes.Cylinder(ClockRadius, 0.1f, 24).FacingFront()
            + Shapes.Lathe("M.05 0 Q.05 .08 0 .12", 8).At(0, ClockRadius, 0);
        station.Add(head.At(ClockX, ClockHeight + 0.1f, 0.3f), Surfaces.Iron.Tinted(0x2c4438));
        // A brass finial on the drum and a collar where it meets the post: the clock is the way on, so it is crowned.
        station.Add(
            Shapes
                .Lathe("M.035 0 L.03 .02 Q.06 .05 .03 .085 L.01 .1 L.006 .17 L0 .19", 12)
                .At(ClockX, ClockHeight + 0.1f + ClockRadius + 0.11f, 0.3f)
                + Shapes.Torus(0.045f, 0.012f, 14, 5).At(ClockX, ClockHeight + 0.1f - ClockRadius - 0.02f, 0.35f),
            Surfaces.Brass
        );
        // A dial on both faces, as a platform clock has, so that it catches the eye from the far side of the train too
        // and leads to the key that hangs under it.
        var dialMiddle = new Vector3(ClockX, ClockHeight + 0.1f, 0.25f);
        var dial = Paintings.Lit(256, 256, Dial, glow: 0.15f);
        foreach (var turn in (float[])[0, 180])
        {
            station.Add(
                Shapes
                    .Torus(ClockRadius - 0.01f, 0.018f, 24, 6)
                    .FacingFront()
                    .At(0, 0, -0.054f)
                    .Turned(y: turn)
                    .At(dialMiddle),
                Surfaces.Brass
            );
            station.Add(
                Shapes
                    .Extrude(Outlines.Circle(ClockRadius - 0.025f), 0.004f, 0)
                    .At(0, 0, -0.053f)
                    .Turned(y: turn)
                    .At(dialMiddle),
                dial
            );
        }
        station.Add(
            Shapes.Beam(new(ClockX, ClockHeight - 0.35f, 0.35f), new(ClockX, ClockHeight - 0.35f, 0.2f), 0.02f)
                + Shapes.Torus(0.025f, 0.006f, 10, 4).Turned(y: 90).At(ClockX, ClockHeight - 0.38f, 0.2f),
            Surfaces.Iron
        );
    }

    /// <summary>
    /// A platform clock's dial: a ring of minutes between two lines, Roman hours inside it, spade hands at a quarter to
    /// seven and a brass boss, under the weather of years.
    /// </summary>
    private static void Dial(Pen pen)
    {
        var ink = (Color)0x1c1612;
        pen.Fill(Outlines.Circle(128), (Color)0xf0e4c8);
        pen.Stroke(Outlines.Circle(122), 5, ink);
        pen.Stroke(Outlines.Circle(112), 1.5f, ink);
        pen.Stroke(Outlines.Circle(98), 1.5f, ink);
        pen.Ticks(60, 112, 14, 2, ink);
        pen.Ticks(12, 114, 18, 6, ink);
        foreach (var (hour, numeral) in HourNumerals.Index())
        {
            var angle = float.DegreesToRadians(30 * (hour + 1));
            pen.Write(numeral, 74 * MathF.Sin(angle), -74 * MathF.Cos(angle), 16, ink);
        }
        using (pen.At(0, 0, 202.5f))
            pen.Fill("M-4 10 L-3 -30 Q-13 -38 0 -56 Q13 -38 3 -30 L4 10Z", ink);
        using (pen.At(0, 0, 270))
        {
            pen.Fill("M-3 14 L-2 -92 L0 -102 L2 -92 L3 14Z", ink);
            pen.Fill(Outlines.Circle(7, 0, 20), ink);
        }
        pen.Fill(Outlines.Circle(9), (Color)0x8c6c2c);
        pen.Weather(0.15f, seed: 9);
    }

    private static readonly string[] HourNumerals =
    [
        "I",
        "II",
        "III",
        "IIII",
        "V",
        "VI",
        "VII",
        "VIII",
        "IX",
        "X",
        "XI",
        "XII",
    ];
}
