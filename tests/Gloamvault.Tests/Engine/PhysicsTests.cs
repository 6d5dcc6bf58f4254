/*
 * Exercises rigid bodies, colliders and triggers by building small scenes under one room node,
 * stepping them for a stretch of simulated time and comparing poses and velocities with
 * hand-worked values. Floor and Crate supply the usual pieces, and Ear records the overlaps and
 * blows its node is told of. Positions given to the helpers are in the room's frame, so scaling or
 * turning the room changes the whole scene. Many tests first wait for bodies to settle or fall
 * asleep, because what they check is how a resting body reacts.
 */
namespace Gloamvault.Tests;

public sealed class PhysicsTests : WorldTest
{
    /// <summary>
    /// Not readonly, because a restart discards the world this node belongs to and the heap test
    /// has to make a new one.
    /// </summary>
    private Node room;

    public PhysicsTests() => room = Node.Create("Room");

    [Theory]
    [InlineData(ForceMode.Force, 0.5f, 3)]
    [InlineData(ForceMode.Acceleration, 2, 2)]
    [InlineData(ForceMode.Impulse, 25, 150)]
    [InlineData(ForceMode.VelocityChange, 100, 100)]
    public void APushInTheBodysOwnAxesActsOnce(ForceMode mode, float speed, float spin)
    {
        // With mass 4 and side 1 the moment of inertia is 4/6. A force of 100 acts for 1/50
        // second, giving speed 100 / 4 / 50 = 0.5 and spin 100 / 50 / (4/6) = 3. An impulse skips
        // the 1/50 and gives 25 and 150, while the last two modes ignore mass and inertia.
        var body = Crate(Vector3.Zero, size: 1);
        (body.Mass, body.UseGravity, body.AngularDamping, body.MaxAngularVelocity) = (4, false, 0, 120);
        // A quarter turn about Y points the body's own Z along the world's X, which is where both
        // the motion and the spin must show.
        body.Node.LocalEuler = new(0, 90, 0);

        body.AddRelativeForce(new(0, 0, 100), mode);
        body.AddRelativeTorque(new(0, 0, 100), mode);
        Wait(0.5f);

        AssertNear(new(speed / 2, 0, 0), body.Node.Position, 0.01f);
        // The cap of 120 bites only in the impulse case, where the spin would be 150.
        AssertNear(new(Math.Min(spin, 120), 0, 0), body.AngularVelocity, 0.01f);
    }

    [Fact]
    public void APlainForceActsOnAUnitMassForAFiftiethOfASecond()
    {
        var body = Crate(Vector3.Zero);
        body.UseGravity = false;

        body.AddForce(new(100, 0, 0));
        Wait(0.5f);

        // 100 / 1 / 50 = 2: the push counts for a fiftieth of a second although a step is a
        // sixtieth.
        AssertNear(new(2, 0, 0), body.Velocity, 0.01f);
    }

