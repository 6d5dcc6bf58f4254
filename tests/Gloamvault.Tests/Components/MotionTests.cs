/*
 * Checks things that move by themselves once set off: thrown lids, flying books, gears, floating
 * items and needles. The tests that tap build their subject in an opened room, while the others
 * create a bare node and call its component directly. Each then lets time run and compares the
 * pose with a value worked out from speed, angle or duration, so a changed Wait needs a new
 * expected pose.
 */
namespace Gloamvault.Tests;

public sealed class MotionTests : ControlTest
{
    [Fact]
    public void ATappedLidIsThrownAlongItsOwnAxisAndClearedAway()
    {
        var lid = Open(bench =>
        {
            // The turn of -90 degrees points the lid's own up along world X, so a force along its
            // local Y carries it to (2, 0, 0).
            var node = Part(bench, turn: new(0, 0, -90));
            node.Add(new RigidBody { IsKinematic = true, UseGravity = false });
            node.Add(
                new AddForce
                {
                    force = new(0, 100, 0),
                    destroyAfterTime = true,
                    destroyTime = 2,
                }
            );
            // The touch itself must not remove the lid, so its disappearance just after two
            // seconds is the work of destroyTime.
            return node.Add(
                new Touchable { touchableType = Touchable.TouchableType.AddForce, destroyAfterAction = false }
            ).Node;
        });

        Tap(OnScreen(0, 0));
        Wait(1);
        AssertNear(new(2, 0, 0), lid.Position, 0.1f);
        Wait(1.1f);
        Assert.False(lid.Exists());
    }

    [Fact]
    public void AThingThatLeavesShrinksAwayAsItDriftsAndIsOutOfReachFromTheStart()
    {
        var thing = Open(bench => Part(bench).Tappable(repeats: true).Node);
        var start = thing.LocalPosition;

        thing.ShrinkAway(drift: new(0, -0.5f, 0));
        Wait(PoseTweens.DepartureTime / 2);
        Assert.True(thing.IsActive);
        // The bounds leave out both ends, full size and nothing, so the shrinking has to be under
        // way.
        Assert.InRange(thing.LocalScale.X, 0.05f, 0.95f);
        Assert.InRange(thing.LocalPosition.Y, start.Y - 0.5f, start.Y - 0.01f);
        // The thing is still active here, yet a touch no longer finds it.
        Assert.Null(Physics.NodeAt(OnScreen(0, 0)));

        Wait(PoseTweens.DepartureTime);
        Assert.False(thing.IsActive);
    }

    [Fact]
    public void BooksFlyAtAPressAndUncoverWhatTheyHid()
    {
        var book = Open(bench =>
        {
            var flying = bench.Child("Book");
            flying.Add(new RigidBody { IsKinematic = true });
            var hidden = bench.Child("Hidden", at: Vector3.UnitZ).Tappable(size: Vector3.One);
            Part(bench)
                .Add(
                    new FlyingObjectsGroup
                    {
                        flyingObjects = [flying],
                        direction = Vector3.UnitX,
                        hiddenPickupTap = hidden,
                    }
                );
            return flying;
        });

        Tap(OnScreen(0, 0));
        Tap(OnScreen(0, 0));
        // Neither of the first two taps reports anything: the pickup behind the press is not yet
        // uncovered. After half a second the third tap reaches it.
        Assert.Empty(Heard);
        Wait(0.5f);
        Tap(OnScreen(0, 0));

        Assert.Single(Heard);
        // The book began kinematic, so a velocity shows that the press set it free.
        Assert.InRange(book.Require<RigidBody>().Velocity.X, 2.5f, 5);
        Wait(3);
        Assert.False(book.Exists());
    }

    [Fact]
    public void AGearSpeedsUpOnceReversesAndWindsDownReadyToStartAgain()
    {
        var gear = Node.Create("Gear")
            .Add(
                new IdleRotator
                {
                    rotAxis = Vector3.UnitZ,
                    rotSpeed = 90,
                    maxSpeedMultiplier = 3,
                    speedUpTimeToMax = 0.5f,
                    doIdle = true,
                }
            );
        Wait(1);
        // At 90 degrees a second, one second is a quarter turn, from X to Y.
        AssertNear(Vector3.UnitY, gear.Node.Right);

        for (var i = 0; i < 2; i++)
        {
            gear.SpeedUpToMax(0.1f);
            Wait(1);
            // The top speed is 90 × 3 = 270, and the second call must not multiply it again to
            // 810.
            Assert.Equal(270, gear.rotSpeed);
        }

        gear.SlowDownToMin();
        Wait(1);
        gear.ChangeDirection();
        Step();
        Assert.Equal(-90, gear.rotSpeed);

        gear.StopOverTime(0.5f, Ease.OutQuad);
        Wait(1);
        // The gear stops from -90 but gets its first speed of 90 back, so setting doIdle would be
        // enough to start it again.
        Assert.Equal((false, 90), (gear.doIdle, gear.rotSpeed));
    }

    [Fact]
    public void ARevealedItemGrowsToItsSizeAndBobsWithoutDrifting()
    {
        var key = Node.Create("Key").Add(new Floatable { rotationAxis = Vector3.UnitY });

        key.Activate();
        Assert.True(key.Node.LocalScale.X < 0.1f);
        Wait(21);
        // After so many seconds of bobbing, any error that adds up would show. Here the key is
        // 0.15 below its place, and a second later it passes through it again.
        AssertNear(new(0, -0.15f, 0), key.Node.Position, 0.01f);
        AssertNear(-Vector3.UnitZ, key.Node.Forward, 0.1f);
        Wait(1);

        AssertNear(Vector3.Zero, key.Node.Position, 0.01f);
        AssertNear(Vector3.One, key.Node.LocalScale);
    }

    [Fact]
    public void ANeedleStopsAtTheEndOfItsDial()
    {
        var needle = Node.Create("Needle")
            .Add(
                new PressureArrow
                {
                    axis = Vector3.UnitZ,
                    startAngle = -30,
                    endAngle = 90,
                }
            );

        needle.SetValue(1000);
        Wait(3);

        // The value lies far beyond the dial, so the needle rests at endAngle; 90 degrees about Z
        // turns its right side up.
        AssertNear(Vector3.UnitY, needle.Node.Right);
    }
}
