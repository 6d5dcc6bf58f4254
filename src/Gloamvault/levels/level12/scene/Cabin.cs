using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>The little cabin amidships, whose door is the way out, padlocked to its frame until the grinder cuts the lock.</summary>
internal static class Cabin
{
    private const float Width = 1.3f;
    private const float Height = 1.75f;
    private const float Depth = 1.0f;
    private const float DoorWidth = 0.62f;
    private const float DoorHeight = 1.3f;

    /// <summary>From the threshold to just short of the cabin's back wall, which would otherwise hide the lit end.</summary>
    private const float PassageDepth = Depth - ThresholdIn - BackWall - 0.04f;

    private const float ThresholdIn = 0.15f;
    private const float BackWall = 0.05f;

    public static BalloonDoorView Build(RoomBuilder room)
    {
        var cabin = room.Content.Child("Cabin", at: CabinAt, turn: new(0, 90, 0));
        var front = -Depth / 2;
        cabin.Add(
            Carpentry.Siding(Width, Height, seed: 12, openings: new Opening(DoorWidth, DoorHeight)).At(0, 0, front),
            Hull
        );
        cabin.Add(Shapes.Box(0.05f, Height, Depth).At(Width / 2, Height / 2, 0).Mirrored(Vector3.UnitX), Hull);
        cabin.Add(Shapes.Box(Width, Height, BackWall).At(0, Height / 2, Depth / 2), Hull);
        cabin.Add(Roofing.Gable(Width + 0.3f, Depth + 0.3f, rise: 0.4f).At(0, Height, 0), Plate);
        cabin.Add(Shapes.Box(DoorWidth + 0.14f, 0.08f, 0.08f).At(0, DoorHeight + 0.04f, front - 0.02f), Fittings);
        cabin.Add(
            Shapes
                .Box(0.07f, DoorHeight, 0.08f)
                .At(DoorWidth / 2 + 0.035f, DoorHeight / 2, front - 0.02f)
                .Mirrored(Vector3.UnitX),
            Fittings
        );
        // Close by the frame, so that the walk's stop before the door takes it in whole.
        cabin.Lantern(at: new(-DoorWidth / 2 - 0.17f, 1.35f, front - 0.1f)).Swinging(new(3, 0, 4));
        cabin.Add(Carpentry.Window(0.36f, 0.4f).At(0, 1.1f, Depth / 2 + 0.03f).Turned(y: 180), Fittings);

        var doorway = cabin.Child("Doorway", at: new(0, 0, front));
        var leaves = doorway.Child("Leaves", turn: new(-90, 0, 0));
        var leaf = Carpentry
            .BandedDoor(DoorWidth - 0.02f, DoorHeight - 0.02f, bands: 2)
            .In(Surfaces.DarkOak)
            .At(DoorWidth / 2, 0, 0);
        room.ExitDoor(
            leaves,
            Level12.doorSwing,
            zone: new(DoorWidth, 0.3f, DoorHeight),
            aim: new(0, -0.2f, DoorHeight / 2),
            new DoorLeaf(new(-DoorWidth / 2, 0, 0), leaf.Turned(x: 90))
        );
        room.Exit(
            doorway.Child("Threshold", at: new(0, 0.02f, ThresholdIn)),
            new Doorway(DoorWidth, DoorHeight, Light: 0xffe2b0)
            {
                Outline = Outlines.Rectangle(DoorWidth, DoorHeight, 0, DoorHeight / 2),
                Depth = PassageDepth,
                // The rail runs a pace before the door, at the height of the cat's legs: the stops behind her stand
                // on the deck inside it, with a lens wide enough to take her in whole from there.
                Tour = new ExitTour(Door: 2f, Threshold: 0.62f, Lens: 56),
                // Panelled in the hull's walnut, on the deck's oak.
                Walls = Hull,
                Floor = Surfaces.Oak.Shaded(0.95f),
            }
        );

        // The planks in front of the door catch the lock's pieces as they fall.
        cabin
            .Child("Boards", at: new(0, -0.05f, front - 0.6f))
            .OnLayer(Layers.IgnoreRays)
            .Add(new BoxCollider { Size = new(2, 0.1f, 1.2f), Role = ColliderRole.Solid });
        // A plate beside the lock, stencilled as the hatches' tools are on their covers with what cuts it.
        var plate = new Vector3(DoorWidth / 2 + 0.22f, 0.8f, front - 0.05f);
        cabin.Add(Shapes.Box(0.3f, 0.2f, 0.012f, bevel: 0.003f).At(plate), Surfaces.PaintedMetal.Tinted(0x34404a));
        cabin.Add(
            Shapes.Ball(0.008f).At(plate + new Vector3(0.12f, 0.07f, -0.006f))
                + Shapes.Ball(0.008f).At(plate + new Vector3(-0.12f, 0.07f, -0.006f)),
            Surfaces.Iron
        );
        cabin.Add(GrinderStencil().At(plate + new Vector3(0, -0.005f, -0.008f)), Surfaces.PaintedWood);
        return Padlock(room, cabin.Child("Hasp", at: new(DoorWidth / 2 + 0.03f, 0.78f, front - 0.08f)));
    }

