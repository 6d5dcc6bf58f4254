/*
 * Checks when the lamps of room 9's panel light, which depends on the side of the plate that faces
 * out. EnterPanel launches the app with a small scene in the room's place, holding a plate, three
 * glass balls for lamps and a LampsView without tiles. The tests then call LampReady as the room
 * would, and read the lamps' colours against litColor or count the view's events.
 */
using Gloamvault.Room09;
using static Gloamvault.EventManager;

namespace Gloamvault.Tests;

public sealed class LampPanelTests : AppTest
{
    /// <summary>
    /// Filled in by the scene callback within EnterPanel, so a test has to call that before it
    /// touches the panel.
    /// </summary>
    private LampsView panel = null!;

    [Fact]
    public void EveryLampReportedWhileTheLampsFaceOutLightsThoughTheReportsOverlap()
    {
        EnterPanel();

        // The turbo reports a second after it is fitted, with nothing locked: the chimney can follow at once.
        panel.LampReady(Level09.TurboLamp);
        // Half a second later the first lamp's delayed lighting is meant to be still pending, so
        // the second report overlaps it and neither may cancel the other.
        Wait(0.5f);
        panel.LampReady(Level09.ChimneyLamp);
        Wait(LampsView.LightLampDelay + 2);

        Assert.Equal(panel.litColor, panel.lampMaterials[Level09.TurboLamp].Color);
        Assert.Equal(panel.litColor, panel.lampMaterials[Level09.ChimneyLamp].Color);
        // The lamp nobody reported has to stay dark, which rules out a panel that simply lights
        // them all.
        Assert.NotEqual(panel.litColor, panel.lampMaterials[Level09.NitroLamp].Color);
    }

    [Fact]
    public void ALampReportedWhileThePuzzleFacesOutLightsAtOnceAndTheThirdOpensTheLeverPanel()
    {
        EnterPanel();
        panel.RotateToPuzzle(0);
        var actions = 0;
        // The event is shared by all views, so only actions raised by this panel are counted.
        EventManager.OnViewEvent += (type, view, _) => actions += view == panel && type == ViewEventType.Action ? 1 : 0;

        foreach (var lamp in new[] { Level09.ChimneyLamp, Level09.TurboLamp, Level09.NitroLamp })
        {
            panel.LampReady(lamp);
            // A single step is allowed for each lamp, so any lighting delay would fail the check
            // that follows.
            Step();
            Assert.Equal(panel.litColor, panel.lampMaterials[lamp].Color);
        }

        // The two waits bracket the delay after the third lamp: no action 0.1 seconds before it is
        // due, and exactly one 0.1 seconds after.
        Wait(LampsView.AllSystemsDelay - 0.1f);
        Assert.Equal(0, actions);
        Wait(0.2f);
        Assert.Equal(1, actions);
    }

    private void EnterPanel()
    {
        Launch(
            new Settings { startLevel = 9 },
            () =>
                SceneList.Room(
                    9,
                    scene =>
                    {
                        Sounds09.Table().ProvideIn(scene);
                        var room = new RoomBuilder(scene, 9);
                        var plate = room.Content.Child("Plate", at: new(0, 1, 0));
                        MeshRenderer[] lamps =
                        [
                            .. Enumerable
                                .Range(0, 3)
                                .Select(i =>
                                    plate
                                        .Child($"Lamp{i}", at: new(i * 0.2f, 0, 0))
                                        .Add(Shapes.Ball(0.05f), Surfaces.Glass)
                                        .Get<MeshRenderer>()!
                                ),
                        ];
                        // The puzzle's arrays stay empty because these tests move no tiles; only
                        // the plate and lamps matter to them.
                        panel = room.View(
                            plate,
                            Framing.Fitting(1, yaw: 0, pitch: 10),
                            new LampsView
                            {
                                plate = plate,
                                lamps = lamps,
                                blocks = [],
                                initialTiles = [],
                                skippedTiles = [],
                            }
                        );
                        room.Finish(new Level());
                    }
                )
        );
        WaitForOverlay();
    }
}
