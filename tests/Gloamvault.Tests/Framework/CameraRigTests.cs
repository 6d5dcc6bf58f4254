/*
 * Tests the camera rig's arithmetic on a bare RigAnimationState, with no scene and no input. A
 * test sets a goal with CutTo, AnimateTo, ExitToOrbit or UpdateOrbit, which the rig keeps in
 * final, and Advance then moves current towards it in fixed time steps. The assertions read the
 * pose through Yaw and Eye. The rig is a field, but xUnit creates a new object for each case, so
 * each one starts from a default rig.
 */
using static Gloamvault.GameCamera;

namespace Gloamvault.Tests;

/// <summary>The sums behind the camera, without a room.</summary>
public sealed class CameraRigTests : WorldTest
{
    private static readonly OrbitSettings Orbit = OrbitSettings.Defaults();
    private static readonly ShakeSettings Shake = new();

    private RigAnimationState rig;

    [Theory]
    [InlineData(100, null, 110)]
    [InlineData(30, null, 70)]
    [InlineData(-10, null, -70)]
    [InlineData(-170, null, -110)]
    [InlineData(30, 80f, 10)]
    public void LeavingAViewEndsInTheSameQuarterTurn(float viewYaw, float? customAngle, float orbitYaw)
    {
        rig.CutTo(From(viewYaw));
        rig.ExitToOrbit(Orbit, 0.5f, exitViewSnap: true, customAngle.HasValue, customAngle ?? 0);
        Advance(5);

        Assert.Equal(orbitYaw, Yaw(), 0.1f);
        Assert.Equal(Orbit.LookDistanceMin, rig.current.lookOffset.distance, 0.1f);
    }

    [Theory]
    [InlineData(-45f, 25, -45)]
    [InlineData(-45f, 120, 50)]
    [InlineData(170f, -170, 170)]
    [InlineData(-170f, 60, 130)]
    [InlineData(null, 100, 100)]
    public void LeavingAViewReturnsToWhereTheOrbitWasAsFarAsTheViewsSideStaysInSight(
        float? orbitLeft,
        float viewYaw,
        float orbitYaw
    )
    {
        var orbit = Orbit with { ExitViewSightLimit = 70 };
        var before = orbitLeft is { } yaw
            ? orbit.PoseAt(float.DegreesToRadians(yaw), 0.8f)
            : (RigAnimationState.Items?)null;
        rig.CutTo(From(viewYaw));
        rig.ExitToOrbit(orbit, 0.5f, exitViewSnap: true, hasCustomExit: true, customAngle: 80, before);
        Advance(5);

        Assert.Equal(orbitYaw, Yaw(), 0.1f);
        var pitch = before?.lookOffset.pitch_rad ?? float.DegreesToRadians(orbit.PitchMin);
        Assert.Equal(pitch, rig.current.lookOffset.pitch_rad, 0.001f);
    }

    [Fact]
    public void AFlightTakesTheShortWayRound()
    {
        rig.CutTo(From(-170));
        rig.AnimateTo(From(170));
        for (var step = 0; step < 300; step++)
        {
            Advance(Time.StepSeconds);
            // The two yaws are 20 degrees apart across 180. Checking at each step matters, since a
            // flight the long way, through 0, would end in the same place.
            Assert.InRange(MathF.Abs(Yaw()), 169.9f, 180);
        }

        Assert.Equal(170, Yaw(), 0.1f);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AFlightAllButArrivesInItsTimeAndThenStandsStill(float time)
    {
        rig.CutTo(From(0));
        rig.AnimateTo(From(90) with { animationTime = time });
        var way = Vector3.Distance(Eye(rig.current), Eye(rig.final));

        Advance(time);
        // At the stated time at most a twentieth of the way may be left. The rest is covered in
        // the following one and a half times as long.
        Assert.InRange(Vector3.Distance(Eye(rig.current), Eye(rig.final)), 0, way / 20);
        Advance(time * 1.5f);
        Assert.True(rig.AtRest());
        // Equality is exact, so the rig must settle on its goal and not merely creep closer to it.
        Assert.Equal(rig.final.lookOffset.GetVector(), rig.current.lookOffset.GetVector());
        Assert.Equal(Vector3.Zero, new Vector3(rig.velocity.lookOffset.yaw_rad, rig.velocity.lookOffset.pitch_rad, 0));
    }

    [Fact]
    public void WildSwipesNeitherWindUpNorPoisonThePose()
    {
        rig.UpdateOrbit(Orbit, 0, 0);
        foreach (var swipe in new[] { 5000, float.NaN, float.PositiveInfinity, 5000 })
            rig.UpdateOrbit(Orbit, swipe, swipe);

        // No time passes between the swipes, so their turns would pile up. The goal may lead the
        // pose by one full turn at most, and NaN or infinity must leave no trace in it.
        Assert.Equal(MathF.Tau, rig.final.lookOffset.yaw_rad - rig.current.lookOffset.yaw_rad, 0.001f);
        Advance(5);
        Assert.Equal(Orbit.PitchMax, float.RadiansToDegrees(rig.current.lookOffset.pitch_rad), 0.1f);
    }

    [Fact]
    public void AShakeFallsToItsSustainHoldsAndDiesAway()
    {
        rig.CutTo(From(0));
        rig.AddShake(0.8f, 3);
        rig.AddShake(0.8f, 1);

        // Two shakes of 0.8 are capped at 1. The level has fallen to 0.5 after half a second and
        // still holds at about 2.9 seconds, so the longer duration of 3 counts, not the later one
        // of 1. By 3.6 seconds it is gone.
        foreach (var (seconds, trauma) in new[] { (Time.StepSeconds, 1), (0.5f, 0.5f), (2.4f, 0.5f), (0.7f, 0) })
        {
            Advance(seconds);
            Assert.Equal(trauma, rig.shake.Current, 0.02f);
        }
    }

    private static CameraTarget From(float yaw) => new(Routes.Bearing(yaw, radius: 4, y: 1), Vector3.Zero, 30, 0.5f);

    /// <summary>
    /// The look offset points from the eye to the target, so it is subtracted.
    /// </summary>
    private static Vector3 Eye(RigAnimationState.Items pose) => pose.lookTarget - pose.lookOffset.GetVector();

    /// <summary>
    /// The stored yaw may run past a full turn, so it is wrapped before being compared with signed
    /// degrees.
    /// </summary>
    private float Yaw() => float.RadiansToDegrees(Mod2PI(rig.current.lookOffset.yaw_rad));

    private void Advance(float seconds)
    {
        for (var step = 0; step < Maths.RoundToInt(seconds * Time.StepsPerSecond); step++)
            rig.AdvanceAnimation(Shake, Time.StepSeconds);
    }
}
