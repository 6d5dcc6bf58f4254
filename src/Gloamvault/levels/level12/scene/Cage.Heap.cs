using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

internal sealed partial class Cage
{
    private const float ShotRadius = 0.1f;

    /// <summary>Two layers of shot and the old cannon across the door; the wrench lies on top.</summary>
    private static CannonBallsView BuildHeap(RoomBuilder room, Node cage)
    {
        // On the planking, which the ship gives bodies to roll on and a rail to stop against.
        var heap = cage.Child("Heap", at: new(0, Ship.DeckTop - 0.04f, -Depth / 2 - 0.35f));
        heap.Add(Shapes.Box(1.2f, 0.04f, 0.5f).At(0, 0.02f, 0), Surfaces.DarkOak);

        AddForce Shot(Vector3 at, Vector3 push, int i)
        {
            var ball = heap.Child($"Shot{i}", at: at).Add(RoundShot(ShotRadius, seed: i), CastIron);
            ball.OnLayer(Layers.IgnoreRays).Add(new SphereCollider { Radius = ShotRadius });
            // Damped so that it rolls to a stop on the planking, where it stays in sight.
            ball.Add(
                new RigidBody
                {
                    IsKinematic = true,
                    Damping = 0.6f,
                    AngularDamping = 1.5f,
                }
            );
            return ball.Add(new AddForce { force = push });
        }

        var low = ShotRadius + 0.04f;
        var high = low + ShotRadius * 1.6f;
        // Slow enough to be followed: the top layer hops off the heap and rolls forward, the layer under it rolls aft
        // in a file, each along the open planking clear of the cage door's swing and a hand's breadth inside the rail,
        // where it comes to rest in sight. Pushed inboard, the shot would meet the old cannon and glance off to the rail.
        var forward = new Vector3(150, 45, 0);
        var aft = new Vector3(-90, 0, 0);
        // The hindmost of the top layer has no way forward over its neighbours, so it hops off aft.
        AddForce[] top =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i =>
                    Shot(
                        new(-0.3f + i * 0.2f, high, -0.06f),
                        i == 0 ? new(-95, 45, 0) : forward + new Vector3(i * 10, 0, 4 - i % 2 * 4),
                        i
                    )
                ),
        ];
        AddForce[] under =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i =>
                    Shot(new(-0.4f + i * 0.2f, low, -0.12f + i % 2 * 0.12f), aft + new Vector3(-i * 30, 0, 6), 4 + i)
                ),
        ];

        // The old cannon across the door, which a last push rolls well clear of it along the deck, where it stays.
        var cannon = heap.Child("OldCannon", at: new(0, low + 0.02f, 0.24f), turn: new(0, 0, 0));
        // Shaped as a gun, with its swelling muzzle, breech knob and trunnions, so that it reads as a thing lying
        // in the way, not as a pipe of the ship's.
        // Cast iron like its shot, round enough for the heap's close-up.
        var iron = CastIron;
        cannon.Add(Shapes.Lathe("M0 0 H.11 L.085 1.1 H0", sides: 20).Turned(z: -90).At(-0.55f, 0, 0), iron);
        cannon.Add(Shapes.Torus(0.1f, 0.03f, sides: 8).Turned(z: 90).At(0.52f, 0, 0), iron);
        cannon.Add(Shapes.Ball(0.06f, sides: 16).At(-0.6f, 0, 0), iron);
        cannon.Add(Shapes.Cylinder(0.035f, 0.3f, sides: 8).Turned(x: 90).At(-0.1f, 0, 0), iron);
        cannon.Add(Shapes.Torus(0.115f, 0.02f).Turned(z: 90).At(-0.45f, 0, 0).Repeat(2, new(0.5f, 0, 0)), Fittings);
        cannon.OnLayer(Layers.IgnoreRays).Add(new BoxCollider { Size = new(1.1f, 0.22f, 0.22f) });
        cannon.Add(new RigidBody { IsKinematic = true });
        var roll = cannon.Add(
            new AddForce
            {
                force = new(170, 40, 15),
                torque = new(0, 0, -12),
                destroyAfterTime = false,
            }
        );

        var wrench = room.Pickup(
            heap,
            Items12.Wrench,
            at: new(0.1f, high + ShotRadius + 0.03f, -0.05f),
            turn: new(90, 20, 0)
        );
        var tap = heap.Child("Tap", at: new(0, 0.18f, 0))
            // No taller than the heap, so that a tap on the cage behind is not taken for one on the shot.
            .Tappable(enabled: false, repeats: true, size: new(1.2f, 0.36f, 0.45f));
        tap.subject = heap;
        wrench.targetScript = tap;

        return room.View(
            heap,
            Framing.Fitting(1.6f, yaw: -90, pitch: 40),
            new CannonBallsView
            {
                wrenchPickup = wrench,
                removeBalls = tap,
                balls1 = top,
                balls2 = under,
                cannon = roll,
            },
            // The heap is what stands between the player and the cage, so a tap on the cage's barred front opens it too.
            aim: new(0, 0.45f, 0.15f),
            zone: new(1.6f, 1.4f, 1.3f)
        );
    }
}
