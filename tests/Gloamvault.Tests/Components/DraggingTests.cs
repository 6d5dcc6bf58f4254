/*
 * Drives the controls that follow a finger, in a room opened by ControlTest, and checks both where
 * they end up and which events they report. A test builds its control under the bench at the
 * origin, moves a simulated pointer and steps time so that easing can finish. Points given in
 * world units go through OnScreen first. Open clears the events of its own tap, so Heard and
 * Values hold only what the test caused, and Heard leaves out Update.
 */
using static Gloamvault.ComponentEventType;

namespace Gloamvault.Tests;

public sealed class DraggingTests : ControlTest
{
    [Fact]
    public void ADragAreaReportsEachStepsMovement()
    {
        Open(bench => Part(bench).DragArea().With(area => area.sensitivity = 2));

        Drag(new(560, 750), new(620, 750), steps: 2);
        Wait(1);

        // The press reports no movement; then each of the two steps covers 30 pixels, doubled by
        // the sensitivity to 60. The second of waiting adds nothing.
        Assert.Equal([Vector3.Zero, new Vector3(60, 0, 0), new Vector3(60, 0, 0)], Values(Update));
        Assert.Equal([Start, Stop], Heard);
    }

    [Fact]
    public void ATappedDragAreaSwingsBothWaysUntilTheNextPress()
    {
        Open(bench => Part(bench).DragArea().With(area => area.tapReactAxis = Vector3.UnitY));

        Tap(OnScreen(0, 0));
        Wait(1.5f);
        Grab(OnScreen(0, 0));
        Wait(1);

        // Tap needs its full name here, since the inherited method Tap hides the event.
        var swings = Values(ComponentEventType.Tap).Cast<Vector3>().ToList();
        Assert.Equal(1, swings.Max(swing => swing.Y));
        // The swing had come half as far the other way when the press caught it. Had it run on
        // through the last second, the final value would differ.
        Assert.Equal(-0.5f, swings[^1].Y, 0.05f);
    }

    [Fact]
    public void ADragSliderEasesToATargetInsideItsBoxAndThenReportsItsRest()
    {
        var slider = Open(bench => Part(bench).Add(new DragSlider { endPos = new(2, 1, 0) }));

        // The box reaches from the start to endPos, so 5 is cut to 2 and -3 to 0.
        slider.SetTargetPosition(new(5, -3, 0));
        Step(5);
        Assert.Empty(Heard);
        Wait(1);

        Assert.Equal(new(2, 0, 0), slider.Node.LocalPosition);
        Assert.Contains(Finish, Heard);
    }

    [Fact]
    public void ADraggableStopsAtItsBoxAxisByAxisAndIsDroppedWhenLocked()
    {
        var tile = Open(bench => Part(bench).Draggable(Vector3.Zero, new(1.5f, 2, 0)));

        Drag(OnScreen(0, 0), OnScreen(3, 1));
        Wait(2);
        // Only X meets its limit; Y goes on freely to 1.
        AssertNear(new(1.5f, 1, 0), tile.Node.Position, 0.01f);

        Grab(OnScreen(1.5f, 1));
        MoveTo(OnScreen(3, 3));
        // The tile is still held here, pulled to the far corner of its box. Locking drops it, so
        // the move back to the origin must not take it along, and progress stays 1.
        tile.Enable(false, true);
        MoveTo(OnScreen(0, 0));
        LetGo();
        Wait(2);
        Assert.Equal(1, tile.progress, 0.01f);
        // The second Start has no Stop: a drag that is cut short by locking does not report one.
        Assert.Equal([Start, Stop, Start], Heard);
    }

    [Fact]
    public void WhileOneControlIsInFocusTheOthersTakeNoPress()
    {
        var (left, right) = Open(bench =>
            (Part(bench, new(-2, 0, 0)).DragArea(), Part(bench, new(2, 0, 0)).DragArea())
        );

        Level.instance!.FocusOnComponent(left);
        Assert.Equal((true, false), (TakesAPress(left), TakesAPress(right)));
        Level.instance.UnFocus();
        Assert.Equal((true, true), (TakesAPress(left), TakesAPress(right)));

        bool TakesAPress(DragArea area)
        {
            Grab(OnScreen(area.Node.Position));
            // Has to be read before LetGo, while the drag is still on.
            var taken = area.isDragging;
            LetGo();
            return taken;
        }
    }

    [Fact]
    public void ARopeHandleIsLedOverItsPlaneWithinItsLimitsAndStaysWhereItIsLeft()
    {
        // The handle moves over a level plane, which a view straight from the front would see
        // edge-on; the pitch of 40 lets the pointer reach its depth.
        var hook = Open(
            bench => Part(bench).RopeHandle(bench, Vector3.UnitY, (new(-1, 0, -2), new(1, 0, 2))),
            pitch: 40
        );

        Grab(OnScreen(0, 0));
        MoveTo(OnScreen(new Vector3(0.5f, 0, 1.5f)));
        AssertNear(new(0.5f, 0, 1.5f), hook.Node.Position, 0.02f);
        MoveTo(OnScreen(new Vector3(-3, 0, -1)));
        LetGo();
        Wait(1);
        // X is cut from -3 to -1, while Z keeps its -1, which lies within ±2.
        AssertNear(new(-1, 0, -1), hook.Node.Position, 0.02f);
        Assert.Equal([Start, Stop], Heard);

        // Lets the handle fall, so that the next grab has to take it back from the physics.
        hook.SetRigidbodyData(useGravity: true, isKinematic: false);
        Wait(0.3f);
        Grab(OnScreen(hook.Node.Position));
        Assert.True(
            hook.Node.Position.Y < -0.1f && hook.m_rigidbody!.IsKinematic,
            "It should have been caught as it fell."
        );
    }

