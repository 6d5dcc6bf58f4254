/*
 * Builds a wall case whose gem is hidden by a picture on rails, with a hatch board and its prop
 * standing before it. The constructor makes the case, the sliding seascape and a fixed portrait,
 * binds picture and gem to a PicturesView, then adds the board and prop. The view, picture and gem
 * start disabled. The owner works through three handles: View, Plank and Prop. The prop's fall
 * runs by itself once Prop is disabled.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>The old skipper's pictures, half hidden by a hatch board that only a prop keeps upright.</summary>
internal sealed class PictureWall
{
    private const float X = -0.52f;
    private const float Y = 1.08f;
    private const float Lift = 0.4f;

    public PictureWall(RoomBuilder room, Node dock, Touchable openRod)
    {
        var wall = dock.Child("Pictures", at: new(X, Y, -0.03f));
        wall.Add(Case(0.3f, 0.26f, 0.2f, Surfaces.Velvet));
        // The rails are lengthened by Lift and raised by half of it, so they run from -0.19 to
        // 0.59. That covers the picture's frame both when it is down and when it is up.
        wall.Add(
            Shapes.Box(0.03f, 0.38f + Lift, 0.24f, 0.008f).At(0.255f, Lift / 2, -0.12f).Mirrored(),
            Surfaces.Brass
        );
        wall.Add(Framed(0.26f, 0.2f, Portrait()).Turned(z: 6).At(0.02f, -0.42f, -0.03f), Surfaces.Walnut);

        // The home lies Lift below the view's PictureRaised, so raising the picture to that height
        // is a travel of 0.4, the same that the rails allow for.
        var hung = new Vector3(0, PicturesView.PictureRaised - Lift, 0);
        var picture = wall.Child("Rails", at: new(0, 0, -0.22f)).MovingPart("Picture", home: hung);
        picture.Add(
            Framed(0.38f, 0.3f, Seascape()) + Shapes.Torus(0.035f, 0.01f, 12, 5).FacingFront().At(0, -0.23f, -0.02f),
            Surfaces.Gold
        );

        var view = new PicturesView
        {
            isEnabled = false,
            picture = picture.Tappable(enabled: false),
            gem = room.BlueGem(wall, at: new(0, -0.01f, -0.1f), enabled: false),
            openFishingRodView = openRod,
        };
        view.gem.Node.LocalScale = new(0.75f);
        View = room.ChildView(wall, Framing.Fitting(1.25f, yaw: 84, pitch: 6), view, aim: new(0, 0.08f, -0.15f));
        room.Assign(View, openRod);

        // The story tips the board about its own y, which points at the player here.
        Plank = dock.Child("Plank", at: new(X, 0, -0.36f), turn: new(-90, 0, 0));
        // Repeat spreads its copies about the middle, so the battens sit at 0.8 ± 0.45, that is
        // 0.35 and 1.25, on a board 1.42 high.
        var battens = Shapes.Box(0.5f, 0.08f, 0.04f).At(0, 0.8f, -0.04f).Repeat(2, 0.9f * Vector3.UnitY);
        Plank.UprightAs(dock).Add(Carpentry.Planks(0.5f, 1.42f, ragged: 0.08f, seed: 3) + battens, Boards);

        Prop = Strut(dock.Child("Prop", at: new(X - 0.36f, 0.38f, -0.5f)));
    }

    public PicturesView View { get; }
    public Node Plank { get; }
    public Touchable Prop { get; }

    /// <summary>Once tapped, it kicks out from under the board and cartwheels into the sea.</summary>
    private static Touchable Strut(Node place)
    {
        var ferrules = Shapes.Box(0.095f, 0.07f, 0.095f).Repeat(2, 0.7f * Vector3.UnitY).In(Surfaces.Brass);
        // The strut is a child of its place, so it can tumble away while the tap target stays
        // where it was.
        var strut = place
            .Child("Strut", turn: new(8, 0, -27))
            .Add(Shapes.Box(0.075f, 0.86f, 0.075f).In(Lacquer) + ferrules);

        // Starts disabled, or the strut would fall as soon as the room opened.
        var kicked = place.Add(new Animator { Enabled = false });
        // The strut is hidden at 1.2, just as both tracks end. Lengthen them together.
        var fall = kicked.State("fall").At(1.2f, () => strut.SetActive(false));
        fall.Shift(strut).Through(0.35f, new(-0.3f, 0.1f, -0.3f)).To(1.2f, new(-0.85f, -1.9f, -0.7f), Ease.InQuad);
        fall.Turn(strut).To(1.2f, new(0, 0, -330), Ease.Linear);

        var prop = place.Tappable(size: new(0.55f, 0.9f, 0.2f));
        // The fall is tied to the prop's isEnabled flag, not to the tap itself, so whatever clears
        // that flag also kicks the strut away. Don't disable the prop merely to block input.
        place.Moving(_ => kicked.Enabled = !prop.isEnabled);
        return prop;
    }

    /// <summary>
    /// The frame adds 0.05 on each side of the given size. The painting sits 0.012 forward and its
    /// backing is 0.01 deep to the front, which leaves 0.002 between them so that they don't
    /// flicker.
    /// </summary>
    private static Shape Framed(float width, float height, Surface painting) =>
        Shapes.Extrude(
            Outlines.Rectangle(width + 0.1f, height + 0.1f) + Outlines.Rectangle(width, height),
            0.045f,
            0.014f
        )
        + Shapes.Box(width, height, 0.02f, 0).In(Surfaces.DarkOak)
        + Shapes.Panel(width, height).At(0, 0, -0.012f).In(painting);

    private static Surface Seascape() =>
        Paintings.Lit(
            256,
            200,
            pen =>
            {
                // Coordinates run from the canvas's middle, with y downwards, and later fills
                // cover earlier ones. The sun reaches down to y = 48, so the sea, painted next
                // from about y = 40, hides its lower edge.
                pen.Fill(Outlines.Rectangle(256, 200), Ink.Vertical(-100, 40, 0x486898, 0xe8a070, 0xf8d890));
                pen.Fill(Outlines.Circle(26, 70, 22), Color.Hex(0xfff4d0));
                pen.Fill(
                    "M-128 40Q-96 26 -64 40T0 40T64 40T128 40V100H-128Z",
                    Ink.Vertical(30, 100, 0x388078, 0x184050)
                );
                pen.Fill("M-84 26H22L4 52H-68Z M-34 -78H-29V28H-34Z", Color.Hex(0x3c241c));
                pen.Fill("M-26 -72Q22 -30 16 18H-26Z M-38 -58Q-58 -10 -78 18H-38Z", Color.Hex(0xf8f0dc));
                pen.Weather(0.2f);
            }
        );

    private static Surface Portrait() =>
        Paintings.Lit(
            160,
            124,
            pen =>
            {
                pen.Fill(Outlines.Rectangle(160, 124), Color.Hex(0x385058));
                pen.Fill("M-52 62Q-46 22 0 22T52 62Z", Color.Hex(0x1c2848));
                pen.Fill(Outlines.Circle(25, 0, -8), Color.Hex(0xd8a078));
                pen.Fill("M-25 -6Q0 12 25 -6Q26 34 0 42Q-26 34 -25 -6Z", Color.Hex(0xe8e4d8));
                // The eyes share the cap's fill because they have the same colour. They must
                // follow the face, which would otherwise cover them.
                pen.Fill(
                    "M-30 -20Q0 -28 30 -20L28 -44Q0 -54 -28 -44Z"
                        + Outlines.Circle(3, -9, -11)
                        + Outlines.Circle(3, 9, -11),
                    Color.Hex(0x182038)
                );
                pen.Weather();
            }
        );
}
