using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The cab roof: a barred hatch whose plank slides out of its brackets, and the conductor's cap beside it.</summary>
internal static class CabRoof
{
    private const float HatchHalf = 0.24f;
    private const float PlankTravel = 0.9f;
    private const float DoorOpen = 115;

    /// <summary>How far the coaming raises the doors and the plank above the roof.</summary>
    private const float Rise = 0.08f;

    /// <summary>The roof's half-width, the height of its curve, and how far this frame stands above the curve's base.</summary>
    private const float RoofRadius = CabHalfWidth + 0.1f;
    private const float RoofRise = RoofRadius * Locomotive.RoofFlatten;
    private const float RoofAbove = 0.19f;

    public static RoofView09 Build(RoomBuilder room, Node loco)
    {
        var roof = loco.Child("Roof", new((CabBack + CabFront) / 2, RoofHeight + RoofAbove, 0));
        var hatch = roof.Child("Hatch", at: new(-0.1f, 0, -0.12f));
        // A raised coaming round a well, deep enough that the bottle lies below the doors.
        const float Coaming = 0.04f + Rise;
        hatch.Add(
            Shapes
                .Box(2 * HatchHalf + 0.08f, Coaming, 0.04f)
                .At(0, Coaming / 2 - 0.01f, HatchHalf + 0.02f)
                .Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.04f, Coaming, 2 * HatchHalf).At(HatchHalf + 0.02f, Coaming / 2 - 0.01f, 0).Mirrored(),
            Soot
        );
        Well(hatch, Coaming);
        // Staples on the roof either side of the frame, which the plank runs through: it slides out along them.
        // They stand clear of where the doors swing.
        var staple =
            Shapes.Box(0.02f, 0.13f + Rise, 0.02f).At(0, (0.13f + Rise) / 2, 0.06f).Mirrored(Vector3.UnitZ)
            + Shapes.Box(0.02f, 0.02f, 0.14f).At(0, 0.15f + Rise, 0);
        hatch.Add(staple.At(HatchHalf + 0.1f, 0, 0).Mirrored(), Bands);

        var nitro = room.Pickup(hatch, Items09.Nitro, at: new(0, 0.065f, 0), turn: new(0, 30, 0), enabled: false);
        var leftDoor = Door(hatch, "LeftDoor", -1);
        var rightDoor = Door(hatch, "RightDoor", 1);

        // Its own y runs along the track and its -x is up, so that it lies flat on the roof once pulled out.
        var plankNode = hatch.Child("Plank", at: new(0, 0.12f + Rise, 0), turn: new(0, 0, -90));
        plankNode.Add(Shapes.Box(0.04f, 0.78f, 0.09f, 0.01f), Surfaces.Oak);
        var plank = plankNode.Slider(PlankTravel * Vector3.UnitX, from: new(-PlankTravel / 2, 0.12f + Rise, 0));
        // A tap jogs it along its staples far enough to be seen, which says that it slides.
        (plank.reactionSize, plank.reactionSpeed) = (0.07f, 0.22f);

        var badge = room.Pickup(roof, Items09.Badge, at: new(0.3f, 0.03f, 0.42f), turn: new(90, 0, 0), enabled: false);
        var cap = roof.Child("Cap", at: new(0.3f, 0.02f, 0.42f), turn: new(0, -25, 0));
        cap.Add(Shapes.Cylinder(0.13f, 0.09f, 18).At(0, 0.045f, 0), Surfaces.Iron.Tinted(0x283458));
        cap.Add(Shapes.Cylinder(0.14f, 0.02f, 18).Scaled(1, 1, 0.6f).At(0, 0.01f, -0.08f), Soot);
        cap.Add(Shapes.Torus(0.13f, 0.012f, 18, 4).At(0, 0.06f, 0), Surfaces.Gold);
        var hatTap = cap.Tappable(size: new(0.3f, 0.15f, 0.3f)).With(tap => tap.targetScript = badge);

