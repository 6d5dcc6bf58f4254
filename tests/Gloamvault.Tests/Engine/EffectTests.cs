/*
 * Runs particles, debris, lightning and ropes in a room node and compares what they hold with
 * values worked out by hand. Most tests build an effect, let it run, change a property or a pin in
 * mid-course and then read billboards, poses or strands. Two of them also measure that a running
 * effect allocates nothing. The room often carries a scale, turn or move, to tell world space from
 * local space. Ropes are mostly made by HangRope, which pins them between the room and a hook.
 */
namespace Gloamvault.Tests;

public sealed class EffectTests : WorldTest
{
    private readonly Node room;

    public EffectTests() => room = Node.Create("Room");

    [Fact]
    public void ParticlesFollowTheirRateAndOutliveAStopWithTheLayersUnderThem()
    {
        var fire = room.Add(
            new ParticleSystem
            {
                Rate = 20,
                Burst = 5,
                Life = (2, 2),
                PlayOnEnable = false,
            }
        );
        // The smoke isn't told to wait, yet it must stay still until the fire above it plays.
        var smoke = room.Child("Smoke").Add(new ParticleSystem { Rate = 10 });
        Wait(1);
        Assert.Equal(0, fire.Count + smoke.Count);

        fire.Play();
        Wait(0.5f);
        fire.Rate = 60;
        Wait(0.5f);
        fire.Stop();
        Wait(0.5f);
        // A burst of 5, half a second at 20 and half at 60 make 45. With lives of two seconds none
        // has died yet, though emission ended half a second ago.
        Assert.InRange(fire.Count, 44, 45);
        Assert.InRange(smoke.Count, 4, 6);

        // The last particle was born one second after Play and lives two, so by now all are gone.
        Wait(2);
        Assert.Equal(0, fire.Count + smoke.Count);
    }

    [Fact]
    public void ItsEmissionRateSpeedRadiusAndSpaceChangeWhileItPlays()
    {
        var flame = room.Add(
            new ParticleSystem
            {
                Rate = 20,
                Life = (9, 9),
                Speed = (1, 1),
                Radius = 0.05f,
                SimulationSpeed = 0.5f,
            }
        );
        Wait(1);
        // Half speed turns one second into half of one: 20 * 0.5 = 10 particles, risen by 0.5 at
        // most.
        Assert.InRange(flame.Count, 9, 11);
        Assert.All(Places(flame), place => Assert.True(place.Y <= 0.5f && Flat(place) <= 0.05f));

        (flame.Emitting, flame.Burst) = (false, 30);
        // With emission off, playing again must neither add the burst of 30 nor clear the
        // particles already in flight.
        flame.Play();
        Wait(1);
        Assert.True(flame.IsPlaying && flame.Count is >= 9 and <= 11, $"{flame.Count} particles");

        (flame.Emitting, flame.Rate, flame.SimulationSpeed, flame.Radius) = (true, flame.Rate * 3, 1, 2);
        Wait(0.5f);
        // The tripled rate of 60 adds 30 in half a second to the 10 still alive.
        Assert.InRange(flame.Count, 38, 42);
        Assert.Contains(Places(flame), place => Flat(place) > 1);

        flame.Space = ParticleSpace.World;
        var before = Places(flame);
        room.Position = new(5, 0, 0);
        Step();
        // The room has jumped five units, but a particle in world space only rises by its own
        // speed for one step.
        AssertNear(before[0] + Vector3.UnitY * Time.StepSeconds, Places(flame)[0], 1e-4f);
    }

    /// <summary>Lives of uneven length let the count climb past any earlier peak at any later moment.</summary>
    [Theory]
    [InlineData(40, 0.5f, 0.9f, 0, true)]
    [InlineData(30, 1, 2, 20, false)]
    public void AlightItsPoolHoldsAllThatItsRateAndBurstCanKeepAlive(
        float rate,
        float shortest,
        float longest,
        int burst,
        bool prewarm
    )
    {
        var fire = room.Add(
            new ParticleSystem
            {
                Rate = rate,
                Life = (shortest, longest),
                Burst = burst,
                Prewarm = prewarm,
            }
        );
        // The first step lets the system set itself up before the measuring starts. After that up
        // to about 36 particles in the first case, and 80 in the second, must fit without a single
        // new byte.
        Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(fire.Count > 0);
    }

    /// <summary>
    /// Copies the positions out, so an earlier snapshot can be compared with the state after a
    /// step.
    /// </summary>
    private static Vector3[] Places(ParticleSystem system) =>
        [.. system.Billboards().ToArray().Select(billboard => billboard.Position)];

    private static float Flat(Vector3 place) => new Vector2(place.X, place.Z).Length();

