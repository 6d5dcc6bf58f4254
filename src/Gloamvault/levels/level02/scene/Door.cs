using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>The tall nursery door in the back wall, which burns open at the end; the exit lies behind it.</summary>
internal static class Door
{
    public const float Width = 1;
    public const float Height = 2.3f;

    public static (Node Leaf, MainDoorCutScene Burning) Build(RoomBuilder room)
    {
        var doorway = room.Content.Child("NurseryDoor", DoorAt);
        doorway.Add(
            Shapes.Box(0.1f, Height + 0.1f, 0.2f).At(-Width / 2 - 0.05f, Height / 2, 0).Mirrored()
                + Shapes.Box(Width + 0.2f, 0.1f, 0.2f).At(0, Height + 0.05f, 0),
            Surfaces.PaintedWood.Tinted(0xe0d4c4)
        );

        // The leaf swings on its local z, which the hinge turns upright.
        var hinge = doorway.Child("Hinge", at: new(-Width / 2, 0, 0), turn: new(-90, 0, 0));
        var leaf = hinge.UprightAs(doorway, "Leaf");
        leaf.Add(Carpentry.Planks(Width, Height).At(Width / 2, 0, 0), Surfaces.PaintedWood.Tinted(0x8c9c8c));

        var fires = new List<ParticleSystem>();
        for (var i = 0; i < 4; i++)
        {
            var fire = doorway.Child($"Fire{i}", at: new(-0.35f + 0.23f * i, 0.3f + 0.5f * (i % 2), -0.15f));
            fires.Add(fire.Add(Particles.Fire(0.6f).Dormant()));
        }

        var burning = room.CutScene(
            doorway,
            Framing.Fitting(3, yaw: 0, pitch: 10),
            4,
            new MainDoorCutScene { doorParticles = [.. fires] },
            aim: new(0, Height / 2, 0)
        );
        room.Exit(
            doorway.Child("Threshold", at: new(0, 0.01f, 0.12f)),
            new Doorway(Width, Height, Light: 0xff9040),
            catWaits: true
        );
        return (hinge, burning);
    }
}