    [Fact]
    public void AnExplosionWeakensWithDistanceAndLifts()
    {
        var (near, far, beyond) = (Crate(new(1.5f, 0, 0), 1), Crate(new(-5.5f, 0, 0), 1), Crate(new(0, 0, 20), 1));

        foreach (var body in new[] { near, far, beyond })
            body.AddExplosionForce(200, Vector3.Zero, radius: 10, upwardsModifier: 1.5f);

        // Strength is 200 / 50 = 4, fading linearly to nothing at the radius and measured to the
        // nearest point of the crate. The near face is 1 away, so 4 * 0.9 = 3.6; the far one is 5
        // away, so 4 * 0.5 = 2. The modifier lowers the apparent centre by 1.5, equal to the near
        // crate's distance, so its push goes up at 45 degrees.
        AssertNear(Vector3.Normalize(new(1, 1, 0)) * 3.6f, near.Velocity);
        Assert.Equal(2, far.Velocity.Length(), 0.001f);
        Assert.Equal(Vector3.Zero, beyond.Velocity);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0.05f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.1f, 0.1f)]
    public void AThrownBodyComesToRestOnAThinFloorAtAnyScale(float roomScale, float size)
    {
        room.LocalScale = new(roomScale);
        // Gravity shrinks with the room, so the fall of 5 room units takes about a second at
        // either scale. In the full-size room a crate lands at nearly 10 a second and covers about
        // 0.165 per step, more than a 0.05 crate and the 0.02 floor together, so checking end
        // positions alone would let it through.
        Physics.Gravity *= roomScale;
        Floor();
        // A box with neither a body nor the Solid role must not stop the crate, which falls
        // straight through this one.
        room.Child("Tap zone", at: new(0, 2, 0)).Add(new BoxCollider { Size = new(9, 1, 9) });
        var body = Crate(new(0, 5, 0), size);
        body.AngularVelocity = new(3, 1, 2);

        Wait(5);
        var rest = body.Node.PoseVersion;
        Wait(1);

        Assert.Equal(size / 2, body.Node.LocalPosition.Y, size / 8);
        // An unchanged version means that the pose was not written at all in the last second,
        // which is stricter than staying near the same place.
        Assert.Equal(rest, body.Node.PoseVersion);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("lowered")]
    [InlineData("pulled away")]
    [InlineData("ignored")]
    public void ASleepingBodyFallsWhenItsSupportIsGone(string how)
    {
        var (floor, body) = (Floor(), Crate(new(0, 0.25f, 0)));
        // Gives the crate time to fall asleep, so that each case below has to wake it.
        Wait(2);

        floor.Enabled = how != "switched off";
        if (how == "destroyed")
            floor.Node.Destroy();
        if (how == "lowered")
            floor.Node.MoveLocalY(-3, 1);
        if (how == "pulled away")
            floor.Node.LocalPosition += new Vector3(50, 0, 0);
        if (how == "ignored")
            Physics.IgnoreCollision(floor, body.Node.Require<Collider>());
        Wait(1);

        // Free fall covers about 4.9 in the second. The lowered floor ends at -3, where a crate
        // still resting on it has its centre near -2.75, so the bound of -2 suits both outcomes.
        Assert.True(body.Node.Position.Y < -2, $"It is at {body.Node.Position}.");
    }

    [Fact]
    public void ABodyCanBeHeldLetGoAndRemoved()
    {
        var body = Crate(Vector3.Zero);
        Wait(0.5f);

        // Half a second of falling has built up a speed of about 4.9. Holding has to discard it,
        // and the force below too, or the body would not start from rest when let go.
        body.IsKinematic = true;
        body.AddForce(new(1000, 0, 0));
        body.Node.Position = new(0, 10, 0);
        Wait(0.5f);
        AssertNear(new(0, 10, 0), body.Node.Position);

        body.IsKinematic = false;
        Wait(1);
        AssertNear(new(0, 10 - 9.81f / 2, 0), body.Node.Position, 0.1f);

        body.Destroy();
        // Destruction takes effect at the end of a step, so the resting place is read only after
        // one has run.
        Step();
        var left = body.Node.Position;
        Wait(0.5f);
        Assert.Equal(left, body.Node.Position);
    }

    [Fact]
    public void AKeyThrownSpinningAndHeldAfterItsFlightStaysWhereATapFindsIt()
    {
        Floor();
        var key = Crate(new(0, 0.05f, 0), size: 0.1f);
        key.AddRelativeForce(new(1, 3, 0), ForceMode.Impulse);
        key.AddRelativeTorque(new(0.02f, 0, 0.05f), ForceMode.Impulse);
        Wait(0.3f);
        // Thrown up at 3 a second, the key is near y = 0.5 after 0.3 seconds. It would be back at
        // its starting height after about 0.6, so it is held below when the flight is over.
        Assert.True(key.Node.Position.Y > 0.3f && key.AngularVelocity != Vector3.Zero);

        Wait(0.9f);
        key.IsKinematic = true;
        var held = key.Node.Position;
        Wait(1);

        AssertNear(held, key.Node.Position);
        // The ray checks that the collider is where the node's pose says, which comparing
        // positions alone would not show.
        Assert.True(Physics.Raycast(new(held + 3 * Vector3.UnitY, -Vector3.UnitY), out var hit));
        Assert.Equal(key.Node, hit.Node);
    }

    [Fact]
    public void AnAnimatedObstacleShovesASleepingBodyWhichHearsTheBlow()
    {
        Floor();
        var body = Crate(new(0, 0.25f, 0));
        var ram = room.Child("Ram", at: new(-3, 0.5f, 0)).Add(new BoxCollider { Role = ColliderRole.Solid });
        Wait(2);
        // Added only after the crate has settled, so that its landing is not among the blows.
        var ear = body.Node.Add(new Ear());

        ram.Node.MoveLocalX(1, 1);
        Wait(2);

        // The ram stops at x = 1 with its face at 1.5, so a crate of half-width 0.25 must end at
        // 1.75 or beyond. The upper bound rules out its being flung away.
        Assert.InRange(body.Node.Position.X, 1.7f, 5);
        Assert.Equal(ram, ear.Blows[0].Other);
        // The ram covers 4 units in one second, and the sleeping crate adds no speed of its own.
        AssertNear(new(4, 0, 0), ear.Blows[0].RelativeVelocity, 0.1f);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 35)]
    [InlineData(false, -120)]
    public void ABlockSlidesInsideABoardThatIsTurned(bool childOfBoard, float yaw)
    {
        room.LocalEuler = new(0, yaw, 0);
        var board = room.Child("Board");
        // Each wall is 0.1 thick with its inner face at 0.5, leaving a square hole that is open at
        // front and back.
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
            board.Add(
                new BoxCollider
                {
                    Center = side * 0.55f,
                    Size = new Vector3(1.2f) - Vector3.Abs(side) * 1.1f,
                    Role = ColliderRole.Solid,
                }
            );
        var block = Crate(new(0.3f, 0, 0), size: 0.2f);
        (block.Friction, block.Freeze) = (0.1f, Freeze.MoveZ | Freeze.TurnX | Freeze.TurnY);
        block.Node.SetParent(childOfBoard ? board : room);
        Wait(2);

        // The step runs in the loop's increment, so each degree is set before the physics sees it:
        // 135 steps, or 60 degrees a second.
        for (var degrees = 1; degrees <= 135; degrees++, Step())
            board.LocalEuler = new(0, 0, degrees);
        Wait(2);

        // At 135 degrees the board's upper left corner is the lowest. Inner faces at 0.5 less the
        // block's half-size of 0.1 give 0.4 on both axes.
        AssertNear(new(-0.4f, 0.4f, 0), board.ToLocal(block.Node.Position), 0.02f);
        AssertNear(board.Forward, block.Node.Forward, 0.001f);
    }

    [Fact]
    public void ABodyThatMayNotSleepCreepsOnWhereAnotherWouldStop()
    {
        // Two slopes, since bodies on one would wake each other.
        foreach (var z in new[] { -1, 1 })
            room.Child("Slope", at: new(0, 0, z), turn: new(0, 0, 3))
                .Add(
                    new BoxCollider
                    {
                        Size = new(9, 0.02f, 1),
                        Center = new(0, -0.01f, 0),
                        Role = ColliderRole.Solid,
                    }
                );
        var (sleepy, wakeful) = (Crate(new(0, 0.25f, -1)), Crate(new(0, 0.25f, 1)));
        // Gravity along 3 degrees is about 0.51, and damping of 40 holds the speed to about 0.013
        // a second. That is slow enough to fall asleep, yet adds up to about 0.05 in the four
        // seconds measured, above the 0.03 asked for.
        foreach (var body in new[] { sleepy, wakeful })
            (body.Node.LocalEuler, body.Friction, body.Damping) = (new(0, 0, 3), 0, 40);
        wakeful.CanSleep = false;
        Wait(1);
        var (sleepyFrom, wakefulFrom) = (sleepy.Node.Position.X, wakeful.Node.Position.X);

        Wait(4);

        Assert.Equal(sleepyFrom, sleepy.Node.Position.X, 0.001f);
        Assert.True(
            wakefulFrom - wakeful.Node.Position.X > 0.03f,
            $"It crept {wakefulFrom - wakeful.Node.Position.X}."
        );
    }

    [Fact]
    public void AnArrowLetGoFromASwingingGunFliesAlongItsOwnAxisUntilItIsHeld()
    {
        var gun = room.Child("Gun");
        gun.TurnLocalTo(new Vector3(0, 10, 0), 1);
        // Tipped by -90 degrees, the arrow's Up points backwards along the gun, so the push along
        // its negative Y sends it forwards to the carrier.
        var arrow = gun.Child("Arrow", at: new(0, 0, 0.5f), turn: new(-90, 0, 0));
        arrow.Add(new CapsuleCollider { Radius = 0.03f, Height = 0.6f });
        var body = arrow.Add(
            new RigidBody
            {
                IsKinematic = true,
                UseGravity = false,
                Mass = 2,
            }
        );
        var carrier = room.Child("Carrier", at: new(0, 0, 6))
            .Add(new BoxCollider { Size = new(3, 3, 0.5f), IsTrigger = true });
        carrier.Node.MoveLocalX(2, 2);
        var ear = carrier.Node.Add(new Ear());
        Wait(1);

        var heading = arrow.Up;
        (body.IsKinematic, body.UseGravity) = (false, false);
        body.AddRelativeForce(new(0, -50, 0), ForceMode.Impulse);
        Wait(0.5f);

        // An impulse of 50 on mass 2 gives 25, along the axis as it stood at release. The gun's
        // swing adds nothing, although the arrow is still its child.
        AssertNear(-25 * heading, body.Velocity, 0.01f);
        Assert.Equal("+Arrow", ear.Overlaps[0]);
        body.IsKinematic = true;
        var held = arrow.Position;
        Wait(0.5f);
        AssertNear(held, arrow.Position);

        // Without its body it is a plain part of the gun again, and swings with it.
        body.Destroy();
        var onGun = gun.ToLocal(arrow.Position);
        gun.TurnLocalTo(new Vector3(0, -20, 0), 0.5f);
        Wait(1);
        AssertNear(onGun, gun.ToLocal(arrow.Position));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.1f)]
    public void TriggersReportTheTrueShapesThatTransformsMove(float roomScale)
    {
        room.LocalScale = new(roomScale);
        var ruby = room.Child("Ruby").Add(new SphereCollider { IsTrigger = true });
        var hand = room.Child("Hand", at: new(0.9f, 0.9f, 0)).Add(new BoxCollider());
        var (rubyEar, handEar) = (ruby.Node.Add(new Ear()), hand.Node.Add(new Ear()));

        // The box corner nearest the sphere's centre is at offset - 0.5 on both axes, so it
        // touches the radius of 0.5 at an offset of about 0.854. At 0.87 the bounding boxes
        // overlap but the shapes do not; at 0.84 both do. Moving on to 0 adds no second enter.
        foreach (var offset in new[] { 0.87f, 0.84f, 0, 0.87f, 0.5f })
        {
            hand.Node.LocalPosition = new(offset, offset, 0);
            Step(2);
        }
        // Switching a collider off inside a trigger counts as leaving, for both sides.
        hand.Enabled = false;
        Step();

        Assert.Equal(["+Hand", "-Hand", "+Hand", "-Hand"], rubyEar.Overlaps);
        Assert.Equal(["+Ruby", "-Ruby", "+Ruby", "-Ruby"], handEar.Overlaps);
    }

    [Fact]
    public void AHeapFallsTheSameWayTwiceAndThenCostsNoMemory()
    {
        var first = FallenHeap();
        Restart();
        room = Node.Create("Room");

        // Compares the positions exactly, without tolerance, so the simulation has to repeat
        // itself bit for bit.
        Assert.Equal(first, FallenHeap());
        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(1);
        // The crates still touch one another and the trigger around them, so contacts and overlaps
        // must be kept up without allocating on this thread.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private List<Vector3> FallenHeap()
    {
        Floor();
        room.Child("Trigger").Add(new SphereCollider { IsTrigger = true, Radius = 2 });
        var heap = Enumerable.Range(0, 20).Select(i => Crate(new(i % 3 * 0.2f, 1 + i * 0.6f, i % 2 * 0.2f))).ToList();
        Wait(8);
        Assert.All(heap, body => Assert.InRange(body.Node.Position.Y, 0.2f, 3));
        return [.. heap.Select(body => body.Node.Position)];
    }

    /// <summary>
    /// The top face lies at y = 0, so a crate at rest has its centre at half its size. Without the
    /// Solid role, bodies would fall through.
    /// </summary>
    private BoxCollider Floor() =>
        room.Child("Floor", at: new(0, -0.01f, 0))
            .Add(new BoxCollider { Size = new(30, 0.02f, 30), Role = ColliderRole.Solid });

    /// <summary>
    /// Size and position are in the room's frame, and the collider is added before the body. The
    /// mass stays at its default of 1.
    /// </summary>
    private RigidBody Crate(Vector3 at, float size = 0.5f)
    {
        var node = room.Child("Crate", at);
        node.Add(new BoxCollider { Size = new(size) });
        return node.Add(new RigidBody());
    }

    private sealed class Ear : Component
    {
        public List<string> Overlaps { get; } = [];

        public List<Collision> Blows { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Overlaps.Add($"+{other.Name}");

        protected override void OnTriggerExit(Collider other) => Overlaps.Add($"-{other.Name}");

        protected override void OnCollisionEnter(Collision collision) => Blows.Add(collision);
    }
}
