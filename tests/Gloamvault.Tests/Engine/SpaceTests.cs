/*
 * Checks the geometry the engine rests on: Euler angles, parent and child poses, the mapping from
 * window to logical screen, rounding and random ranges, and camera projection. Expected values are
 * worked out by hand, or reached by a second route and compared. Angles are in degrees, and the
 * screen's logical height is 1500 until a test sets another resolution.
 */
using System.Drawing;

namespace Gloamvault.Tests;

public sealed class SpaceTests : WorldTest
{
    /// <summary>
    /// Readings lie between 0 and 360. At a pitch of 90 only yaw less roll is defined, so 30 and 10
    /// read back as 20 and 0. A pitch of 120 passes the pole and reads as 60 with the other two
    /// angles half turned.
    /// </summary>
    [Theory]
    [InlineData(-30, -45, 400, 330, 315, 40)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    [InlineData(-90, 30, 0, 270, 30, 0)]
    [InlineData(90, 30, 10, 90, 20, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new Vector3(readX, readY, readZ), Rotations.FromEuler(x, y, z).ToEuler(), 0.01f);

    [Fact]
    public void EulerAnglesApplyZThenXThenYInALeftHandedSpace()
    {
        var node = Node.Create("parent").Child("node", turn: new Vector3(90, 90, 90));

        // The node's X goes to Y by the Z turn, to Z by the X turn and back to X by the Y turn.
        // Another order would end elsewhere.
        AssertNear(Vector3.UnitX, node.Right);
        AssertNear(-Vector3.UnitY, node.Forward);
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPoseUnderATurnedAndScaledParent()
    {
        var root = Node.Create("root");
        var mechanism = root.Child("mechanism", at: new(1, 2, 3), turn: new(-90, 0, 0), scale: 0.01f);
        var part = root.Child("part", at: new(4, 5, 6), turn: new(0, 30, 0), scale: 2);
        var tip = part.Child("tip", at: Vector3.UnitZ);
        var before = tip.Position;

        part.SetParent(mechanism);
        AssertNear(before, tip.Position);
        // World scale 2 under a parent of 0.01 needs a local scale of 200.
        AssertNear(new Vector3(200), part.LocalScale);

        // LocalPosition is in the root's axes, so the shift is straight up in the world although
        // the mechanism itself is turned.
        mechanism.LocalPosition += Vector3.UnitY;
        AssertNear(before + Vector3.UnitY, tip.Position);
    }

    /// <summary>
    /// At 1600 by 900 the width is 1500 * 16 / 9. At 1080 by 1920 the width stays at its least,
    /// 1125, so the picture is 1080 * 1500 / 1125 = 1440 pixels high and leaves bars of 240 above
    /// and below.
    /// </summary>
    [Theory]
    [InlineData(720, 960, 1125, 0)]
    [InlineData(1600, 900, 2666.667f, 0)]
    [InlineData(1080, 1920, 1125, 240)]
    public void AWiderWindowWidensTheScreenAndANarrowerOneGetsBars(int width, int height, float logicalWidth, int bar)
    {
        Screen.WindowSize = new Size(width, height);

        Assert.Equal(bar, Screen.Viewport.Y);
        // Window y counts downwards and screen y upwards, so the viewport's top right corner maps
        // to full width and full height.
        AssertNear(new Vector3(logicalWidth, 1500, 0), Screen.FromWindow(new Vector2(width, bar)).AsVector3(), 0.01f);
    }

    [Fact]
    public void ALowerResolutionShrinksTheScreenButNeitherTheWindowNorTheCanvasUnits()
    {
        var window = Screen.WindowSize = new Size(750, 1000);
        var button = Node.Create("Canvas").AddCanvas().Node.Element("Button", new(200, -100), new(50));

        Screen.SetResolution(750);
        Step();

        Assert.Equal((new Vector2(562.5f, 750), window), (Screen.Size, Screen.Viewport.Size));
        AssertNear(new(200, -100, 0), button.LocalPosition);
        // Canvas units stay based on a height of 1500, so at 750 each covers half a screen unit
        // and the offset of (200, -100) becomes (100, -50).
        AssertNear(new(Screen.Center + new Vector2(100, -50), 0), button.Position);
    }

    [Fact]
    public void LerpClampsRoundingGoesToEvenAndARandomIntegerStaysBelowItsBound()
    {
        Assert.Equal((2, 4), (Maths.Lerp(2, 4, -1), Maths.Lerp(2, 4, 3)));
        Assert.Equal(Vector3.One, Maths.Lerp(Vector3.Zero, Vector3.One, 3));
        Assert.Equal([-2, 0, 2, 2], new[] { -1.5f, 0.5f, 1.5f, 2.5f }.Select(Maths.RoundToInt));
        // With 200 draws from four values, missing one is practically impossible, so the lower
        // bound must appear and the upper one must not.
        Assert.Equal([-2, -1, 0, 1], Enumerable.Range(0, 200).Select(_ => Rng.Range(-2, 2)).Distinct().Order());
    }

    [Fact]
    public void CameraConversionsAgreeWithEachOtherAndWithWhatIsDrawn()
    {
        Screen.WindowSize = new Size(1600, 900);
        Screen.SetResolution(1125);
        var camera = Node.Create("rig").Child("eye", at: new(1, 4, -9), turn: new(20, -10, 5)).Add(new Camera());
        var point = new Vector3(0.5f, 1, 0);

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.ScreenToRay(onScreen.AsVector2());
        var clip = Vector4.Transform(point, camera.ViewMatrix * camera.ProjectionMatrix);

        // The Z of a screen point carries its depth, without which the way back to the world would
        // be ambiguous.
        AssertNear(point, camera.ScreenToWorld(onScreen.AsVector2(), onScreen.Z));
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
        // Dividing by W gives coordinates from -1 to 1, which are moved to 0 to 1 and scaled to
        // the screen. This ties the conversions to the matrices used for drawing.
        AssertNear(
            onScreen with
            {
                Z = 0,
            },
            ((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size).AsVector3(),
            0.05f
        );
    }
}