    [Theory]
    [InlineData(ParticleSpace.Local, 5)]
    [InlineData(ParticleSpace.World, 0)]
    public void ParticlesShrinkWithTheirRoomAndFallDownInATurnedFrame(ParticleSpace space, float x)
    {
        room.LocalScale = new(0.1f);
        var emitter = room.Child("Emitter", turn: new(-90, 0, 0));
        var drip = emitter.Add(
            new ParticleSystem
            {
                Burst = 1,
                Life = (9, 9),
                Size = (2, 2),
                Gravity = 10,
                Space = space,
            }
        );
        // The burst has to be born before the room moves; only then do local and world particles
        // end up apart.
        Step();

        room.Position = new(5, 0, 0);
        Wait(1);

        // Gravity 10 for one second gives 5 units, or 0.5 at the room's scale, straight down in
        // the world in spite of the turned emitter. A size of 2 is a radius of 1, scaled to 0.1.
        AssertNear(new(x, -0.5f, 0), drip.Billboards()[0].Position, 0.03f);
        Assert.Equal(0.1f, drip.Billboards()[0].Radius, 0.001f);
    }

    [Fact]
    public void EffectsDrawNoneOfTheGamesRandomNumbersAndSettleToNoGarbage()
    {
        room.Add(
            new ParticleSystem
            {
                Rate = 50,
                Prewarm = true,
                Spread = 180,
                Speed = (1, 2),
            }
        );
        room.Add(
                new LightningBolt
                {
                    From = room,
                    To = room.Child("Tip", at: Vector3.One),
                    Forks = 1,
                }
            )
            .Play();
        HangRope(length: 3);
        // Two seconds let the effects settle before allocations are counted.
        Wait(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // If an effect had drawn from the shared generator, this number would differ from the
        // first one drawn after the restart.
        var next = Rng.Range(0f, 1f);
        Restart();
        Assert.Equal(next, Rng.Range(0f, 1f));
    }

    [Fact]
    public void DebrisLandsOnItsFloorOrFallsPastTheEdgeAndThenGoes()
    {
        var coins = room.Child("Blast", at: Vector3.UnitY, turn: new(-90, 0, 0))
            .Add(
                new Debris
                {
                    Mesh = new(() => new([], [])),
                    Material = new(),
                    Floor = room,
                    FloorRadius = 3,
                }
            );

        coins.Burst(600, speed: (2, 7));
        Wait(5);

        var places = coins.Poses().ToArray().Select(pose => pose.Translation).ToList();
        // Pieces that missed the floor are far below -1 after five seconds, so this height parts
        // them from those that landed.
        var landed = places.Where(place => place.Y > -1).ToList();
        // Both outcomes must occur among the 600 pieces, or the check of the landed ones would
        // prove little.
        Assert.InRange(landed.Count, 100, 500);
        Assert.All(landed, place => Assert.True(MathF.Abs(place.Y) < 0.001f && place.Length() <= 3.001f));
        Wait(5.1f);
        Assert.Equal(0, coins.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.1f)]
    public void RopesAndDebrisFallTheWayThatTheWorldsGravityPulls(float roomScale)
    {
        room.LocalScale = new(roomScale);
        // Gravity points along X and shrinks with the room, so the same motion is expected at
        // either scale: the free rope stretched 2 units along X and the debris fallen 9.81 / 2.
        Physics.Gravity = new(9.81f * roomScale, 0, 0);
        var rope = room.Add(
            new Rope
            {
                From = room,
                To = null,
                Length = 2,
            }
        );
        var sparks = room.Child("Sparks")
            .Add(
                new Debris
                {
                    Mesh = new(() => new([], [])),
                    Material = new(),
                    Size = (1, 1),
                }
            );
        sparks.Throw(Vector3.Zero, Vector3.Zero);
        Wait(1);

        AssertNear(new(2 * roomScale, 0, 0), rope.Strand(0)[^1], 0.05f * roomScale);
        AssertNear(new(9.81f / 2 * roomScale, 0, 0), sparks.Poses()[0].Translation, 0.1f * roomScale);
    }

    [Fact]
    public void ARopeHangsFromItsFirstStepFollowsItsPinsAndIsHeldByItsSolver()
    {
        var solver = room.Add(new RopeSolver());
        var rope = HangRope(length: 3);
        Step();
        // Point 12 is the middle of the rope, halfway between pins 2 apart. The sag is there after
        // one step, so the rope doesn't start out straight.
        AssertNear(new(1, -1, 0), rope.Strand(0)[12], 0.05f);

        // While the solver is off neither the moved pin nor the new length may show in the strand.
        solver.Enabled = false;
        rope.To!.LocalPosition = new(2.5f, 0, 0);
        rope.Length = 2;
        Wait(1);
        AssertNear(new(2, 0, 0), rope.Strand(0)[^1]);

        solver.Enabled = true;
        Wait(2);
        AssertNear(new(2.5f, 0, 0), rope.Strand(0)[^1]);
        // A length of 2 can't span 2.5, so the rope ends up as a straight line with no sag.
        AssertNear(new(1.25f, 0, 0), rope.Strand(0)[12], 0.03f);
    }

    [Fact]
    public void ATornRopeHangsFromWhatStillHoldsItAndTheRestLiesOnTheFloor()
    {
        var rope = HangRope(length: 2.4f);
        rope.Floor = room.Child("Floor", at: new(0, -2, 0));
        Wait(5);

        // Tearing keeps ten links of 0.1 on the first strand, so it hangs one unit down, clear of
        // the floor at -2.
        rope.Tear(10);
        rope.To = null;
        Wait(8);

        AssertNear(new(0, -1, 0), rope.Strand(0)[^1], 0.03f);
        // The loose strand rests on its surface, so its centre line lies half a thickness above
        // the floor.
        Assert.All(rope.Strand(1).ToArray(), point => Assert.Equal(-2 + rope.Thickness / 2, point.Y, 0.01f));
    }

    [Fact]
    public void ARopeFallsWithTheWorldsGravityAndTornPastItsThirtiethElementLetsBothEndsGo()
    {
        Physics.Gravity = new(9.81f, 0, 0);
        var rope = room.Add(
            new Rope
            {
                From = room,
                To = room.Child("Hook", at: new(0, -2, 0)),
                Length = 4,
                Links = 40,
            }
        );
        Wait(3);
        Assert.True(rope.Strand(0)[20].X > 1.2f, $"The slack hangs at {rope.Strand(0)[20]}.");

        // Forty links are counted from 0 to 39, so 40 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => rope.Tear(40));
        rope.Tear(30);
        rope.From = rope.To = null;
        var before = (rope.Strand(0)[0], rope.Strand(1)[^1]);
        Wait(0.5f);

        // The 41 points are shared out whole: 0 to 30 stay on the first strand and 31 to 40 go to
        // the second.
        Assert.Equal((31, 10), (rope.Strand(0).Length, rope.Strand(1).Length));
        // Free fall would cover about 1.2 units in half a second; 0.5 leaves room for the pull of
        // the rest of the strand.
        Assert.True(rope.Strand(0)[0].X - before.Item1.X > 0.5f && rope.Strand(1)[^1].X - before.Item2.X > 0.5f);
        AssertNear(Vector3.UnitX, Vector3.Normalize(rope.Strand(1)[^1] - before.Item2), 0.1f);
    }

    [Fact]
    public void ABowStringStaysTautBetweenTwoHandlesThatSwingWhileItsSolverRuns()
    {
        var (left, right) = (room.Child("Left", at: new(-1, 0, 0)), room.Child("Right", at: new(1, 0, 0)));
        var bow = room.Add(new RopeSolver());
        // The length of 1.9 is below the span of 2, so the string has no slack to sag with.
        var rope = room.Add(
            new Rope
            {
                From = left,
                To = right,
                Length = 1.9f,
                Links = 32,
            }
        );
        Step();
        left.Move(new(-0.6f, 1, 0.5f), 2);
        right.Move(new(1.2f, 1.4f, -0.3f), 2);

        for (var step = 0; step < 150; step++)
        {
            Step();
            var (from, to) = (left.Position, right.Position);
            foreach (var point in rope.Strand(0))
            {
                // Finds the nearest place on the line between the handles, clamped to its ends, so
                // that the distance to it shows how far the point strays.
                var along = Math.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
                AssertNear(Vector3.Lerp(from, to, along), point, 0.02f);
            }
        }

        bow.Enabled = false;
        right.Position = new(2, 0, 0);
        Wait(0.5f);
        // The string's end stays where the handle stood before the solver was turned off.
        AssertNear(new(1.2f, 1.4f, -0.3f), rope.Strand(0)[^1]);
    }

    [Fact]
    public void ARopesLinksFollowItsThicknessWhenItChanges()
    {
        var rope = HangRope(length: 3).Shown(Surfaces.Hemp);
        Step();
        // The links were sized at the first thickness, so a quarter of it must show as 0.25
        // across. Their length isn't checked: Z is compared with itself.
        rope.Thickness /= 4;
        Step();

        var link = rope.Node.Children.First(child => child.Name == "Link");
        AssertNear(new(0.25f, 0.25f, link.LocalScale.Z), link.LocalScale);
    }

    /// <summary>
    /// Pins the rope at the room and at a hook 2 units along X, so a length above 2 leaves slack.
    /// </summary>
    private Rope HangRope(float length) =>
        room.Add(
            new Rope
            {
                From = room,
                To = room.Child("Hook", at: new(2, 0, 0)),
                Length = length,
            }
        );
}
