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
        var smoke = room.Child("Smoke").Add(new ParticleSystem { Rate = 10 });
        Wait(1);
        Assert.Equal(0, fire.Count + smoke.Count);

        fire.Play();
        Wait(0.5f);
        fire.Rate = 60;
        Wait(0.5f);
        fire.Stop();
        Wait(0.5f);
        Assert.InRange(fire.Count, 44, 45);
        Assert.InRange(smoke.Count, 4, 6);

        Wait(2);
        Assert.Equal(0, fire.Count + smoke.Count);
    }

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
        Step();

        room.Position = new(5, 0, 0);
        Wait(1);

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
        Wait(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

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
        var landed = places.Where(place => place.Y > -1).ToList();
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
        AssertNear(new(1, -1, 0), rope.Strand(0)[12], 0.05f);

        solver.Enabled = false;
        rope.To!.LocalPosition = new(2.5f, 0, 0);
        rope.Length = 2;
        Wait(1);
        AssertNear(new(2, 0, 0), rope.Strand(0)[^1]);

        solver.Enabled = true;
        Wait(2);
        AssertNear(new(2.5f, 0, 0), rope.Strand(0)[^1]);
        AssertNear(new(1.25f, 0, 0), rope.Strand(0)[12], 0.03f);
    }

    [Fact]
    public void ATornRopeHangsFromWhatStillHoldsItAndTheRestLiesOnTheFloor()
    {
        var rope = HangRope(length: 2.4f);
        rope.Floor = room.Child("Floor", at: new(0, -2, 0));
        Wait(5);

        rope.Tear(10);
        rope.To = null;
        Wait(8);

        AssertNear(new(0, -1, 0), rope.Strand(0)[^1], 0.03f);
        Assert.All(rope.Strand(1).ToArray(), point => Assert.Equal(-2 + rope.Thickness / 2, point.Y, 0.01f));
    }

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