    [Fact]
    public void ARopeHandlesPlaneAndLimitsGoWithARoomThatIsMovedTurnedAndShrunk()
    {
        var hook = Open(bench => Part(bench).RopeHandle(bench, Vector3.UnitZ, (new(-1, -2, 0), new(1, 2, 0))));
        // The plane and limits hang on the bench, which is changed only after the handle was
        // built, so limits fixed in world space at the start would fail.
        var bench = hook.dragPlanePosition;
        (bench.LocalPosition, bench.LocalEuler, bench.LocalScale) = (new(1, 1, 0), new(0, 40, 0), new(0.5f));

        Grab(OnScreen(hook.Node.Position));
        MoveTo(OnScreen(bench.ToWorld(new(3, 1.5f, 0))));

        // In the bench's own units X is cut from 3 to 1, and 1.5 lies within the limit of 2.
        AssertNear(new(1, 1.5f, 0), hook.Node.LocalPosition, 0.02f);
    }

    [Theory]
    [InlineData(false, 2.5f, 2, 2, 101)]
    [InlineData(true, 2.5f, 2, 0, 100)]
    // A finger that turns a little short of the corner, as a hand cuts it, still takes the piece round.
    [InlineData(false, 1.9f, 2, 2, 101)]
    [InlineData(true, 1.9f, 2, 0, 100)]
    public void APieceTurnsAtAJunctionUnlessTheGrooveIsBlocked(
        bool blocked,
        float turnAt,
        float x,
        float y,
        int snapPoint
    )
    {
        var piece = Open(Maze);
        // Closes the groove that leads up, so the piece can get no further than the corner.
        piece.lines[1].isBlocked = blocked;

        Grab(OnScreen(0, 0));
        MoveTo(OnScreen(turnAt, 0));
        // A height of 1.4 is nearer to the top at 2 than to the corner at 0, so an open groove
        // carries the piece on to (2, 2) after it is let go.
        MoveTo(OnScreen(turnAt, 1.4f));
        LetGo();
        Wait(2);

        AssertNear(new(x, y, 0), piece.Node.Position);
        Assert.Equal([snapPoint], Values(Snap));
        // Snap comes while the piece is still held, and Finish once it has come to rest.
        Assert.Equal([Start, Snap, Stop, Finish], Heard);
    }

    [Fact]
    public void AQuickSweepAlongTheWholeWayTakesThePieceRoundTheCorner()
    {
        var piece = Open(Maze);

        Grab(OnScreen(0, 0));
        // Each step jumps a whole unit, so the pointer can be far ahead of the eased piece when it
        // turns upward.
        MoveTo(OnScreen(2, 0), steps: 2);
        MoveTo(OnScreen(2, 1.6f), steps: 2);
        LetGo();
        Wait(2);

        Assert.Equal([101], Values(Snap));
        AssertNear(new(2, 2, 0), piece.Node.Position);
    }

    [Fact]
    public void ATappedPieceDartsAlongItsGrooveAndBack()
    {
        var piece = Open(bench => Maze(bench).With(tapped => tapped.reactOnTap = true));

        Tap(OnScreen(0, 0));
        Wait(0.1f);
        // Caught on its way out along the first groove; a second later it is back, without having
        // reported a Snap.
        Assert.InRange(piece.Node.Position.X, 0.2f, 0.4f);
        Wait(1);

        AssertNear(Vector3.Zero, piece.Node.Position);
        Assert.Equal([Start, Stop, Finish], Heard);
    }

    [Fact]
    public void ControlsAtRestAllocateNothing()
    {
        // At rest means untouched, not still: the gear turns, the needle shakes and the key floats
        // throughout the measurement. Rotators, sliders and the maze piece are there to show that
        // waiting for a finger costs nothing either.
        Open(bench =>
        {
            Part(bench).Rotator(Vector3.UnitZ).Sounding(Rattle);
            Part(bench).DragRotator(Vector3.UnitX);
            Part(bench).Slider(Vector3.UnitX);
            Part(bench).SliderCustom(Vector3.UnitX, [0, 1]);
            Part(bench).Draggable(Vector3.Zero, Vector3.One);
            Part(bench).RopeHandle(bench, Vector3.UnitY);
            Part(bench).Add(new DragSlider());
            bench
                .Child("Gear")
                .Add(
                    new IdleRotator
                    {
                        rotAxis = Vector3.UnitZ,
                        rotSpeed = 90,
                        doIdle = true,
                    }
                );
            bench.Child("Needle").Add(new PressureArrow { axis = Vector3.UnitZ, shake = true });
            bench.Child("Key").Add(new Floatable { rotationAxis = Vector3.UnitY }).Activate();
            return Maze(bench);
        });

        Assert.Equal(0, BytesAllocatedAtRest());
    }

    /// <summary>Two grooves: one to the right, and one up from its end.</summary>
    private static DragObject Maze(Node bench)
    {
        var corner = bench.Child("Corner", at: new(2, 0, 0));
        // Both grooves use the same corner node, as the end of one and the start of the other,
        // which makes it a junction.
        Line[] lines =
        [
            new() { p0 = bench, p1 = corner },
            new() { p0 = corner, p1 = bench.Child("Top", at: new(2, 2, 0)) },
        ];
        // The piece is built away from the grooves, and the puzzle brings it to the start of the
        // first, the origin, where the tests grab it.
        var piece = Part(bench, at: Vector3.One).Add(new DragObject { easing = 0.05f });
        bench.Child("Maze").Add(new LineDragPuzzle { lines = lines, dragObject = piece });
        return piece;
    }
}
