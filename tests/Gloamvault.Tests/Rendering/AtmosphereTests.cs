/*
 * Compares the colour at one world point before and after a room changes its air or light. The
 * constructor sets up the scene, camera and lamp anew for each test, while the studio that draws
 * them is shared by the class. Look steps the game and captures a frame, whose At is given a point
 * of the world, so a change must be followed by another Look before it can be judged.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>A crate by a lamp, a tower far off and the sky above, whose air and light a room changes as it plays.</summary>
public sealed class AtmosphereTests : WorldTest, IClassFixture<PictureTests.SmallStudio>
{
    private static readonly Vector3 Crate = new(0, 1, 0);
    private static readonly Vector3 Tower = new(0, 6, 80);

    private readonly Studio studio;
    private readonly Atmosphere air;
    private readonly Camera eye;
    private readonly Light lamp;

    public AtmosphereTests(PictureTests.SmallStudio studio)
    {
        this.studio = studio.Shared;
        Screen.WindowSize = new(300, 400);
        var root = Scenes.Active.Root;
        air = root.Child("Air").Add(new Atmosphere());
        eye = Node.Create("Eye").Add(new Camera { Far = 400 });
        eye.Node.Position = new(0, 2, -10);
        eye.Node.LookAt(Crate);
        root.Child("Crate", Crate).Add(Shapes.Box(2, 2, 2), Surfaces.Pine);
        root.Child("Tower", Tower).Add(Shapes.Box(8, 12, 8), Surfaces.Pine);
        lamp = root.Child("Lamp", new(0, 1.5f, -1.6f)).Add(new Light { Intensity = 3, Range = 3 });
    }

    /// <summary>
    /// Worked out from the camera's present pose, at 50 units' depth and close to an edge of the
    /// view.
    /// </summary>
    private Vector3 Sky => eye.ViewportToWorld(new(0.5f, 0.97f), 50);

    [Theory]
    [InlineData("sky tint")]
    [InlineData("fog end")]
    [InlineData("fog colour")]
    [InlineData("key colour")]
    [InlineData("lamp off")]
    [InlineData("lamp faded out")]
    public void AirAndLightChangedAtRunTimeShowOnWhatIsAtRest(string change)
    {
        // A new fog colour shows only if there is fog on the tower already, so that case alone
        // starts with it. The tower's near face is 86 units beyond the eye in depth, well past a
        // fog end of 60.
        air.FogEnd = change == "fog colour" ? 60 : float.PositiveInfinity;
        // The default is the middle of the crate's near face, at z = -1, which the lamp at z =
        // -1.6 lights from close by.
        var at = change switch
        {
            "sky tint" => Sky,
            "fog end" or "fog colour" => Tower,
            _ => Crate - new Vector3(0, 0, 1),
        };
        Look();
        Wait(2);
        var before = Look().At(at);

        Action act = change switch
        {
            "sky tint" => () => air.SkyTint = 0x303040,
            "fog end" => () => air.FogEnd = 60,
            "fog colour" => () => air.FogColor = 0xc02020,
            "key colour" => () => air.KeyColor = 0x2040ff,
            "lamp off" => () => lamp.Enabled = false,
            _ => () => lamp.Node.Animate(() => lamp.Range, 0, 0.5f, range => lamp.Range = range),
        };
        act();
        Wait(1);
        var after = Look().At(at);

        Assert.True(Distance(before, after) > 24, $"{change}: {before} became {after}.");
        if (change == "lamp faded out")
        {
            // The half-second fade has ended within the one-second wait, so the range is 0 and
            // switching the lamp off should change next to nothing.
            lamp.Enabled = false;
            Assert.True(Distance(after, Look().At(at)) <= 2, "A lamp of no range still lights.");
        }
    }

    [Fact]
    public void AFarPlaneBeyondThreeHundredShowsWhatStandsThere()
    {
        // About 364 units from the eye, so it lies within the far plane of 400 and beyond the one
        // of 300 set below.
        var far = new Vector3(150, 30, 320);
        Scenes.Active.Root.Child("Far", far).Add(Shapes.Box(40, 40, 4), Surfaces.Pine.Tinted(0xff2020));
        eye.Node.LookAt(far);
        var seen = Look().At(far);

        eye.Far = 300;
        var beyond = Look().At(far);

        Assert.True(Distance(seen, beyond) > 24, $"{seen} is the sky's {beyond}.");
    }

    /// <summary>
    /// The greatest difference in any one channel: (10, 20, 30) and (10, 50, 25) are 30 apart.
    /// </summary>
    private static int Distance(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    private Pixels Look()
    {
        Step();
        return new Pixels(studio.Capture());
    }
}
