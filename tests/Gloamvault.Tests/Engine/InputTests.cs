/*
 * Poses touches through Hand and checks what Input reports after stepping. Events wait in Hand
 * until Step takes them up, so a test queues a gesture first and asserts afterwards.
 */
namespace Gloamvault.Tests;

public sealed class InputTests : WorldTest
{
    [Fact]
    public void ClicksShorterThanAFrameAreNotLost()
    {
        var seen = new List<(bool Pressed, bool Released)>();
        for (int click = 0; click < 2; click++)
        {
            Hand.Press(Screen.Center);
            Hand.Release(Screen.Center);
        }
        for (int i = 0; i < 5; i++)
        {
            Step();
            seen.Add((Input.PointerPressed, Input.PointerReleased));
        }

        // Four events were queued before the first step, yet each step shows one of them, so no
        // press is swallowed by its own release.
        Assert.Equal([(true, false), (false, true), (true, false), (false, true), (false, false)], seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void ASlowFramesMovementIsSpreadOverItsSteps(int moves)
    {
        const int Steps = 4;
        Hand.Press(Vector2.Zero);
        Step();
        for (int i = 1; i <= moves; i++)
            Hand.Move(new Vector2(80f * i / moves, 0));

        // The hand ends at x = 80 whether it got there in one event or eight, so each of the four
        // steps must show 20.
        Hand.SpreadOver(Steps);
        for (int i = 0; i < Steps; i++)
        {
            Step();
            Assert.Equal(20, Input.Pointer!.Delta.X, 0.001f);
        }
    }

    [Fact]
    public void ASecondFingerPinchesAndLeavesThePointerAlone()
    {
        Hand.Press(new Vector2(100, 0), finger: 1);
        Hand.Press(new Vector2(300, 0), finger: 2);
        Hand.Move(new Vector2(200, 0), finger: 2);
        Step(3);

        // Finger 2 going from 300 to 200 shifts the midpoint from 200 to 150 and halves the gap
        // from 200 to 100.
        Assert.Equal(new Gesture(2, new Vector2(-50, 0), 0.5f), Gesture.Measure(_ => true));
        Assert.Equal(new Vector2(100, 0), Input.PointerPosition);
    }

    [Fact]
    public void LosingTheFocusEndsADrag()
    {
        Hand.Press(Screen.Center);
        Hand.CancelPresses();
        Step(2);
        Assert.True(Input.Pointer is { JustReleased: true, WasCancelled: true });

        Hand.Release(Screen.Center);
        Step();
        Assert.Empty(Input.Fingers);
    }
}
