using static Gloamvault.ComponentEventType;

namespace Gloamvault.Tests;

public sealed class RotatorTests : ControlTest
{
    private const float Radius = 0.8f;

    [Theory]
    [InlineData(1, 0, 0, false)]
    [InlineData(-1, 0, 0, false)]
    [InlineData(1, 180, 0, false)]
    [InlineData(1, 0, 30, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(-1, 180, 30, true)]
    public void TheGrabbedPointStaysUnderThePointerWhicheverWayTheAxisFaces(
        float axisZ,
        float yaw,
        float start,
        bool dragged
    )
    {
        // A disc built to be dragged, once it is seen face-on, is circled as a wheel is.
        var wheel = Open(bench =>
        {
            var part = Part(bench, turn: new(0, yaw, 20));
            var axis = new Vector3(0, 0, axisZ);
            return dragged ? part.DragRotator(axis, start: start) : part.Rotator(axis, start: start);
        });
        var grabbed = wheel.Node.ToLocal(new(Radius, 0, 0));

        Turn(450);

        AssertNear(new(0, Radius, 0), wheel.Node.ToWorld(grabbed), 0.01f);
        Assert.Equal(450, Math.Abs(wheel.currentAngle - start), 0.1f);
        Assert.Equal([Start, Stop, Finish], Heard);
        Assert.NotEmpty(Values(Update));
    }

    /// <summary>A face seen at a slant is an ellipse on the screen, round a point that is not its middle.</summary>
    [Theory]
    [InlineData(55, 0, 180)]
    [InlineData(-40, 30, -135)]
    public void ASlantedFaceTurnsAsFarAsThePointerLeadsItsGrabbedPoint(float yaw, float pitch, int degrees)
    {
        var wheel = Open(bench => Part(bench, at: new(0.6f, 0.3f, 0), turn: new(pitch, yaw, 0)).Rotator(Vector3.UnitZ));
        var face = wheel.Node.WorldMatrix;
        Vector2 Rim(float at) =>
            OnScreen(Vector3.Transform(Vector3.Transform(new(Radius, 0, 0), Rotations.About(Vector3.UnitZ, at)), face));

        Grab(Rim(0));
        for (float at = 0; at != degrees; )
            MoveTo(Rim(at = Maths.MoveTowards(at, degrees, 5)), steps: 1);
        LetGo();
        Wait(2);

        Assert.Equal(Math.Abs(degrees), MathF.Abs(wheel.currentAngle), 1);
    }

    [Theory]
    [InlineData(Rotator.RotatorDirection.All, 0, 200, 90)]
    [InlineData(Rotator.RotatorDirection.All, 0, -200, -45)]
    [InlineData(Rotator.RotatorDirection.All, 2, 100, 90)]
    [InlineData(Rotator.RotatorDirection.Left, 0, 40, 40)]
    [InlineData(Rotator.RotatorDirection.Left, 0, -40, 0)]
    [InlineData(Rotator.RotatorDirection.Right, 0, 40, 0)]
    public void RangeDirectionAndTopSpeedHoldItBack(
        Rotator.RotatorDirection way,
        float maxDelta,
        int turn,
        float expected
    )
    {
        var wheel = Open(bench => Wheel(bench, (-45, 90)).With(r => (r.direction, r.maxDelta) = (way, maxDelta)));
        Turn(turn);
        Assert.Equal(expected, wheel.currentAngle, 0.1f);
    }

    [Fact]
    public void ATopSpeedSlowsItDownButItStillEndsWhereThePointerLetGo()
    {
        var wheel = Open(bench => Wheel(bench).With(r => r.maxDelta = 2));
        Grab(OnRim(0));
        Circle(0, 120);
        Assert.InRange(wheel.targetAngle, 40, 60);
        LetGo();
        Wait(2);
        Assert.Equal(120, wheel.currentAngle, 0.5f);
    }

    /// <summary>The pointer is followed on the plane of the face that is pressed, not on the pivot's.</summary>
    [Theory]
    [InlineData(50, 180)]
    [InlineData(-35, -120)]
    public void AKnobWhoseFaceStandsOutFromItsPivotTurnsAsFarAsThePointerLeadsIt(float yaw, int degrees)
    {
        const float Out = 0.6f;
        var knob = Open(bench =>
        {
            var part = Part(bench, turn: new(0, yaw, 0), centre: new(0, 0, -Out));
            // A cylinder stands out of its base towards the front, so its faces lie a twentieth either side of Out.
            part.Add(Shapes.Cylinder(Radius, 0.1f, sides: 32).FacingFront().At(0, 0, 0.05f - Out), Surfaces.Brass);
            return part.Rotator(Vector3.UnitZ);
        });
        var face = knob.Node.WorldMatrix;
        var eye = Camera.Main!.Node.Position;
        float near = new[] { -Out - 0.05f, -Out + 0.05f }.MinBy(z =>
            Vector3.Distance(eye, Vector3.Transform(new Vector3(0, 0, z), face))
        );
        Vector2 Rim(float at) =>
            OnScreen(
                Vector3.Transform(
                    Vector3.Transform(new(Radius * 0.9f, 0, near), Rotations.About(Vector3.UnitZ, at)),
                    face
                )
            );

        Grab(Rim(0));
        for (float at = 0; at != degrees; )
            MoveTo(Rim(at = Maths.MoveTowards(at, degrees, 5)), steps: 1);
        LetGo();
        Wait(2);

        Assert.Equal(MathF.Abs(degrees), MathF.Abs(knob.currentAngle), 2f);
    }

    /// <summary>
    /// A key's shank lies on its axis, so a pointer circling the key from a press on the shank would swing it round
    /// in leaps if followed on the shank's own plane; it is followed on the pivot's, and turns as steadily as it goes.
    /// </summary>
    [Theory]
    [InlineData(50, 180)]
    [InlineData(-35, -270)]
    public void AKeyGrabbedByItsShankTurnsSteadilyRoundItsPivot(float yaw, int degrees)
    {
        const float Out = 0.6f;
        var key = Open(bench =>
        {
            var part = Part(bench, turn: new(0, yaw, 0), centre: new(0, 0, -Out));
            part.Add(Shapes.Rod(Vector3.Zero, new(0, 0, -Out), 0.03f), Surfaces.Brass);
            return part.Rotator(Vector3.UnitZ);
        });
        var pivot = OnScreen(Vector3.Zero);
        var arm = OnScreen(key.Node.ToWorld(new(0, 0, 0.02f - Out))) - pivot;
        Vector2 Round(float at) => pivot + Vector2.Transform(arm, Matrix3x2.CreateRotation(float.DegreesToRadians(at)));

        Grab(Round(0));
        float leap = 0;
        for (float at = 0; at != degrees; )
        {
            var before = key.targetAngle;
            MoveTo(Round(at = Maths.MoveTowards(at, degrees, 5)), steps: 1);
            leap = MathF.Max(leap, MathF.Abs(key.targetAngle - before));
        }
        LetGo();
        Wait(2);

        Assert.InRange(leap, 1, 10);
        Assert.Equal(MathF.Abs(degrees), MathF.Abs(key.currentAngle), 2f);
    }

    [Theory]
    [InlineData(370, 360, 0)]
    [InlineData(340, 360, 4)]
    [InlineData(140, 180, 2)]
    [InlineData(-100, -90, 1)]
    [InlineData(-100, -120, 2, 0f, 30f, 120f)]
    public void ItSnapsToTheNearestStop(int turn, float expected, int index, params float[] negativeStops)
    {
        var wheel = Open(bench => Wheel(bench).SnappingEvery(90).With(r => r.negativeSnapAngles = negativeStops));

        Turn(turn);

        Assert.Equal(expected, wheel.currentAngle);
        Assert.Equal([Start, Snap, Stop, Finish], Heard);
        Assert.Equal([index], Values(Snap));
    }

    [Theory]
    [InlineData(0, 100, 55, false)]
    [InlineData(0, 100, 65, true)]
    [InlineData(-100, 0, -65, true)]
    public void PastItsThresholdItCompletesByItselfAndLocks(float min, float max, int turn, bool completes)
    {
        var wheel = Open(bench => Part(bench).Rotator(Vector3.UnitZ, (min, max), autoComplete: true));

        Turn(turn);

        Assert.Equal(completes ? min + max : turn, wheel.currentAngle, 0.1f);
        Assert.Equal([Start, completes ? AutoComplete : Stop, Finish], Heard);
        Assert.Equal(!completes, wheel.collider!.Enabled);
    }

    [Fact]
    public void ATapWobblesItIntoItsRangeAndBackAndHoldsOffTheNextPress()
    {
        var wheel = Open(bench => Wheel(bench, (0, 90)));

        Tap(OnRim(0));
        Step(5);
        Assert.True(wheel.currentAngle > 1);
        Tap(OnRim(0));
        Assert.Empty(Values(Update));
        Wait(2);

        Assert.Equal(0, wheel.currentAngle);
        Assert.Equal([Start, Stop, Finish], Heard);
    }

    /// <summary>
    /// A tap's wobble never swings a part past its range, as a lid at rest in its frame would swing into it: from a
    /// limit that it would pass, it swings the other way, into the range, so that it still shows that it turns.
    /// </summary>
    [Theory]
    [InlineData(0, -20)]
    [InlineData(90, 20)]
    [InlineData(85, 20)]
    [InlineData(45, -20)]
    public void ATapsWobbleStaysWithinTheRange(float rest, float size)
    {
        var lever = Open(bench =>
            Part(bench, centre: Vector3.UnitX)
                .DragRotator(Vector3.UnitZ, (0, 90), start: rest)
                .With(r => r.reactionSize = size)
        );

        Tap(OnScreen(lever.Node.ToWorld(new(1.5f, 0, 0))));
        var (least, most) = (rest, rest);
        for (var i = 0; i < 60; i++)
        {
            Step();
            (least, most) = (MathF.Min(least, lever.currentAngle), MathF.Max(most, lever.currentAngle));
        }

        Assert.InRange(least, -0.01f, 90.01f);
        Assert.InRange(most, -0.01f, 90.01f);
        Assert.True(most - least > 3, $"It wobbled between {least} and {most}.");
        Assert.Equal(rest, lever.currentAngle, 0.01f);
    }

    /// <summary>
    /// A part still easing towards its target, as a cover springing back to shut does, stops under the finger that
    /// presses it, rather than going on to its target under the finger.
    /// </summary>
    [Fact]
    public void APressTakesAPartStillOnItsWayFromWhereItStands()
    {
        var lever = Open(bench => Part(bench, centre: Vector3.UnitX).DragRotator(Vector3.UnitZ, (0, 90)));
        lever.targetAngle = 60;
        Step(3);
        var caught = lever.currentAngle;
        Assert.InRange(caught, 5, 50);

        Grab(OnScreen(lever.Node.ToWorld(new(1.5f, 0, 0))));
        var held = lever.currentAngle;
        Step(15);

        Assert.InRange(held, caught, caught + 6);
        Assert.Equal(held, lever.currentAngle, 0.5f);
        LetGo();
    }

    /// <summary>
    /// A slow hand turns a dial by a degree or less a step. However it is judged, a turn or a tap, the dial comes to
    /// rest on a stop, not a few degrees off it.
    /// </summary>
    [Theory]
    [InlineData(12, 0.8f, true)]
    [InlineData(30, 1, true)]
    [InlineData(0.9f, 0.3f, false)]
    public void TurnedInTinyStepsItIsATurnOnceItHasGoneAsFarAsATapMayAndRestsOnAStop(
        float degrees,
        float step,
        bool isATurn
    )
    {
        var wheel = Open(bench => Wheel(bench).SnappingEvery(90));

        Grab(OnRim(0));
        for (float at = 0; at != degrees; )
            MoveTo(OnRim(at = Maths.MoveTowards(at, degrees, step)), steps: 1);
        LetGo();
        Wait(2);

        Assert.Equal(0, wheel.currentAngle);
        Assert.Equal(0, wheel.targetAngle);
        Assert.Equal(isATurn, wheel.Moved);
    }

    [Fact]
    public void LockingItCutsTheDragOffAndSnapsInSilence()
    {
        var wheel = Open(bench => Wheel(bench).SnappingEvery(90));

        Grab(OnRim(0));
        Circle(0, 70);
        wheel.Enable(false, true);
        Circle(70, 200);
        LetGo();
        Turn(90);

        Assert.Equal(90, wheel.currentAngle);
        Assert.Equal([Start, Finish], Heard);
    }

    [Fact]
    public void ItsSoundPlaysWhileItTurnsEvenAfterBeingSilencedInMidTurn()
    {
        var sounds = Open(bench => Wheel(bench).Sounding(Rattle)).soundsController!;

        Grab(OnRim(0));
        Circle(0, 30);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Rattle));
        sounds.Enable(false);
        Circle(30, 180);
        Assert.False(SoundEngine.instance.SoundIsPlaying(Rattle));
        sounds.Enable(true);
        Circle(180, 190);
        Assert.True(SoundEngine.instance.SoundIsPlaying(Rattle));
        Wait(2);
        Assert.False(SoundEngine.instance.SoundIsPlaying(Rattle));
    }

    [Theory]
    [InlineData(0, 1, 0, 0, 110, 1, 0)]
    [InlineData(0, -1, 0, -110, 0, 1, 0)]
    [InlineData(0, 1, 0, -110, 0, 1, 0)]
    [InlineData(1, 0, 0, 0, 80, 0, -1)]
    [InlineData(1, 0, 0, -80, 0, 0, -1)]
    public void AHingedPartOpensWhenDraggedTheWayItSwings(
        float x,
        float y,
        float z,
        float min,
        float max,
        float armX,
        float armY
    )
    {
        var (axis, arm) = (new Vector3(x, y, z), new Vector3(armX, armY, 0));
        var door = Open(bench => Part(bench, centre: arm).DragRotator(axis, (min, max), autoComplete: true));
        var swing = OnScreen(Vector3.Transform(arm, Rotations.About(axis, min + max))) - OnScreen(arm);

        Drag(OnScreen(arm), OnScreen(arm) + Vector2.Normalize(swing) * 300);
        Wait(2);

        Assert.Equal(min + max, door.currentAngle);
        Assert.Equal([Start, AutoComplete, Finish], Heard);
    }

    /// <summary>A lever's handle runs across and then up as it swings, and one drag along that arc must follow it.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(85)]
    public void ALeverFollowsTheHeldHandleRoundItsSwing(float degrees)
    {
        var lever = Open(bench => Part(bench, centre: Vector3.UnitX).DragRotator(Vector3.UnitZ, (0, 90)));
        Vector2 Handle(float at) =>
            OnScreen(Vector3.Transform(new Vector3(1.5f, 0, 0), Rotations.About(Vector3.UnitZ, at)));

        Grab(Handle(0));
        for (float at = 0; at != degrees; )
            MoveTo(Handle(at = Maths.MoveTowards(at, degrees, 5)), steps: 1);
        LetGo();
        Wait(2);

        Assert.Equal(degrees, lever.currentAngle, 2f);
    }

    [Theory]
    [InlineData(Quality.QualityType.High, 30)]
    [InlineData(Quality.QualityType.Low, 60)]
    public void ADrumRollsWithTheDragAcrossItsAxisOnly(Quality.QualityType quality, float expected)
    {
        var drum = Open(bench => Part(bench).DragRotator(Vector3.UnitX));
        Quality.currentQuality = quality;

        Drag(OnScreen(0, 0), OnScreen(0, 0) + new Vector2(250, 100));
        Wait(2);

        Assert.Equal(expected, drum.currentAngle, 0.1f);
        Assert.True(drum.Node.ToWorld(-Vector3.UnitZ).Y > 0, "The near side should have risen.");
    }

    private static Rotator Wheel(Node bench, (float, float)? range = null) => Part(bench).Rotator(Vector3.UnitZ, range);

    private static Vector2 OnRim(float degrees) =>
        OnScreen(Vector3.Transform(new(Radius, 0, 0), Rotations.About(Vector3.UnitZ, degrees)));

    /// <summary>Circles counter-clockwise from the right of the wheel, lets go and waits for it to settle.</summary>
    private void Turn(int degrees)
    {
        Grab(OnRim(0));
        Circle(0, degrees);
        LetGo();
        Wait(2);
    }

    private void Circle(int from, int to)
    {
        for (float at = from; at != to; )
            MoveTo(OnRim(at = Maths.MoveTowards(at, to, 5)), steps: 1);
    }
}
