using static Gloamvault.Room03.Layout03;

namespace Gloamvault.Room03;

// The tray with the scalpel, and the roped wheelchair over the floor hatch.
internal sealed partial class Ward
{
    private void Tray(RoomBuilder room)
    {
        var tray = room.Content.Child("Tray", TrayAt);
        tray.Add(Shapes.Box(0.5f, 0.8f, 0.4f).At(0, 0.4f, 0), Surfaces.PaintedMetal);
        room.Pickup(tray, Items03.Scalpel, at: new(0, 0.82f, 0), turn: new(90, 30, 0));
        TrayView = room.View(tray, Framing.Fitting(0.9f, yaw: 0, pitch: 45), new View(), aim: new(0, 0.8f, 0));
    }

    private void Chair(RoomBuilder room)
    {
        var chair = room.Content.Child("Wheelchair", ChairAt);
        var body = chair.Child("Body");
        body.Add(Shapes.Box(0.5f, 0.5f, 0.5f).At(0, 0.5f, 0), Surfaces.Iron);
        var wheels = new[] { body.Child("WheelL", new(-0.28f, 0.3f, 0)), body.Child("WheelR", new(0.28f, 0.3f, 0)) };
        foreach (var wheel in wheels)
            wheel.Add(Shapes.Cylinder(0.3f, 0.03f).Turned(z: 90), Surfaces.Iron);
        var small = body.Child("SmallWheels", new(0, 0.08f, -0.25f));
        small.Add(Shapes.Cylinder(0.08f, 0.4f).Turned(z: 90), Surfaces.Iron);
        var rigid = body.Add(new RigidBody { IsKinematic = true });
        var pull = body.Slider(new(0.8f, 0, 0));

        var ropeRoot = room.Content.Child("Rope");
        var solver = ropeRoot.Add(new RopeSolver());
        var pin = ropeRoot.Child("Pin", BedAt + new Vector3(0.95f, 0.5f, -0.8f));
        var eye = body.Child("Eye", new(-0.25f, 0.6f, 0));
        var rope = ropeRoot
            .Child("Strand")
            .Add(
                new Rope
                {
                    From = pin,
                    To = eye,
                    Length = 1.8f,
                    Links = 40,
                    Thickness = 0.03f,
                }
            )
            .Shown(Surfaces.Hemp);

        var knot = room.Content.Child("RopeKnot", ChairAt + new Vector3(-0.6f, 0.55f, 0.2f));
        var scalpel = knot.Child("ScalpelCut").Add(Items03.ScalpelShape());
        var animator = scalpel.Add(new Animator { Enabled = false });
        animator.State("scalpelCutAnim").Turn(scalpel).To(0.6f, new(0, 0, 40)).To(1.4f, new(0, 0, -40));
        var ropeTarget = knot.UseTarget(Items03.Scalpel.Type, reveals: scalpel, size: new(0.3f, 0.3f, 0.3f));
        ropeTarget.destroyAfterAction = false;

        WheelchairView = room.View(
            chair,
            Framing.Fitting(1.6f, yaw: 20, pitch: 25),
            new WheelchairView
            {
                wheelChair = pull,
                chairRigidbody = rigid,
                wheels = wheels,
                smalWheels = small,
                openRopeView = null!,
                ropeTarget = ropeTarget,
                ropeUpdater = solver,
                scalpel = scalpel,
            },
            aim: new(0, 0.5f, 0)
        );
        RopeView = room.ChildView(
            knot,
            Framing.Fitting(0.8f, yaw: 20, pitch: 20),
            new RopeView
            {
                ropeTarget = ropeTarget,
                scalpel = animator,
                rope = rope,
            }
        );
        RopeView.parent = WheelchairView;
        WheelchairView.openRopeView = room.Opener(RopeView);
        room.Assign(RopeView, ropeTarget);
        room.Assign(WheelchairView, WheelchairView.openRopeView);
        RoomBuilder.Share(WheelchairView, ropeTarget);
        RoomBuilder.Listen(WheelchairView, ropeTarget);

        // The hatch in the pit under the chair, and the padlock's lid beside it.
        var hatch = room.Content.Child("Hatch", ChairAt + new Vector3(0, 0.01f, 0));
        var lid = hatch.Child("Lid", new(-0.35f, 0, 0));
        lid.Add(Shapes.Box(0.7f, 0.04f, 0.7f).At(0.35f, 0, 0), Surfaces.RustyIron);
        var cover = lid.DragRotator(Vector3.UnitZ, (0, 110), enabled: false);
        var wrench = room.Pickup(hatch, Items03.Wrench, at: new(-0.1f, -0.15f, -0.15f), enabled: false);
        var knob = room.Pickup(hatch, Items03.Knob, at: new(0.15f, -0.15f, -0.2f), enabled: false);
        CoverView = room.View(
                hatch,
                Framing.Fitting(1.2f, yaw: 0, pitch: 60),
                new CoverView { cover = cover, itemsUnderCover = [wrench, knob] },
                aim: new(-PitHalf / 2, 0, 0),
                zone: new(PitHalf * 0.95f, 0.4f, 2 * PitHalf)
            )
            .Closed();
    }
}
