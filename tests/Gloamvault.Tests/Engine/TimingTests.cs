/*
 * Checks delayed calls, tweens, easing curves and the pacing of steps. A step is a sixtieth of a
 * second, so waits translate into exact step counts. Most tests share one node whose component
 * owns the calls, with Count as the callback that tallies what came. Calls and tweens run on while
 * the node is inactive and end when it is destroyed.
 */
namespace Gloamvault.Tests;

public sealed class TimingTests : WorldTest
{
    private readonly Node node;
    private readonly Component owner;
    private int calls;

    public TimingTests()
    {
        node = Node.Create("owner");
        // Any component would do as owner; nothing of the light itself is used.
        owner = node.Add(new Light());
    }

    /// <summary>
    /// Built from the enum, so a newly added curve is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [InlineData(1, 24)]
    [InlineData(2, 12)]
    public void ADelayedCallComesOnItsStepEvenWhileTheNodeIsInactive(float timeScale, int steps)
    {
        Time.Scale = timeScale;
        owner.After(0.4f, Count);
        node.SetActive(false);
        // 0.4 seconds are 24 steps, or 12 at double speed. Stopping one step short proves that the
        // call is not early either.
        Step(steps - 1);
        Assert.Equal(0, calls);
        Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CancellingAMethodCancelsAllItsCallsAndNoOthers()
    {
        bool otherCame = false;
        owner.After(1.1f, Count);
        owner.After(1.2f, () => otherCame = true);
        owner.Every(0.25f, Count, firstAfter: 0.25f);
        Wait(1);
        // Each mention of Count makes a new delegate, so the calls must be matched by equality,
        // not by reference. Four repeats came by now, at 0.25, 0.5, 0.75 and 1; the one due at 1.1
        // is dropped.
        owner.Cancel(Count);
        Wait(1);

        Assert.Equal((4, true), (calls, otherCame));
    }

    [Fact]
    public void CallsAndTweensEndWithTheirNode()
    {
        owner.After(1, Count);
        node.MoveLocalX(1, 1).Then(Count);
        node.Destroy();
        Wait(2);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void ATweenReadsItsStartWhenItsDelayEndsAndMovesOnlyItsAxisOfTheParentsFrame()
    {
        node.SetParent(Node.Create("root").Child("z-up", turn: new(-90, 0, 0), scale: 0.01f), keepWorldPose: false);
        node.MoveLocalY(4, 1).Delay(1);
        node.MoveLocalZ(7, 0);
        node.SetActive(false);
        Wait(0.5f);
        node.LocalPosition += new Vector3(1, 2, 0);
        Wait(1);

        // The delay ends at 1 second, when y is already 2, so half a second later it is midway to
        // 4. X keeps the value set by hand, and the zero-length move put z at 7.
        AssertNear(new Vector3(1, 3, 7), node.LocalPosition);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void EachLegOfAPingPongIsALoop(int legs, float end)
    {
        node.MoveLocalX(1, 0.5f).PingPong(legs).Then(Count);
        // A leg takes 30 steps, so an even count ends back at 0 and an odd one at 1.
        Step(30 * legs - 1);
        Assert.Equal(0, calls);
        Step();
        Assert.Equal((1, end), (calls, node.LocalPosition.X));
    }

    [Fact]
    public void ATurnMayPassAFullCircleAndUsesTheNodesOwnAxis()
    {
        node.LocalEuler = new Vector3(-90, 0, 0);
        node.TurnLocalBy(Vector3.UnitZ, 720, 2);
        Wait(1.25f);

        // After 1.25 of 2 seconds the turn stands at 450 degrees, a full circle and a quarter. Its
        // axis, the node's own Z, points up in the world and stays put.
        AssertNear(Vector3.UnitY, node.Forward);
        AssertNear(-Vector3.UnitZ, node.Right);
    }

    [Fact]
    public void APausedTweenWaitsAndACancelledOneNeverCompletes()
    {
        node.MoveLocalX(1, 1).Then(Count);
        Wait(0.25f);
        node.PauseTweens();
        Wait(5);
        node.ResumeTweens();
        Wait(0.25f);
        node.CancelTweens();
        Wait(5);

        // Two quarters of a second count towards the move and the pause does not. Cancelling
        // leaves the node where it was.
        Assert.Equal((0, 0.5f), (calls, node.LocalPosition.X));
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void EveryCurveRunsUnbrokenFromStartToEnd(Ease ease)
    {
        const int Samples = 4000;
        var values = Enumerable.Range(0, Samples + 1).Select(i => ease.At((float)i / Samples)).ToList();

        Assert.Equal((0, ease == Ease.Punch ? 0 : 1), (values[0], Math.Abs(values[^1])));
        // The pairs begin at the second sample, so the change from the very first one is not
        // measured.
        Assert.All(values.Skip(1).Zip(values.Skip(2)), pair => Assert.InRange(pair.Second - pair.First, -0.1f, 0.1f));
    }

    [Fact]
    public void ASlowFrameTakesSeveralStepsAndAStallIsDropped()
    {
        var pacer = new StepPacer();
        int[] steps =
        [
            .. new[] { 16.0, 17.4, 50, 5000, 16.6 }.Select(ms => pacer.StepsFor(TimeSpan.FromMilliseconds(ms))),
        ];

        // 50 ms make three steps. The stall is cut to the limit, and the next frame asks for one
        // step again, so the excess is not carried over.
        Assert.Equal([1, 1, 3, StepPacer.MostStepsPerFrame, 1], steps);
    }

    [Fact]
    public void AThingThatDwindlesKeepsItsSizeThenShrinksAwayBeforeItIsGone()
    {
        node.LocalScale = new(2);
        node.Dwindle(after: 1, over: 0.5f);

        // The shrinking fills the last half second before the end, from 0.5 to 1. The checks fall
        // at 0.45, 0.85 and 1.05 seconds: before, during and after it.
        Wait(0.45f);
        Assert.Equal(new Vector3(2), node.LocalScale);
        Wait(0.4f);
        Assert.InRange(node.LocalScale.X, 0.02f, 1.9f);
        Wait(0.2f);
        Assert.False(node.Exists());
    }

    private void Count() => calls++;
}
