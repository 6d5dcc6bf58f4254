/*
 * Lets balls, triggers and rays meet box colliders under one room node and checks the events and
 * hits that come of it. An Ear component on a node notes each contact in order, and the tests read
 * its list after letting time pass. Other tests count the shape tests made by the physics or
 * measure how far a ray reaches. Expected speeds and distances are worked out from the sizes
 * given.
 */
namespace Gloamvault.Tests;

/// <summary>What bodies meet, when they are told, and what rays find.</summary>
public sealed class ContactTests : WorldTest
{
    private readonly Node room;

    public ContactTests() => room = Node.Create("Room");

    [Theory]
    [InlineData(ColliderRole.TapZone, Layers.Default, false)]
    [InlineData(ColliderRole.TapZone, Layers.IgnoreRays, false)]
    [InlineData(ColliderRole.Trigger, Layers.IgnoreRays, false)]
    [InlineData(ColliderRole.Solid, Layers.Default, true)]
    [InlineData(ColliderRole.Solid, Layers.IgnoreRays, true)]
    public void OnlyASolidColliderStopsABodyWhateverItsLayer(ColliderRole role, int layer, bool stops)
    {
        room.Child("Shelf", at: new(0, 1, 0))
            .OnLayer(layer)
            .Add(new BoxCollider { Size = new(3, 0.1f, 3), Role = role });
        var ball = Ball(new(0, 2, 0), 0.1f);
        Wait(2);

        // Two seconds of free fall cover nearly 20 units, so a ball that was let through is far
        // below the shelf.
        Assert.Equal(stops, ball.Node.Position.Y > 1);
    }

