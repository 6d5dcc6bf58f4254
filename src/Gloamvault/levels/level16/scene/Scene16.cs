/*
 * Assembles room 16 and hands its puzzles, views and cut scenes to Level16. The order of calls
 * follows what the builders take from each other: the summit comes before the sun frieze and the
 * altar, and the lion before its pins and fangs. Awakening and Lion.Jaw run inside the initialiser
 * passed to Finish, when the altar and the fangs they need exist. IndigoDusk supplies the sky and
 * the light.
 */
namespace Gloamvault.Room16;

/// <summary>Puts the temple together.</summary>
public static class Scene16
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 16);
        room.Background.Add(IndigoDusk());
        room.Orbit(height: 2.15f, scale: 1.11f, yaw: -28);
        Sounds16.Table().ProvideIn(scene);

        Grounds.Build(room);
        Pyramid.Build(room);
        Jungle.Build(room);

        var (disks, snakeHead) = Serpent.Build(room);
        var vase = Vase.Build(room);
        var wall = Breach.Build(room);
        var shrine = Shrine.Build(room);
        var summit = Summit.Build(room);
        var sun = SunFrieze.Build(room, summit);
        var altar = Summit.Altar(room, summit);
        var lion = Lion.Build(room);
        var (leftPin, rightPin) = (JawPins.Build(room, lion, -1), JawPins.Build(room, lion, 1));
        var fangs = FangLock.Build(room, lion);
        var (door, _) = Gate.Build(room);
        // The order of the arguments matters here. The gem is not among them, as it is built only
        // in the initialiser below.
        room.HintOrder(disks, snakeHead, vase, wall, shrine, sun, altar, leftPin, rightPin, fangs);

        room.Finish(
            new Level16
            {
                snakePuzzle = disks,
                snakeHeadView = snakeHead,
                vaseView = vase,
                stoneWallView = wall,
                hiddenStatueView = shrine,
                redGemPickup = Niches.Build(room),
                sunPuzzle = sun,
                golemCutScene = Awakening.Build(room, summit, altar),
                meltedElementView = altar,
                mouthPinView1 = leftPin,
                mouthPinView2 = rightPin,
                mouthOpenCutScene = Lion.Jaw(room, lion, fangs),
                shapesPuzzle = fangs,
                mainDoorCutScene = door,
            }
        );
    }

    private static Atmosphere IndigoDusk()
    {
        var air = Skies.Dusk();
        // The with expression copies the dusk sky and replaces just the values listed, so the rest
        // still come from Skies.Dusk.
        air.Sky = air.Sky with
        {
            Zenith = 0x12143c,
            Middle = 0x2c2c68,
            Glow = 0xf08448,
            Afterglow = 0x684078,
            Stars = 1.4f,
            FarClouds = 0x34305c,
            NearClouds = 0x1c1c40,
            Disc = new()
            {
                Bearing = 2,
                Radius = 0.034f,
                Shadow = 0,
            },
        };
        air.KeyIntensity = 1.4f;
        (air.ToFill, air.FillColor) = (new(0.7f, 0.35f, 0.62f), 0x8888c8);
        air.AmbientAbove = 0x5c68a0;
        return air;
    }
}
