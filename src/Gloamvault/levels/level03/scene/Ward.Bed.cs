using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The iron bed under the x-ray arm, and its monitor.
internal sealed partial class Ward
{
    private void Xray(RoomBuilder room)
    {
        var stand = room.Content.Child("Xray", MonitorAt, new(0, -30, 0));
        stand.Add(Shapes.Cylinder(0.05f, 1.4f).At(0, 0.7f, 0), Surfaces.Steel);
        var monitor = stand.Child("Monitor", new(0, 1.5f, 0));
        monitor.Add(Shapes.Box(0.6f, 0.45f, 0.1f), Surfaces.PaintedMetal);
        var screenModel = monitor.Child("Screen", new(0, 0, -0.06f));
        screenModel.Add(Shapes.Box(0.5f, 0.35f, 0.005f), Surfaces.Glass.Tinted(0x203028));
        var bolt = stand.Child("Screw", new(0, 1.3f, -0.06f));
        bolt.Add(Shapes.Cylinder(0.02f, 0.02f).Turned(x: 90), Surfaces.Steel);
        var driver = bolt.Child("Screwdriver", new(0, 0, -0.15f), new(-90, 0, 0)).Add(Items03.ScrewdriverShape());
        var target = stand.UseTarget(Items03.Screwdriver.Type, reveals: driver, size: new(0.15f, 0.15f, 0.15f));
        target.destroyAfterAction = false;
        XrayView = room.View(
            stand,
            Framing.Fitting(1, yaw: -30, pitch: 0),
            new XrayView
            {
                screwdriverTarget = target,
                screwdriver = driver,
                bolt = bolt,
                monitor = monitor,
            },
            aim: new(0, 1.4f, 0)
        );

        var window = screenModel.Child("Picture", new(0, 0, -0.004f));
        var blurred = window.Child("Blurred").Add(Shapes.Box(0.48f, 0.9f, 0.001f), Surfaces.Matte.Tinted(0xc0c8c0));
        var clear = window.Child("Clear").Add(Shapes.Box(0.48f, 0.9f, 0.001f), Surfaces.Matte.Tinted(0xf0f8f0));
        var scroller = window.Add(
            new PictureWindow
            {
                Size = new(0.48f, 0.33f),
                Shown = new(1, 0.37f),
                Enabled = false,
            }
        );
        var blurredRenderer = blurred.Require<MeshRenderer>();
        var clearRenderer = clear.Require<MeshRenderer>();
        blurredRenderer.Color = blurredRenderer.Color with { A = 0 };
        clearRenderer.Color = clearRenderer.Color with { A = 0 };
        ScreenView = room.View(
                monitor,
                Framing.Fitting(0.7f, yaw: -30, pitch: 0),
                new XrayScreenView
                {
                    screen = screenModel.Require<MeshRenderer>(),
                    scroller = scroller,
                    blurredImage = blurredRenderer,
                    clearImage = clearRenderer,
                }
            )
            .Closed();
    }

    private void Bed(RoomBuilder room)
    {
        var frame = room.Content.Child("BedFrame", BedAt);
        frame.Add(Shapes.Box(2, 0.1f, 0.9f).At(0, 0.6f, 0), Surfaces.Iron);
        var bed = frame.Child("Bed", new(1.987044f, 0.7f, 0), new(-90, 90, -90));
        bed.Add(Shapes.Box(0.8f, 1.8f, 0.2f), Sheet);
        var leverNode = frame.Child("Lever", new(1.05f, 0.5f, -0.45f));
        leverNode.Add(Shapes.Cylinder(0.02f, 0.35f).At(0, 0.17f, 0), Surfaces.Steel);
        var lever = leverNode.DragRotator(Vector3.UnitZ, (0, 80));
        LeverView = room.View(
            leverNode,
            Framing.Fitting(0.8f, yaw: 0, pitch: 15),
            new TableLeverView { lever = lever, bed = bed }
        );
        BedCutScene = room.CutScene(
            frame,
            Framing.Fitting(2.4f, yaw: 0, pitch: 25),
            3,
            new View(),
            aim: new(0, 0.7f, 0)
        );
    }
}
