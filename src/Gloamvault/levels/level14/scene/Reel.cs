/*
 * Builds the reel's stand, drum, pawl and release bolt, and exposes the nodes that the quay's
 * rope, view and cutscene work on. The constructor makes all the parts; the drum's collider and
 * the bolt start disabled and are left for other code to enable. Hurl comes later, from the wall's
 * clip, and only throws a drum that already has a rigid body.
 */
namespace Gloamvault.Room14;

/// <summary>The iron reel that holds the shark's line, with the bolt that locks it.</summary>
internal sealed class Reel
{
    public const float AxleHeight = 0.72f;

    private const float Radius = 0.4f;
    private const float BoltTravel = 0.36f;

    private static readonly Vector3 Axle = AxleHeight * Vector3.UnitY;

    public Reel(Node reel)
    {
        reel.Add(Stand());

        // The shape is modelled around z and FacingUp stands it along y; the node's turn then lays
        // it down again. The drum can so spin about its own y while its axle stays level.
        Drum = reel.Child("Axle", Axle, turn: new(-90, 0, 0)).Child("Drum").Add(DrumShape().FacingUp());
        Drum.OnLayer(Layers.IgnoreRays)
            .Add(new BoxCollider { Size = new(2 * Radius, 0.3f, 2 * Radius), Enabled = false });

        var pawlSeat = reel.Child("PawlSeat", Axle + new Vector3(0, Radius + 0.14f, -0.15f));
        Pawl = pawlSeat.MovingPart(
            "Pawl",
            home: ReelCutScene.RaisedMaskY * Vector3.UnitY,
            offset: -0.12f * Vector3.UnitY
        );
        Pawl.Add(Shapes.Extrude("M-.04 .26 H.04 V.02 L-.04 -.07Z", 0.06f), Surfaces.Steel);

        Pin = reel.Child("Pin", Axle + new Vector3(0.27f, -0.05f, -0.05f));
        PinEnd = reel.Child("PinEnd", Axle + new Vector3(-0.05f, 0.2f, 0));

        var bolt = reel.Child("ReleaseLever", at: new(0.12f, 0.2f, -0.33f)).Add(BoltShape());
        // The bolt goes from x 0.12 to -0.24. It is 0.16 wide, so it covers -0.32 to 0.2, exactly
        // the length of the slot in Stand.
        Bolt = bolt.Slider(-BoltTravel * Vector3.UnitX, autoComplete: true, enabled: false);
    }

    /// <summary>Turns about its own y.</summary>
    public Node Drum { get; }
    public Node Pawl { get; }

    /// <summary>Where the hook's rope leaves the drum, before and after it is wound in.</summary>
    public Node Pin { get; }
    public Node PinEnd { get; }
    public Slider Bolt { get; }

    /// <summary>
    /// Precondition: the drum has a RigidBody, which the constructor does not add.
    /// </summary>
    public void Hurl()
    {
        // The pin's parent is the reel's own node, held here under the name quay. Its axes are
        // used because the drum's own are laid over and turn with it.
        var (body, quay) = (Drum.Require<RigidBody>(), Pin.Parent!);
        // The throw scales with the scene so that it looks the same at any size. The spin below is
        // an angle per time and needs no scaling.
        body.Velocity = quay.ToWorldDirection(new(-0.6f, 4, -1.7f)) * quay.WorldScale.X;
        body.AngularVelocity = quay.ToWorldDirection(new(-3, 0, 6));
    }

    private static Shape DrumShape()
    {
        // Two cheeks 0.3 apart and 0.05 thick span 0.35, which fits between the legs that Stand
        // sets 0.44 apart.
        var cheeks = Machinery.Gear(Radius, teeth: 18, thickness: 0.05f, spokes: 6).Repeat(2, 0.3f * Vector3.UnitZ);
        var rope = Shapes.Coil(0.26f, turns: 6, thickness: 0.022f).At(0, -0.13f, 0).FacingFront();
        var core = Shapes.Cylinder(0.24f, 0.26f).At(0, -0.13f, 0).FacingFront();
        return cheeks.In(Surfaces.PaintedMetal.Tinted(0x486470))
            + rope.In(Surfaces.Hemp)
            + core.In(Surfaces.DarkOak)
            + Machinery.Boss(0.08f).At(0, 0, -0.24f).In(Surfaces.Bronze);
    }

    private static Shape Stand()
    {
        var legs = Shapes.Beam(new(0.36f, 0, 0), Axle, 0.07f, 0.05f).Mirrored().Repeat(2, 0.44f * Vector3.UnitZ);
        var gallows =
            Shapes.Beam(new(0, 0.7f, 0.24f), new(0, 1.3f, 0.24f), 0.06f)
            + Shapes.Box(0.13f, 0.07f, 0.52f).At(0, 1.27f, 0.03f);
        var bed = Shapes.Box(0.9f, 0.32f, 0.1f, 0.02f).At(0, 0.16f, -0.26f);
        var slot = Shapes.Box(BoltTravel + 0.16f, 0.06f, 0.01f, 0).At(-0.06f, 0.2f, -0.312f).In(Surfaces.Void);
        var chevrons = Shapes
            .Extrude("M-.035 0 L.02 .035 V-.035Z", 0.012f, 0.003f)
            .Repeat(3, 0.12f * Vector3.UnitX)
            .At(-0.08f, 0.09f, -0.312f);
        return (legs + gallows).In(Surfaces.Iron) + bed.In(Surfaces.Oak) + slot + chevrons.In(Surfaces.Brass);
    }

    private static Shape BoltShape() =>
        (Shapes.Box(0.16f, 0.1f, 0.04f) + Shapes.Rod(default, new(0, 0.14f, -0.08f), 0.022f)).In(Surfaces.Brass)
        + Shapes.Ball(0.06f).At(0, 0.17f, -0.1f).In(Layout14.Enamel);
}