    [Fact]
    public void AContactStartsWithTheSpeedOfTheBlowAndEndsWhenTheBodiesPart()
    {
        // The floor's top lies at y 0 and the ball's underside starts at 1, so the fall is one
        // unit and the blow about 4.43 units a second.
        var floor = Wall("Floor", new(0, -0.05f, 0), new(4, 0.1f, 4));
        var ball = Ball(new(0, 1.25f, 0), 0.25f);
        var ear = ball.Node.Add(new Ear());
        Wait(1.5f);

        var blow = Assert.Single(ear.Events);
        Assert.Equal(("+", floor), (blow.Sign, blow.Other));
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 1), blow.Speed, 0.25f);

        // Four units a second upward keeps the ball in the air for about 0.8 s, so at 0.3 s the
        // parting has been told but no new landing.
        ball.AddForce(new(0, 4, 0), ForceMode.VelocityChange);
        Wait(0.3f);
        Assert.Equal([("+", floor), ("-", floor)], ear.Events.Select(each => (each.Sign, each.Other)));

        Wait(1);
        // The collider goes while the ball rests on it, and that must end the contact just as
        // moving away does.
        floor.Enabled = false;
        Step(2);
        Assert.Equal(["+", "-", "+", "-"], ear.Events.Select(each => each.Sign));
    }

    [Theory]
    [InlineData(ColliderRole.Trigger)]
    [InlineData(ColliderRole.Solid)]
    public void ABallAtAUnitAStepMeetsAThinZoneInItsWay(ColliderRole role)
    {
        // Without gravity the ball keeps to the Z axis, straight through the middle of the zone.
        Physics.Gravity = Vector3.Zero;
        var zone = room.Child("Zone", at: new(0, 0, 2.5f))
            .Add(new BoxCollider { Size = new(1, 1, 0.02f), Role = role });
        zone.Node.Tag = "collisionElement";
        var ball = Ball(Vector3.Zero, 0.05f);
        var ear = ball.Node.Add(new Ear());

        // At 60 steps a second the ball would stand at z 2 and then at 3, overlapping the zone at
        // neither, so the path between steps has to be tested too.
        ball.AddRelativeForce(new(0, 0, 60), ForceMode.VelocityChange);
        Wait(0.2f);

        Assert.Equal("collisionElement", ear.Events[0].Other.Node.Tag);
        Assert.Equal(role == ColliderRole.Solid, ball.Node.Position.Z < 2.5f);
    }

    [Fact]
    public void TriggersAndRaysAmongHundredsOfCollidersTestOnlyThoseNearby()
    {
        for (var i = 0; i < 400; i++)
            room.Child("Stone", at: new(i % 20, 0, i / 20)).Add(new BoxCollider { Size = new(0.5f) });
        // Each trigger sits on a stone. Its radius of 0.4 falls short of the next stone, whose
        // near face is 0.75 away, so one event apiece is expected.
        var ears = Enumerable.Range(0, 10).Select(i => Trigger(new(2 * i, 0, 2 * i)).Node.Add(new Ear())).ToList();
        Step();

        // Counting begins after a first step, which leaves out the work of taking the colliders
        // in. Testing each trigger against each stone would cost 4000 tests.
        var before = Physics.NarrowTests;
        Step();
        Assert.True(Physics.NarrowTests - before < 60, $"{Physics.NarrowTests - before} shapes tested in a step.");

        before = Physics.NarrowTests;
        Assert.True(Physics.Raycast(new(new(5, 0, -3), Vector3.UnitZ), out var hit));
        Assert.Equal(new Vector3(5, 0, 0), hit.Node.Position);
        Assert.True(Physics.NarrowTests - before < 30, $"{Physics.NarrowTests - before} shapes tested by a ray.");
        Assert.All(ears, ear => Assert.Single(ear.Events));

        Collider Trigger(Vector3 at) =>
            room.Child("Trigger", at).Add(new SphereCollider { Radius = 0.4f, IsTrigger = true });
    }

    [Fact]
    public void AShortProbeUnderATinyParentFindsTheNearestBlockerAndNotTheBlockItStartsIn()
    {
        // Distances shrink by 0.015. The probe stands inside the block at 1.9; a bar at 5 has its
        // near face at 4, so it's 2.1 * 0.015 = 0.03 away and within reach of 0.1. At 10 the gap
        // is 7.1 * 0.015 = 0.107, just too far.
        var lid = room.Child("Lid", scale: 0.015f);
        var block = lid.Child("Block").Add(new BoxCollider { Size = new(4) });
        var probe = block.Node.Child("Probe", at: new(1.9f, 0, 0));
        var bar = lid.Child("Bar").Add(new BoxCollider { Size = new(2, 4, 4) });
        Step();

        // Moved by its transform alone, and looked for at once.
        foreach (var (barAt, seen) in new[] { (5f, "Bar"), (10, null), (4.5f, "Bar") })
        {
            bar.Node.LocalPosition = new(barAt, 0, 0);
            var found = Physics.Raycast(new(probe.Position, probe.Right), out var hit, 0.1f) ? hit.Node.Name : null;
            Assert.Equal(seen, found);
        }
    }

    private BoxCollider Wall(string name, Vector3 at, Vector3 size) =>
        room.Child(name, at).Add(new BoxCollider { Size = size, Role = ColliderRole.Solid });

    private RigidBody Ball(Vector3 at, float radius)
    {
        var node = room.Child("Ball", at);
        node.Add(new SphereCollider { Radius = radius });
        return node.Add(new RigidBody());
    }

    /// <summary>
    /// Trigger and solid entries share the sign "+", so one test can read either kind. Triggers and
    /// partings carry speed 0, as only a collision's start has a speed to report.
    /// </summary>
    private sealed class Ear : Component
    {
        public List<(string Sign, Collider Other, float Speed)> Events { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Events.Add(("+", other, 0));

        protected override void OnCollisionEnter(Collision collision) =>
            Events.Add(("+", collision.Other, collision.RelativeSpeed));

        protected override void OnCollisionExit(Collision collision) => Events.Add(("-", collision.Other, 0));
    }
}
