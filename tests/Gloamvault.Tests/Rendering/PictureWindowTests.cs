/*
 * Drags a PictureWindow by pointer in a small drawn world, then checks its Position, the colour at
 * its middle and the texture offset of its pictures. xUnit runs the constructor before each test,
 * so both begin at Position 0 with the red half showing. DragBy turns a distance in world units
 * into a pointer stroke, and Look steps the world, draws it and names the colour it finds.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>A window onto two pictures twice its width, red on the left and green on the right, dragged by pointer.</summary>
public sealed class PictureWindowTests : WorldTest, IClassFixture<PictureTests.SmallStudio>
{
    private readonly Studio studio;
    private readonly PictureWindow window;

    public PictureWindowTests(PictureTests.SmallStudio studio)
    {
        this.studio = studio.Shared;
        Screen.WindowSize = new(300, 400);
        Node.Create("Eye").Add(new Camera()).Node.Position = new(0, 0, -8);
        var screen = Scenes.Active.Root.Child("Screen");
        var halves = Paintings.Luminous(
            16,
            8,
            pen =>
            {
                pen.Fill("M-8 -4H0V4H-8Z", (Color)0xff0000);
                pen.Fill("M0 -4H8V4H0Z", (Color)0x00ff00);
            }
        );
        screen.Child("Blurred").Add(Shapes.Panel(2, 2), halves);
        // Nearer to the camera at z -8 than the blurred panel, so its colour is the one Look
        // reads.
        screen.Child("Sharp", new(0, 0, -0.01f)).Add(Shapes.Panel(2, 2), halves);
        window = screen.Add(
            new PictureWindow
            {
                Size = new(2, 2),
                Shown = new(0.5f, 1),
                Position = Vector2.Zero,
            }
        );
    }

    [Fact]
    public void DraggingThePictureShowsItsOtherSideAndStopsAtItsEdge()
    {
        Assert.Equal(Red, Look());

        DragBy(-1.8f);
        Wait(1);
        Assert.Equal(Green, Look());

        // From 0.9 a further 0.9 would make 1.8, but Position is held at 1. Dragging back 0.3
        // across a width of 2 then gives 0.85, which an overshoot kept in secret would not.
        DragBy(-1.8f);
        Assert.Equal(1, window.Position.X);
        DragBy(0.3f);
        Assert.InRange(window.Position.X, 0.8f, 0.9f);
    }

    [Fact]
    public void SwitchedOffItHoldsStillAndStackedPicturesMoveAsOne()
    {
        window.Enabled = false;
        DragBy(-1.8f);
        Assert.Equal((0f, Red), (window.Position.X, Look()));

        window.Enabled = true;
        DragBy(-1.8f);
        Step();
        Assert.True(window.Position.X > 0.8f, $"{window.Position}");
        // Half the picture is shown, so Position 1 stands for an offset of 0.5.
        Assert.All(
            window.Node.GetAllInChildren<MeshRenderer>(),
            picture => Assert.Equal(window.Position.X / 2, picture.Material.TextureOffset.X, 1e-5f)
        );
    }

    private const string Red = "red",
        Green = "green";

    /// <summary>
    /// The stroke is centred: -1.8 runs from 0.9 to -0.9, both on a panel that spans -1 to 1.
    /// </summary>
    private void DragBy(float across)
    {
        var from = Camera.Main!.WorldToScreen(new Vector3(-across / 2, 0, 0)).AsVector2();
        var to = Camera.Main!.WorldToScreen(new Vector3(across / 2, 0, 0)).AsVector2();
        Drag(from, to);
    }

    private string Look()
    {
        Step();
        var colour = new Pixels(studio.Capture()).At(Vector3.Zero);
        return colour.Red > 200 && colour.Green < 80 ? Red
            : colour.Green > 200 && colour.Red < 80 ? Green
            : colour.ToString();
    }
}
