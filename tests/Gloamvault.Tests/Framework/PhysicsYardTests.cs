using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>The fixture's yard of physics, played by pointer: the same moves give the same game.</summary>
public sealed class PhysicsYardTests : FixtureTest
{
    /// <summary>The turn that tips both blocks to their slots: each channel's slot end then lies lowest.</summary>
    private const float SolvingTurn = -135;

    [Fact]
    public void TheBlocksAreTippedIntoTheirSlotsByTurningTheBoardTheSameWayEachTime()
    {
        var first = PlayTheWindow();
        Session.Dispose();

        Assert.Equal(first, PlayTheWindow());
    }

    [Fact]
    public void TheCannonMissesTheDarkTargetAndHitsItOnceItsLampIsLit()
    {
        var first = PlayTheCannon();
        Session.Dispose();

        Assert.Equal(first, PlayTheCannon());
    }

    private (string Settled, int Knocks, long Step) PlayTheWindow()
    {
        Enter(withYard: true);
        var puzzle = Room.ViewOf<FixtureWindowPuzzle>();
        var knocks = puzzle.blocks.Select(block => block.Require<FixtureGravityBlock>()).ToList();
        Player.Open(puzzle);
        var fallen = knocks.Sum(block => block.knocks);

        // Let go while the blocks still slide, and the board does not count them yet.
        Player.TurnTo(puzzle.board, SolvingTurn);
        Assert.False(puzzle.isComplete);
        Player.WaitUntil(
            () => puzzle.blocks.All(block => block.Require<RigidBody>().Velocity.Length() < 0.01f),
            "rest"
        );
        Player.Turn(puzzle.board, 4);
        Player.WaitUntil(() => puzzle.isComplete, "the blocks to count");

        Assert.True(knocks.Sum(block => block.knocks) > fallen, "No block knocked on its way to its slot.");
        Assert.All(puzzle.blocks, block => Assert.False(block.Get<RigidBody>().Exists()));
        return (string.Join(" ", puzzle.settled), knocks.Sum(block => block.knocks), Time.Steps);
    }

    private (int Shots, long Step) PlayTheCannon()
    {
        Enter(withYard: true);
        var cannon = Room.ViewOf<FixtureCannonView>();
        Player.Open(cannon);
        Settle();

        FireWhenTheTargetIsInLine(cannon);
        Session.Wait(1);
        Assert.Equal((1, false), (cannon.shots, cannon.targetHit));

        Player.Tap(cannon.targetSwitch);
        FireWhenTheTargetIsInLine(cannon);
        Player.WaitUntil(() => cannon.targetHit, "the hit");
        return (cannon.shots, Time.Steps);
    }

    private void FireWhenTheTargetIsInLine(FixtureCannonView cannon)
    {
        var target = cannon.hitZone.Node;
        Player.WaitUntil(
            () =>
                MathF.Abs(target.Position.Y - cannon.muzzle.Position.Y) < 0.12f
                && target.Position.Y < cannon.muzzle.Position.Y,
            "the target to rise into line"
        );

        // Fired at once, as a player who has the target in line would: not after asking for help first, which may
        // lead the eye round the room and back while the target moves on.
        Hand.Tap(SpotOn(cannon.lever.collider));
    }
}