    /// <summary>A flat outline of the hand grinder seen from above: its body and side grip, its disc throwing sparks.</summary>
    private static Shape GrinderStencil()
    {
        const float Bar = 0.007f;
        Shape Stroke(float x0, float y0, float x1, float y1) =>
            Shapes.Rod(new(x0, y0, 0), new(x1, y1, 0), Bar, sides: 6).Scaled(1, 1, 0.3f);
        return Stroke(-0.09f, 0.022f, 0.02f, 0.022f)
            + Stroke(-0.09f, -0.022f, 0.02f, -0.022f)
            + Stroke(-0.09f, 0.022f, -0.09f, -0.022f)
            + Stroke(-0.03f, 0.022f, -0.03f, 0.07f)
            + Shapes.Torus(0.042f, Bar, steps: 20).Turned(x: 90).Scaled(1, 1, 0.3f).At(0.06f, 0, 0)
            + Stroke(0.1f, -0.035f, 0.125f, -0.05f)
            + Stroke(0.09f, -0.05f, 0.105f, -0.075f)
            + Stroke(0.105f, -0.02f, 0.132f, -0.022f);
    }

    private static BalloonDoorView Padlock(RoomBuilder room, Node hasp)
    {
        hasp.Add(Shapes.Box(0.1f, 0.05f, 0.02f).At(-0.05f, 0.05f, 0.02f), Surfaces.Iron);
        hasp.Add(Shapes.Torus(0.025f, 0.007f).Turned(y: 90).At(0, 0.05f, -0.01f), Surfaces.Iron);

        RigidBody Part(string name, Vector3 at, Shape shape, Vector3 size)
        {
            var part = hasp.Child(name, at: at).Add(shape, Surfaces.Brass);
            part.OnLayer(Layers.IgnoreRays).Add(new BoxCollider { Size = size, Role = ColliderRole.Solid });
            return part.Add(new RigidBody { IsKinematic = true });
        }

        var body = Part(
            "LockBody",
            new(0, -0.04f, -0.01f),
            Shapes.Box(0.09f, 0.08f, 0.035f, bevel: 0.01f),
            new(0.09f, 0.08f, 0.035f)
        );
        body.Node.Add(Shapes.Cylinder(0.008f, 0.01f, sides: 8).FacingFront().At(0, -0.01f, -0.02f), Surfaces.Void);
        var shackle = Part(
            "Shackle",
            new(0, 0.03f, -0.01f),
            Shapes.Torus(0.03f, 0.007f, steps: 16).Turned(y: 90).At(0, 0.02f, 0),
            new(0.07f, 0.07f, 0.02f)
        );

        var grinder = hasp.Child("Grinder", at: new(0.12f, 0.1f, -0.1f), turn: new(10, -30, 60));
        grinder.Add(Items12.Grinder.Model);
        grinder.Child("Sparks", at: new(-0.05f, -0.1f, 0.05f)).Add(Particles.Sparks(0.4f, 30));
        var target = hasp.UseTarget(Items12.Grinder, reveals: grinder, size: new(0.2f, 0.25f, 0.15f));
        target.Node.LocalPosition = new(0, 0, -0.03f);
        return room.View(
            hasp,
            Framing.Fitting(0.65f, yaw: 100, pitch: 8),
            new BalloonDoorView
            {
                grinderTarget = target,
                lockParts = [shackle, body],
                usedGrinder = grinder,
            }
        );
    }
}
