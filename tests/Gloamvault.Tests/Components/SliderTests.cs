/*
 * Plays a simulated pointer against parts that slide along a straight track, both the plain slider
 * and the puzzle kind with listed stops. Each test has Open build its part on a bench, then
 * presses, drags or taps at points that OnScreen projects from the world, and waits for the easing
 * to settle before it looks at the node. Heard gathers the component events in order, so a list
 * compared late in a test covers every gesture since Open or the last Forget. Most drags go
 * through Pull, which measures in shares of Travel.
 */
using static Gloamvault.ComponentEventType;

namespace Gloamvault.Tests;

public sealed class SliderTests : ControlTest
{
    private const float Length = 2;
    private static readonly Vector3 Travel = new(Length, 0, 0);

    /// <summary>
    /// The rig's quarter turn and 0.01 scale bring the local track (0, -200, 0) out as (2, 0, 0) in
    /// the world, which is Travel. A pull of 0.4 therefore leads the pointer 0.8 units to the
    /// right. The drop from 0.5 to -1 on the way lies across the track and must not count, and
    /// pulls of 1.5 and -0.8 must stop at the ends.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1)]
    [InlineData(-0.8f, 0)]
    public void ItFollowsThePointerAlongItsTrackUnderAScaledAndTurnedParent(float pull, float expected)
    {
        var bolt = Open(bench =>
            Part(bench.Child("Rig", turn: new(0, 0, 90), scale: 0.01f)).Slider(new(0, -Length * 100, 0))
        );

        Grab(OnScreen(0.5f, 0.5f));
        MoveTo(OnScreen(1, 0));
        MoveTo(OnScreen(0.5f + pull * Length, -1));
        LetGo();
        Wait(2);

        AssertNear(Travel * expected, bolt.Node.Position, 0.01f);
        Assert.Equal(expected, bolt.currentProgress, 0.01f);
        Assert.Equal([Start, Stop, Finish], Heard);
    }

    /// <summary>A track that runs away from the eye is short on the screen, and must follow the pointer all the same.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void ATrackSeenAtASlantFollowsThePointerAlongItAsItIsDrawn(float share)
    {
        var drawer = Open(bench => Part(bench, turn: new(90, 0, 0)).Slider(new(0, 0, Length)), pitch: 35);
        var (from, to) = (OnScreen(Vector3.Zero), OnScreen(new Vector3(0, 0, Length)));
        // Guards the set-up: the track has to be drawn at under four fifths of its face-on length,
        // or the test would pass without any foreshortening.
        Assert.True(Vector2.Distance(from, to) < Vector2.Distance(OnScreen(0, 0), OnScreen(Length, 0)) * 0.8f);

        // The press lands a few pixels off the pivot and keeps that offset to the end, so only the
        // pointer's movement may count, not its position.
        var offset = new Vector2(3, 2);
        Grab(from + offset);
        MoveTo(Vector2.Lerp(from, to, share) + offset);
        LetGo();
        Wait(2);

        Assert.Equal(share, drawer.currentProgress, 0.02f);
    }

    /// <summary>
    /// Three parts put the stops at 0, 0.5 and 1, hence index / 2 below. A pull of 0.3 is 0.2 from
    /// the middle stop but 0.3 from the first, so it goes to index 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.8f, 2)]
    public void ItSnapsToTheNearestStop(float pull, int index)
    {
        var bolt = Open(bench =>
            Part(bench).Slider(Travel).With(s => (s.snap, s.splitSnap, s.splitParts) = (true, true, 3))
        );

        Pull(bolt, pull);

        Assert.Equal(index, bolt.snapPosition);
        AssertNear(Travel * index / 2, bolt.Node.Position);
        Assert.Equal([Start, Snap, Stop, Finish], Heard);
    }

    [Fact]
    public void PastItsThresholdItCompletesByItselfAndLocks()
    {
        var bolt = Open(bench => Part(bench).Slider(Travel, autoComplete: true));

        Pull(bolt, 0.7f);
        // Pulls back from the far end once the slider has completed. A lock that failed would move
        // the node and add a second Start to the list.
        Pull(bolt, -0.5f);

        AssertNear(Travel, bolt.Node.Position);
        Assert.Equal([Start, AutoComplete, Finish], Heard);
    }

