using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

/// <summary>The tall nursery door in the back wall, which burns open at the end; the exit lies behind it.</summary>
internal static partial class Door
{
    public const float Width = 1;
    public const float Height = 2.3f;

    /// <summary>The hole in the back wall, a little larger than the leaf so that it swings clear.</summary>
    public const float OpeningWidth = Width + 0.2f;
    public const float OpeningHeight = Height + 0.1f;

    /// <summary>How far the passage reaches behind the wall.</summary>
    private const float PassageDepth = 1;

    private const float ThresholdIn = 0.12f;

    public static (Node Leaf, MainDoorCutScene Burning, Interactable Locked) Build(RoomBuilder room)
    {
        var doorway = room.Content.Child("NurseryDoor", DoorAt);
        var jamb = Shapes
            .Extrude("M0 0 H.12 V.02 H.1 V.05 H.07 V.08 H0Z", Height + 0.1f, bevel: 0.004f)
            .Turned(x: -90)
            .At(-Width / 2 - 0.11f, (Height + 0.1f) / 2, -0.1f)
            .Mirrored();
        var head =
            Shapes.Box(Width + 0.34f, 0.14f, 0.14f, bevel: 0.02f).At(0, Height + 0.12f, -0.03f)
            + Shapes.Box(Width + 0.44f, 0.04f, 0.2f, bevel: 0.01f).At(0, Height + 0.21f, -0.04f)
            + Shapes.Extrude("M-.2 0 Q0 .14 .2 0Z", 0.06f, 0.01f).At(0, Height + 0.23f, -0.06f);
        doorway.Add(jamb + head, Surfaces.PaintedWood.Tinted(0xe0d4c4));

        // The leaf swings on its local z, which the hinge turns upright.
        var hinge = doorway.Child("Hinge", at: new(-Width / 2, 0, 0), turn: new(-90, 0, 0));
        var leaf = hinge.UprightAs(doorway, "Leaf");
        leaf.Add(Carpentry.Planks(Width, Height, seed: 12).At(Width / 2, 0, 0), Surfaces.PaintedWood.Tinted(0x8c9c8c));
        leaf.Add(
            Shapes.Box(Width - 0.1f, 0.1f, 0.03f, bevel: 0.01f).At(Width / 2, 0.35f, -0.035f)
                + Shapes.Box(Width - 0.1f, 0.1f, 0.03f, bevel: 0.01f).At(Width / 2, Height - 0.35f, -0.035f)
                + Shapes.Beam(new(0.1f, 0.4f, -0.035f), new(Width - 0.1f, Height - 0.4f, -0.035f), 0.09f, 0.03f),
            Surfaces.PaintedWood.Tinted(0x7c8c7c)
        );
        leaf.Add(
            Shapes.Ball(0.04f, 10).At(Width - 0.12f, 1.0f, -0.07f)
                + Shapes.Rod(new(Width - 0.12f, 1.0f, -0.03f), new(Width - 0.12f, 1.0f, -0.07f), 0.012f)
                + Shapes.Box(0.05f, 0.14f, 0.01f, bevel: 0.004f).At(Width - 0.12f, 0.96f, -0.03f),
            Surfaces.OldBrass
        );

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
        LeanTo(doorway);
        room.Exit(
            doorway.Child("Threshold", at: new(0, 0.01f, ThresholdIn)),
            // The ritual table stands in the chalk circle before the door and hides the doorway's floor from the
            // usual stop, so the walk up to it starts higher and looks down over the candles, with a wider lens that
            // takes in the door from its painted head to the floor where the cat walks; then the camera stops on the
            // door's side of the table rather than over it.
            new Doorway(OpeningWidth, OpeningHeight, Light: 0xff9040)
            {
                Depth = PassageDepth,
                Tour = new ExitTour(Door: 2.4f, Threshold: 0.95f, Passage: 0.8f, Lens: 76, DoorPitch: 18),
                CatAt = new(0, 0, 0.7f),
                // As wide and high as the hole in the wall, and square as it is, so that no sky shows round it past the
                // jambs; the nursery's striped paper and floorboards carry on through it.
                Outline = Outlines.Rectangle(OpeningWidth, OpeningHeight, 0, OpeningHeight / 2),
                Walls = RoseStripes,
                Floor = Boards,
                Boarded = true,
            },
            catWaits: true
        );
        // Shut fast until it burns: a tap on it rattles the leaf in its frame.
        var locked = room.TapZone(
            leaf,
            new(Width, Height, 0.2f),
            aim: new(Width / 2, Height / 2, -0.05f),
            enabled: false
        );
        return (hinge, burning, locked);
    }
}
