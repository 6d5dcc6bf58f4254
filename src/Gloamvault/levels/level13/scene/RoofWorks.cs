/*
 * Builds the crank, grille, stop pin and flywheel on the loft's wall, and exposes the parts that
 * its owner drives. The socket accepts the hex tool and reveals Tool, which carries the Crank.
 * Turning the crank slides the grille sideways and turns the pinion with it, which uncovers the
 * pin. The crank and the pin start disabled, so the owner must enable each in its turn.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>
/// The works on the loft's front. Cranking the six-sided socket slides a grille off the pin that stops the flywheel.
/// </summary>
internal sealed class RoofWorks
{
    private const float ToolTravel = 0.4f;
    /// <summary>
    /// More than the grille's width of 0.34, so at full travel it has wholly left the place where
    /// it started.
    /// </summary>
    private const float GrilleTravel = 0.38f;

    private static readonly Vector3 Hub = new(0, 0.68f, -0.14f);
    /// <summary>
    /// The grille, its rails, the pin and the pin's double are all placed from this point. It is
    /// about 0.28 from the hub, inside the flywheel's radius of 0.44, so the pin stands in the
    /// wheel's way.
    /// </summary>
    private static readonly Vector3 PinPlace = new(0.24f, 0.54f, -0.16f);

    public RoofWorks(Node wall)
    {
        Node = wall.Child("RoofWorks", at: new(0, 0.56f, -0.04f));
        Backplate(Node);
        var pinion = Pinion(Node);
        Flywheel = Wheel(Node);

        // The story pushes the tool in along its own y, which points at the player here.
        var seated = new Vector3(0, RoofView13.ToolSeated, 0);
        var axle = Node.Child("Axle", at: new(0, 0, -0.22f), turn: new(-90, 0, 0));
        // The tool's place is its seated position, set off by ToolTravel along the axle, so it
        // begins 0.4 out towards the player.
        Tool = axle.MovingPart("Tool", home: seated, offset: ToolTravel * Vector3.UnitY);
        // The axle is turned to suit the push, so the crank is set upright again; its rotation
        // about -z then matches the pinion's.
        var crank = Tool.UprightAs(Node, "Crank").Add(Items13.HexTool.Model);
        crank.Add(new BoxCollider { Size = new(0.8f, 0.8f, 0.2f) });
        Crank = crank
            .Rotator(-Vector3.UnitZ, range: (0, 360), autoComplete: true, enabled: false)
            .Sounding("lvl13Crank");
        Socket = Node.Child("Socket", at: new(0, 0, -0.12f))
            .UseTarget(Items13.HexTool, size: new(0.6f, 0.52f, 0.15f))
            .Revealing(Tool);

        var grille = Node.Child("Grille", PinPlace with { Z = -0.36f }).Add(Grille(), Surfaces.Iron);
        grille.Moving(_ =>
        {
            // X is worked out afresh from the crank's progress, not added up, so turning back also
            // closes the grille. It goes from 0.24 at rest through 0.43 halfway to 0.62 at the
            // end.
            grille.LocalPosition = grille.LocalPosition with { X = PinPlace.X + GrilleTravel * Crank.currentProgress };
            pinion.LocalRotation = Rotations.About(-Vector3.UnitZ, Crank.currentAngle);
        });
        Pin = StopPin();
    }

    public Node Node { get; }
    public Node Tool { get; }
    public Touchable Socket { get; }
    public Rotator Crank { get; }
    public Touchable Pin { get; }
    public IdleRotator Flywheel { get; }

    private static void Backplate(Node works)
    {
        works.Add(Ironwork.Plate(0.78f, 0.52f, 0.05f), Surfaces.Iron);
        var rail =
            Shapes.Box(0.8f, 0.035f, 0.05f).At(0.47f, 0, -0.36f)
            + Shapes.Box(0.04f, 0.035f, 0.38f).At(0.85f, 0, -0.18f);
        // The two rails lie 0.18 above and below the pin's height, along the edges of the 0.36
        // high grille.
        works.Add(
            rail.At(-0.03f, PinPlace.Y, 0).Repeat(2, 0.36f * Vector3.UnitY)
                + Shapes.Box(0.06f, 0.44f, 0.06f).At(0.82f, PinPlace.Y, 0),
            Surfaces.Iron
        );
    }

    private static Node Pinion(Node works)
    {
        var pinion = works.Child("Pinion", at: new(0, 0, -0.08f));
        pinion.Add(Machinery.Gear(0.2f, 12, 0.04f, spokes: 4).At(0, 0, 0.01f), Surfaces.Verdigris);
        // The hexagonal hole is 0.006 larger in radius than the tool, so the tool fits without
        // touching. The same outline, extruded less deeply, fills it with a dark bottom.
        pinion.Add(
            Shapes.Extrude(Outlines.Circle(0.13f) + Outlines.Polygon(6, Items13.HexRadius + 0.006f), 0.16f, 0.008f),
            Surfaces.Brass
        );
        pinion.Add(Shapes.Extrude(Outlines.Polygon(6, Items13.HexRadius + 0.006f), 0.13f, 0), Surfaces.Void);
        return pinion;
    }

    private static IdleRotator Wheel(Node works)
    {
        var wheel = works
            .Child("Flywheel", Hub)
            .Add(Machinery.Gear(0.44f, 26, 0.05f, spokes: 6), Surfaces.Verdigris)
            .Add(Machinery.Boss(0.09f), Surfaces.Bronze);
        return wheel.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitZ,
                rotSpeed = 50,
                maxSpeedMultiplier = 6,
                speedUpTimeToMax = 3.5f,
            }
        );
    }

    private static Shape Grille() =>
        Shapes.Extrude(Outlines.Rectangle(0.34f, 0.36f) + Outlines.Rectangle(0.28f, 0.3f), 0.025f)
        + Shapes.Box(0.018f, 0.32f, 0.018f, 0).Repeat(3, 0.08f * Vector3.UnitX);

    private Touchable StopPin()
    {
        var model =
            Shapes.Rod(new(0, 0, 0.12f), new(0, 0, -0.1f), 0.04f, sides: 8).In(Surfaces.Steel)
            + Shapes.Torus(0.075f, 0.024f, 16).FacingFront().At(0, -0.055f, -0.11f).In(Surfaces.Gold);

        // The pin that is tapped goes at once, and its double is seen to fly out.
        var flying = Node.Child("FlyingPin", PinPlace, active: false).Add(model);
        // The double is inactive until the pin's action switches it on, and hides itself at 1.2,
        // when both tracks end.
        var flight = flying.Add(new Animator()).State("fly").At(1.2f, () => flying.SetActive(false));
        flight.Shift(flying).Through(0.3f, new(0.1f, 0.05f, -0.55f)).To(1.2f, new(0.6f, -3, -1.3f), Ease.InQuad);
        // The spin waits 0.15 so that the pin first comes straight out of its hole.
        flight.Turn(flying).Hold(0.15f).To(1.2f, new(-400, 0, 0), Ease.Linear);

        // Same place and model as the double, so the swap can't be seen. The pin is destroyed by
        // its action, so nothing should rely on it after the tap.
        return Node.Child("Pin", PinPlace)
            .Add(model)
            .Tappable(enabled: false, size: new(0.32f))
            .With(pin => (pin.destroyAfterAction, pin.targetObject) = (true, flying));
    }
}
