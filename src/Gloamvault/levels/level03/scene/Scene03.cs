namespace Gloamvault.Room03;

/// <summary>Puts the ward's set pieces together, and hands them to its story.</summary>
public static class Scene03
{
    public static void Build(Scene scene)
    {
        var room = new RoomBuilder(scene, 3);
        room.Orbit(height: 1.2f, scale: 0.95f, yaw: -20, elevation: 0.3f);
        Sounds03.Table().ProvideIn(scene);
        room.Background.Add(SicklyNight());
        var ward = new Ward(room);
        ward.BoardView.xrayScreenView = ward.ScreenView;

        room.HintOrder(
            ward.TrayView,
            ward.WheelchairView,
            ward.RopeView,
            ward.CoverView,
            ward.SinkView,
            ward.PipesView,
            ward.LampView,
            ward.BoardView,
            ward.BoxView,
            ward.BrickView,
            ward.CabinetView,
            ward.XrayView,
            ward.LeverView,
            ward.ScreenView,
            ward.PadlockView,
            ward.PadlockPuzzle,
            ward.DoorsView
        );
        room.Finish(
            new Level03
            {
                ropeView = ward.RopeView,
                wheelChairView = ward.WheelchairView,
                coverView = ward.CoverView,
                padlockView = ward.PadlockView,
                padlockPuzzleView = ward.PadlockPuzzle,
                lampView = ward.LampView,
                textCutScene = ward.TextCutScene,
                boxCutScene = ward.BoxCutScene,
                bedCutScene = ward.BedCutScene,
                tableLeverView = ward.LeverView,
                bedZones = ward.BedZones,
                curtainZone = ward.CurtainZone,
                doorsView = ward.DoorsView,
                padlockCutScene = ward.PadlockCutScene,
                hintView = ward.HintView,
                xrayView = ward.XrayView,
                xrayScreenView = ward.ScreenView,
                messageBoardView = ward.BoardView,
                sinkView = ward.SinkView,
                pipesView = ward.PipesView,
                door = ward.Door,
                doorParticles = ward.DoorParticles,
                padlockPuzzleContainer = ward.PadlockContainer,
            }
        );
    }

    /// <summary>A sickly green night with a dim moon, so that the caged bulb's red, and then its green, rule the ward.</summary>
    private static Atmosphere SicklyNight()
    {
        var air = Skies.Moonlit();
        air.Sky = air.Sky with
        {
            Zenith = 0x050e0c,
            Middle = 0x0c221c,
            Glow = 0x36604c,
            Afterglow = 0x1c3c30,
            FarClouds = 0x12261e,
            NearClouds = 0x0a1814,
            CloudLight = 0x24443a,
        };
        // The moon is only a cold fill; its key comes from high overhead, where the bulb hangs, so that shadows pool
        // under the bed and the chair as they would under the bulb.
        air.KeyColor = 0x8ca49c;
        air.KeyIntensity *= 0.4f;
        air.ToKey = Vector3.Normalize(new(0.15f, 1, -0.35f));
        air.AmbientAbove = 0x1c302c;
        air.AmbientBelow = 0x241c24;
        return air;
    }
}