        var view = room.View(
            roof,
            Framing.Fitting(1.3f, yaw: 0, pitch: 55),
            new RoofView09
            {
                plank = plank,
                // Along the roof's width beside each staple, where the roof is still near its crown.
                plankRest = new(0.48f, RoofSurface(-0.12f) + 0.02f, 0),
                plankRestLeft = new(-0.46f, RoofSurface(-0.12f) + 0.02f, 0),
                leftDoor = leftDoor,
                rightDoor = rightDoor,
                nitro = nitro,
                hatTap = hatTap,
                cap = cap,
                // Beside its place, no nearer the eye, and tipped to lie on the roof's curve there.
                capLanding = new(0.02f, RoofSurface(CapLandsAt), CapLandsAt),
                capLandingTurn =
                    Rotations.About(Vector3.UnitX, RoofSlope(CapLandsAt)) * Rotations.About(Vector3.UnitY, 150),
            },
            zone: new(1.2f, 0.5f, 1.3f)
        );
        // A lamp over the hatch, so that the soot-black roof shows its brass.
        return view.Lit(new(-0.3f, 0.5f, -0.4f), 0.6f);
    }

    /// <summary>
    /// The well under the doors, seen from above whenever they stand open: a floor of boards and a lining of planks up
    /// the coaming, and a felted cradle that the bottle lies in, so that it rests on something and the well still
    /// reads as a locker once the bottle is gone.
    /// </summary>
    private static void Well(Node hatch, float coaming)
    {
        const int Boards = 5;
        const float Gap = 0.008f;
        var board = 2 * HatchHalf / Boards;
        hatch.Add(Shapes.Box(2 * HatchHalf, 0.01f, 2 * HatchHalf, 0).At(0, -0.002f, 0), Soot);
        hatch.Add(
            Shapes
                .Box(2 * HatchHalf - 0.01f, 0.014f, board - Gap, 0.003f)
                .At(0, 0.008f, 0)
                .Repeat(Boards, board * Vector3.UnitZ),
            Surfaces.Oak.Tinted(0x7a5a3c)
        );
        // Planks up the inside of the coaming, lighter than the floor, so that the well's sides are seen as sides.
        const float Lining = 0.01f;
        var height = coaming - 0.03f;
        var lining = Surfaces.Oak.Tinted(0x9a7650);
        hatch.Add(
            Shapes
                .Box(2 * HatchHalf, height, Lining, 0.002f)
                .At(0, 0.015f + height / 2, HatchHalf - Lining / 2)
                .Mirrored(Vector3.UnitZ)
                + Shapes
                    .Box(Lining, height, 2 * HatchHalf - 2 * Lining, 0.002f)
                    .At(HatchHalf - Lining / 2, 0.015f + height / 2, 0)
                    .Mirrored(),
            lining
        );
        // Two felted saddles across the bottle's length, turned with it, and a strap between them.
        var cradle = hatch.Child("Cradle", turn: new(0, 30, 0));
        var saddle = Shapes.Box(0.035f, 0.03f, 0.03f, 0.005f).At(0, 0.03f, 0.05f).Mirrored(Vector3.UnitZ);
        cradle.Add(saddle.At(-0.08f, 0, 0) + saddle.At(0.07f, 0, 0), Surfaces.Velvet);
        cradle.Add(Shapes.Box(0.2f, 0.004f, 0.03f, 0.001f).At(-0.005f, 0.017f, 0), Bands);
    }

    private const float CapLandsAt = 0.47f;

    /// <summary>
    /// The roof's height across the cab, in the roof's frame: a flattened half-cylinder whose crown stands a little
    /// above this frame's origin; and its slope there, in degrees, which tips what lies on it.
    /// </summary>
    private static float RoofSurface(float z) =>
        RoofRise * MathF.Sqrt(1 - z * z / (RoofRadius * RoofRadius)) - RoofAbove;

    private static float RoofSlope(float z) =>
        MathF.Atan(RoofRise * z / (RoofRadius * RoofRadius) / MathF.Sqrt(1 - z * z / (RoofRadius * RoofRadius)))
        * 180
        / MathF.PI;

    /// <summary>A leaf hinged along z at the hatch's edge, which lifts as its angle grows.</summary>
    private static DragRotator Door(Node hatch, string name, float side)
    {
        var hinge = hatch.Child(name, at: new(side * HatchHalf, 0.05f + Rise, 0), turn: new(0, side < 0 ? 0 : 180, 0));
        hinge.Add(Shapes.Box(HatchHalf, 0.025f, 2 * HatchHalf, 0.006f).At(HatchHalf / 2, 0, 0), Surfaces.RivetedIron);
        hinge.Add(Shapes.Box(0.03f, 0.03f, 2 * HatchHalf - 0.04f).At(HatchHalf * 0.8f, 0.02f, 0), Touch);
        // The pin along the hinge line, its middle on the door's, so that it runs the door's length and no further.
        hinge.Add(Shapes.Cylinder(0.012f, 2 * HatchHalf, 8).At(0, -HatchHalf, 0).Turned(x: 90), Bands);
        var door = hinge.DragRotator(Vector3.UnitZ, range: (0, DoorOpen), autoComplete: true);
        // A tap swings it open, as a drag a third of the way does: the view sees to it.
        (door.canReactOnTap, door.autoCompleteThreshold) = (false, 0.35f);
        return door;
    }
}