    [Fact]
    public void ATapNudgesItAndAPressCutsTheNudgeShort()
    {
        var bolt = Open(bench => Part(bench).Slider(Travel));

        Tap(OnScreen(0, 0));
        // Waits out just the outward half of the nudge, to catch the part at its furthest point
        // before it returns.
        Wait(bolt.reactionSpeed);
        AssertNear(Travel * bolt.reactionSize, bolt.Node.Position);
        Wait(1);
        AssertNear(Vector3.Zero, bolt.Node.Position);
        Assert.Equal([Start, Stop, ComponentEventType.Tap, Finish], Heard);

        Tap(OnScreen(0, 0));
        // Clears the list while the nudge is still running, so the Tap heard next comes from the
        // nudge being cut short by the new press.
        Forget();
        Pull(bolt, 0.5f);
        Assert.Equal([ComponentEventType.Tap, Start, Stop, Finish], Heard);
        Assert.Equal(0.5f, bolt.currentProgress, 0.02f);
        Assert.Equal(0.1f, bolt.smoothing);
    }

    [Fact]
    public void OneThatStartsLockedLeavesItsNodeToTheStory()
    {
        var pin = Open(bench => Part(bench).Slider(Travel, enabled: false));

        // Moves the node from outside the slider. The pull that follows must neither drag it nor
        // send it back to its start.
        pin.Node.MoveLocalX(0.4f, 0.2f);
        Pull(pin, 1);

        AssertNear(new(0.4f, 0, 0), pin.Node.Position);
        Assert.Empty(Heard);
    }

    [Fact]
    public void ATinyHandleInATinyFrameCanStillBeGrabbedButOnlyNearby()
    {
        var pin = Open(bench =>
        {
            var node = bench.Child("Rig", scale: 0.01f).Child("Pin");
            node.Add(Shapes.Ball(1).In(Surfaces.Brass));
            return node.Slider(Travel * 100);
        });

        // The rig shrinks the handle to a hundredth, so a press needs some leeway: 0.3 units away
        // is too far, 0.08 is near enough. The track is still 2 units long in the world, so a drag
        // of 1 gives 0.5.
        Drag(OnScreen(0, 0.3f), OnScreen(1, 0.3f));
        Assert.Empty(Heard);
        Drag(OnScreen(0, 0.08f), OnScreen(1, 0.08f));
        Assert.Equal(0.5f, pin.progress, 0.01f);
    }

    [Fact]
    public void ALostFocusEndsThePressWithoutANudge()
    {
        Open(bench => Part(bench).Slider(Travel));

        Grab(OnScreen(0, 0));
        // The pointer has not moved, so an ordinary release here would be a tap and would add a
        // Tap event.
        Hand.CancelPresses();
        Wait(1);

        Assert.Equal([Start, Stop, Finish], Heard);
    }

    [Fact]
    public void APuzzleSliderStartsAtItsStopKeepsToItsLimitsAndKnowsTheRightStop()
    {
        var piece = Open(bench => Part(bench).SliderCustom(Travel, [0, 0.5f, 1], start: 1, correct: 2));
        AssertNear(Travel / 2, piece.Node.Position);

        // The pull asks for 0.5 + 0.5 = 1 but is held at 0.7, which is nearer to the stop at 0.5
        // than to the one at 1, so the piece falls back to index 1.
        piece.progressLimitMax = 0.7f;
        Pull(piece, 0.5f);
        Assert.Equal((1, false), (piece.snapPosition, piece.isCorrect));

        piece.progressLimitMax = 1;
        Pull(piece, 0.5f);
        Assert.Equal((2, true), (piece.snapPosition, piece.isCorrect));
        Assert.Equal([Start, Snap, Stop, Start, Snap, Stop], Heard);

        // Setting progress from code must carry the node along as a drag does.
        piece.progress = 0;
        Wait(2);
        AssertNear(Vector3.Zero, piece.Node.Position);
    }

    [Fact]
    public void APuzzleSliderCanSwellInPlaceOfANudge()
    {
        var piece = Open(bench =>
            Part(bench).SliderCustom(Travel, [0, 1]).With(s => (s.isTapEffectScale, s.tapEndScale) = (true, new(1.5f)))
        );

        Tap(OnScreen(0, 0));
        Wait(piece.reactionSpeed);
        AssertNear(new(1.5f), piece.Node.LocalScale, 0.05f);
        Wait(1);

        AssertNear(Vector3.One, piece.Node.LocalScale);
        Assert.Equal([Start, Stop, ComponentEventType.Tap, Snap], Heard);
    }

    /// <summary>
    /// Drags from wherever the slider stands now, so successive pulls add up. The share is of
    /// Travel in world units, which fits only a slider whose track is Travel.
    /// </summary>
    private void Pull(SliderBase slider, float share)
    {
        Drag(OnScreen(slider.Node.Position), OnScreen(slider.Node.Position + Travel * share));
        Wait(2);
    }
}
