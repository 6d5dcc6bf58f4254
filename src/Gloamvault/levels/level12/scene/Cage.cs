using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// The iron cage amidships, its door a lock plate cut with grooves, behind a heap of shot and an old cannon. The crank
/// is led through the grooves to the bolt's mark behind two small doors, and the door swings open on the harpoon's head.
/// </summary>
internal sealed partial class Cage
{
    private const float Width = 1.1f;
    private const float Height = 1.3f;
    private const float Depth = 0.8f;
    private const float DoorWidth = 0.9f;
    private const float DoorHeight = 1.1f;

    public Cage(RoomBuilder room)
    {
        var cage = room.Content.Child("Cage", at: CageAt, turn: new(0, -90, 0));
        Body(cage);
        Heap = BuildHeap(room, cage);

        var inside = cage.Child("Inside", at: new(0, 0.05f, 0.1f));
        inside.Add(Shapes.Box(Width - 0.1f, 0.04f, Depth - 0.1f), Surfaces.Pine.Shaded(0.6f));
        var knock = Crate(inside);
        var arrowhead = room.Pickup(
            inside,
            Items12.Arrowhead,
            at: new(-0.15f, 0.08f, -0.05f),
            turn: new(0, 0, 75),
            enabled: false
        );
        // On the floor behind the crate, which hides it from the engine's close-up through the cage's bars: seen there,
        // it lay out of reach under the item bar.
        room.RedGem(inside, at: new(-0.05f, 0.06f, 0.22f));

        // Augmented reality leaves out the heap, so the wrench waits in the cage instead.
        var wrench = room.Pickup(
            inside,
            Items12.Wrench,
            at: new(0.05f, 0.06f, 0.1f),
            turn: new(0, 0, -70),
            enabled: false
        );
        wrench.Node.SetActive(false);
        (Door, Opening) = BuildDoor(room, cage, arrowhead, wrench, Heap);
        Inside = room.View(
                inside,
                Framing.Fitting(1.5f, yaw: -90, pitch: 30),
                new CageInsideView { crate = knock },
                aim: new(0, 0.3f, 0)
            )
            .Closed();

        // The door swings open and the camera goes on into the cage, where the player's hand is wanted next.
        Opening.targetView = Inside;

        // Each zone that answers for the cage takes in its whole body: sized on the door alone, a tap on the cage's
        // floor, its far side or its roof fell through to the hull below and did nothing.
        Reach(Heap.interactable!, cage);
        Reach(Door.interactable!, cage);
        // Seen through the bars, the heap's zone stands for the whole cage, or the bars in front would hide it.
        Heap.interactable!.subject = cage;
    }

    /// <summary>Grows a tap zone along the room's axes until it holds the cage's bars, floor and roof.</summary>
    private static void Reach(Interactable zone, Node cage)
    {
        const float Margin = 0.05f;
        var box = zone.Node.Require<BoxCollider>();
        var body = Bounds
            .Around(
                new(0, (Height + 0.08f) / 2, 0),
                new Vector3(Width + 0.1f, Height + 0.08f, Depth + 0.1f) + new Vector3(Margin * 2)
            )
            .Transformed(cage.WorldMatrix);
        var reach = Bounds.Around(zone.Node.Position + box.Center, box.Size).Including(body);
        box.Center = reach.Center - zone.Node.Position;
        box.Size = reach.Size;
    }

    public CannonBallsView Heap { get; }
    public CageDoorView Door { get; }
    public View Opening { get; }
    public View Inside { get; }

    /// <summary>The bars, the plate above and below them, and the posts of the doorway.</summary>
    private static void Body(Node cage)
    {
        var bars = Shapes.Group(
            Enumerable
                .Range(0, 7)
                .Select(i =>
                    Shapes.Cylinder(0.02f, Height, sides: 6).At(float.Lerp(-Width / 2, Width / 2, i / 6f), 0, Depth / 2)
                )
        );
        var sides = Shapes.Group(
            Enumerable
                .Range(0, 5)
                .Select(i =>
                    Shapes.Cylinder(0.02f, Height, sides: 6).At(Width / 2, 0, float.Lerp(-Depth / 2, Depth / 2, i / 4f))
                )
        );
        cage.Add(bars + sides + sides.Mirrored(Vector3.UnitX), Surfaces.Iron);
        cage.Add(Shapes.Box(Width + 0.1f, 0.08f, Depth + 0.1f).At(0, Height, 0), Plate);
        cage.Add(Shapes.Box(Width + 0.1f, 0.06f, Depth + 0.1f).At(0, 0.03f, 0), Plate);
        cage.Add(Shapes.Box(0.1f, Height, 0.1f).At(Width / 2, Height / 2, -Depth / 2).Mirrored(Vector3.UnitX), Plate);
        cage.Add(Shapes.Box(Width, Height - DoorHeight - 0.08f, 0.06f).At(0, DoorHeight + 0.11f, -Depth / 2), Plate);
        cage.Lamplight(new(-0.3f, Height + 0.4f, -Depth / 2 - 0.3f), brightness: 0.5f);
    }

    /// <summary>A crate lashed down to rings in the floor, as cargo is made fast aboard: a thing stowed, not one to open.</summary>
    private static Touchable Crate(Node inside)
    {
        var crate = inside.Child("Crate", at: new(0.25f, 0.02f, 0.15f));
        crate.Add(Props.Crate(0.35f, 0.3f, 0.3f), Surfaces.Pine);
        foreach (var z in (float[])[-0.08f, 0.08f])
        {
            Vector3[] over = [new(-0.2f, 0, z), new(-0.18f, 0.305f, z), new(0.18f, 0.305f, z), new(0.2f, 0, z)];
            for (var i = 0; i < over.Length - 1; i++)
                crate.Add(Rigging.Rope(over[i], over[i + 1], 0, 0.012f), Surfaces.Hemp);
            crate.Add(
                Shapes.Torus(0.02f, 0.005f).Turned(z: 90).At(-0.2f, 0.01f, z)
                    + Shapes.Torus(0.02f, 0.005f).Turned(z: 90).At(0.2f, 0.01f, z),
                Surfaces.Iron
            );
        }
        var knock = crate.Child("Knock", at: new(0, 0.15f, 0)).Tappable(repeats: true, size: new(0.35f, 0.3f, 0.3f));
        knock.subject = crate;
        knock.hintEnabled = false;
        return knock;
    }
}
