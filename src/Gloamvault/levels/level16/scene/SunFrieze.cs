using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The frieze of waves along the summit's front, with the sun's socket, and the plug that holds back the lava.</summary>
internal static class SunFrieze
{
    private const string Wave =
        "M-.2 -.2 V0 C-.1 .02 -.1 .26 .06 .26 C.16 .26 .2 .17 .15 .11 C.14 .18 .04 .18 .04 .1 C.04 .02 .12 0 .2 0 V-.2Z";
    private const string Arrow =
        "M-.2 .315 Q-.045 .413 .12 .353 L.132 .387 L.215 .283 L.093 .29 L.106 .32 Q-.042 .373 -.181 .285Z";
    private const int WavesEachSide = 3;
    private const float SunHeight = 0.45f;
    private const float MedallionRadius = 0.43f;

    private const float Ebb = 0.35f;

    public static SunPuzzle Build(RoomBuilder room, Node summit)
    {
        var frieze = summit.Child("SunFrieze", at: new(0, 0, -1.42f)).Add(Parapet());
        var socket = frieze
            .Child("Socket", at: new(0, SunHeight, -0.18f))
            .Add(Medallion() + Socket(Items16.SunOutline));

        // The arrows for the way the sun turns come out only once there is a sun to turn; until then the medallion is
        // jammed, and a drag on it budges it, clacks and stops.
        var arrows = socket
            .Child("Arrows")
            .Add(Shapes.Extrude(Arrow, 0.03f, bevel: 0).FrontOnly().Radial(4, 0), Surfaces.Bone);
        var jammed = Jammed.Dial(socket, -Vector3.UnitZ, new(2 * MedallionRadius, 2 * MedallionRadius, 0.3f));
        var sun = socket.Child("Sun", at: new(0, 0, -0.03f)).Add(Items16.Sun.Model);

        // Players take hold of the whole medallion, whose arrows show the way; the sun alone is too small a grip.
        sun.Add(new BoxCollider { Size = new(2 * MedallionRadius, 2 * MedallionRadius, 0.1f) });

        Node[] waves = [.. Enumerable.Range(0, WavesEachSide * 2).Select(i => WaveAt(frieze, i % 2 * 2 - 1, i / 2))];
        var framing = Framing.Fitting(2.1f, yaw: 0, pitch: 20).Then(Framing.Fitting(2.4f, yaw: 0, pitch: 16));
        return room.View(
            frieze,
            framing,
            new SunPuzzle
            {
                sunTarget = socket.UseTarget(Items16.Sun, size: new(0.65f, 0.65f, 0.2f)),
                sunRotator = sun.Rotator(-Vector3.UnitZ, range: (0, 360), autoComplete: true).Sounding("lvl16DiskLoop"),
                lavaCover = summit.Child("LavaCover", Summit.BasinAt + new Vector3(0, 0.1f, -0.48f)).Add(Plug()),
                entireSun = sun,
                arrows = arrows,
                jammedMedallion = jammed,
                waves = waves,
                wavesEndPos =
                [
                    .. waves.Select(wave => frieze.Child("Ebbed", wave.LocalPosition - Ebb * Vector3.UnitY)),
                ],
                throwDirection = new(3.5f, 6.5f, -1),
                torqueDirection = new(2, 0, -3),
            },
            aim: new(0, SunHeight + 0.15f, 0),
            zone: new(2, 1, 0.5f)
        );
    }

    private static Shape Parapet() =>
        Shapes.Hewn(2.2f, 0.2f, 0.38f).At(0, 0.09f, 0.06f).In(PaleStone)
        + Frets(0.7f, 0.1f).At(0.71f, 0.09f, -0.13f).Mirrored().In(JadeStone);

    /// <summary>The socket's stone, which stands proud of the parapet.</summary>
    private static Shape Medallion() =>
        Disc(MedallionRadius, 0.3f, 24).At(0, 0, 0.155f).In(RedStone)
        + Ring(MedallionRadius, 0.022f).At(0, 0, 0.01f).In(PaleStone);

    private static Node WaveAt(Node frieze, int side, int rank)
    {
        var crest = Shapes.Extrude(Wave, 0.07f, 0.015f, 4).Scaled(-side, 1.1f - rank * 0.1f, 1);

        // Behind the face of the wall below, into which they sink.
        return frieze
            .Child("Wave", at: new(side * (0.54f + rank * 0.17f), 0.22f, 0.07f + rank * 0.06f))
            .Add(crest, Turquoise.Shaded(1 - rank * 0.18f));
    }

    private static Shape Plug() =>
        Shapes.Cylinder(0.26f, 0.14f, bevel: 0.03f).In(PaleStone)
        + Feather(0.17f).Radial(8, 0.05f).FacingUp().At(0, 0.14f, 0).In(Coral);
}
