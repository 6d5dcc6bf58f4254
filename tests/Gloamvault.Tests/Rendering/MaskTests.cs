/*
 * Looks from z = -12 at a blue wall at z = 2 and puts masks and the things they hide between the
 * two. Each test draws a frame through the shared studio, moves or destroys something and draws
 * again. Hue turns the captured colours into names, so most checks ask only which thing is seen at
 * a point and not its exact shade.
 */
using Gloamvault.Desktop;
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>A blue wall, and things in front of it that masks hide, seen straight on in flat colours.</summary>
public sealed class MaskTests : WorldTest, IClassFixture<PictureTests.SmallStudio>
{
    private static readonly Vector3 Above = new(0, 1, 0);
    private static readonly Vector3 Below = new(0, -1, 0);

    private readonly Studio studio;

    public MaskTests(PictureTests.SmallStudio studio)
    {
        this.studio = studio.Shared;
        Screen.WindowSize = new(300, 400);
        Node.Create("Eye").Add(new Camera()).Node.Position = new(0, 0, -12);
        // Of small cells, each of which a door could hide whole.
        var wall = Shapes.Sheet((u, v) => new((u - 0.5f) * 6, (v - 0.5f) * 6, 0), 30, 30, hasBack: false);
        Place("Wall", new(0, 0, 2)).Add(wall, Flat(0x0000ff));
    }

    [Fact]
    public void AMaskHidesTheDoorThatRisesBehindItAndLeavesTheWall()
    {
        studio.Retune(Tuning.Software);
        // Only the door is marked as masked; the wall stands behind the same mask and must still
        // be seen.
        var door = Place("Door", new(0, 1, 1)).Add(Shapes.Box(1.5f, 1.5f, 0.1f), Flat(0x00ff00, masked: true));
        Place("Mask", Above).Add(Shapes.Box(3, 1.6f, 0.1f), new Surface(new Material { Shading = Shading.Mask }, 0));

        // At rest it is merged with the rest, and what a mask hides must not hide the wall from the sieve either.
        Assert.Equal(Blue, Hue(Look().At(Above)));

        // The mask covers heights 0.2 to 1.8. Here the door spans -1.75 to -0.25, clear of it.
        door.Position = new(0, -1, 1);
        Assert.Equal(Green, Hue(Look().At(Below)));
        // Now the door spans -0.15 to 1.35, so it stands behind the mask at the height looked at.
        door.Position = new(0, 0.6f, 1);
        Assert.Equal(Blue, Hue(Look().At(Above)));
    }

    [Fact]
    public void AMaskThatSlidesAwayUncoversADrawing()
    {
        Place("Drawing", new(0, 0, 1.9f))
            .Add(Shapes.Panel(4, 4), Paintings.Luminous(8, 8, pen => pen.Fill("M-4 -4H4V4H-4Z", (Color)0xff0000)));
        var mask = Place("Mask", new(0, 0, 1.5f))
            .Add(Shapes.Box(5, 5, 0.1f), new Surface(new Material { Shading = Shading.Mask }, 0));
        Assert.Equal(Blue, Hue(Look().At(Above)));

        // The mask is 5 high, so it now covers heights 1 to 6: the point at 1.5 stays hidden,
        // while the one at -1 shows the drawing.
        mask.Position = new(0, 3.5f, 1.5f);

        var frame = Look();
        Assert.Equal((Blue, Red), (Hue(frame.At(Above with { Y = 1.5f })), Hue(frame.At(Below))));
    }

    [Fact]
    public void ADepthMaskHidesAllButTheSky()
    {
        var hole = Place("Hole", new(0, 0, -1))
            .Add(Shapes.Box(2, 2, 0.1f), new Surface(new Material { Shading = Shading.DepthMask }, 0));
        var throughTheHole = Look().At(Vector3.Zero);

        // With both the hole and the wall gone the same pixel shows the bare sky, which must equal
        // exactly what was seen through the hole.
        hole.Destroy();
        Scenes.Active.Root.Find("Wall")!.Destroy();

        Assert.Equal(Look().At(Vector3.Zero), throughTheHole);
    }

    private const string Red = "red",
        Green = "green",
        Blue = "blue",
        Sky = "neither";

    /// <summary>
    /// The order decides mixed colours: yellow (255, 255, 0) fails the red test for its green and
    /// is then named green. White and dull colours match none and fall to the last name.
    /// </summary>
    private static string Hue(SkiaSharp.SKColor colour) =>
        colour.Red > 200 && colour.Green < 80 ? Red
        : colour.Green > 200 && colour.Blue < 80 ? Green
        : colour.Blue > 200 && colour.Green < 80 ? Blue
        : Sky;

    private static Node Place(string name, Vector3 at) => Scenes.Active.Root.Child(name, at);

    /// <summary>
    /// Unlit and without jitter, so that the drawn colour stays close enough to the given one for
    /// the limits in Hue.
    /// </summary>
    private static Surface Flat(Color colour, bool masked = false) =>
        new(
            new Material
            {
                Shading = Shading.Unlit,
                Color = colour,
                Masked = masked,
            },
            0xffffff,
            Jitter: 0
        );

    private Pixels Look()
    {
        Step();
        return new Pixels(studio.Capture());
    }
}
