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
    private const float ClockX = 1.5f;
    private const float ClockHeight = 1.9f;

    public static (TrainCutScene Run, View Platform) Build(RoomBuilder room, Node loco)
    {
        var berth = room.Content.Child("StationBerth", StationBerth);
        var station = berth.Child("Station", at: new(FarOff, 0, 0));
        station.Add(Shapes.Box(4.2f, 0.22f, 1.1f, 0.02f).At(0, -0.11f, 0.2f), Surfaces.Granite);
        station.Add(Shapes.Box(4.2f, 0.04f, 0.1f).At(0, 0.01f, -0.32f), Surfaces.Limestone);
        station.Add(Shapes.Cylinder(0.05f, ClockHeight, 10).At(ClockX, 0, 0.35f), Surfaces.Iron);
        station.Add(
            Shapes.Cylinder(0.22f, 0.08f, 20).FacingFront().At(ClockX, ClockHeight + 0.1f, 0.3f),
            Surfaces.Iron
        );
        station.Add(
            Shapes.Extrude(Outlines.Circle(0.18f), 0.01f, 0).At(ClockX, ClockHeight + 0.1f, 0.21f),
            Surfaces.Enamel
        );
        station.Add(
            Shapes.Box(0.012f, 0.12f, 0.006f, 0).At(ClockX, ClockHeight + 0.14f, 0.2f)
                + Shapes.Box(0.09f, 0.012f, 0.006f, 0).At(ClockX + 0.04f, ClockHeight + 0.1f, 0.2f),
            Surfaces.Void
        );
        station.Add(
            Shapes.Beam(new(ClockX, ClockHeight - 0.35f, 0.35f), new(ClockX, ClockHeight - 0.35f, 0.2f), 0.02f),
            Surfaces.Iron
        );
        foreach (var x in (float[])[-1.8f, -0.6f, 0.6f])
            station.Add(Shapes.Cylinder(0.04f, 1.4f, 8).At(x, 0, 0.6f), Surfaces.Iron);
        station.Add(Props.GlassDome(0.2f, 0.3f).At(-0.6f, 1.4f, 0.6f), Surfaces.Glass);
        station.Add(Shapes.Box(2.6f, 0.03f, 0.6f).At(-0.6f, 1.45f, 0.45f).Turned(x: -8), Surfaces.Glass);
        station.Lamplight(new(ClockX - 0.3f, ClockHeight, -0.3f), brightness: 0.8f);
        var key = room.Pickup(station, Items09.Key, at: new(ClockX, ClockHeight - 0.43f, 0.2f), enabled: true);
        // Shrunk only now, so that the key's touch box is sized in room units.
        station.LocalScale = new(Tiny);
        station.SetActive(false);

        var clock = berth.Child("Clock", at: new(ClockX, ClockHeight - 0.2f, 0.2f));
        var view = room.View(clock, Framing.Fitting(0.75f, yaw: 0, pitch: 5), zone: new(0.8f, 1, 0.6f)).Closed();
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
}
