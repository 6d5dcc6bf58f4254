using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The round nitro hatch in the smokebox door: a trident lock, a hinged cover and the bottle's bay. Lamp 2.</summary>
internal static class NitroHatch
{
    public const float Radius = 0.2f;
    private const float ToolTravel = 0.3f;
    private const float NitroTravel = 0.45f;
    private const float CoverOpen = -110;
    private const float EscutcheonRadius = 0.1f;

    /// <summary>
    /// Where the bottle's node lies, seated, from the hatch's face: its base, which faces the player, then stands just
    /// behind the shut cover, and shows in the ring until the cover swings over it.
    /// </summary>
    private const float NitroBay = -0.032f;

    public static (FrontView09 Front, CircleView Hatch) Build(RoomBuilder room, Node loco)
    {
        // Seen from the front of the nose, with the player at -z.
        var nose = loco.Child("Nose", NoseFace, turn: new(0, -90, 0));
        nose.Add(Shapes.Cylinder(BoilerRadius - 0.04f, 0.05f, 24).FacingFront(), Soot);
        nose.Add(Shapes.Box(0.9f, 0.12f, 0.1f).At(0, -BoilerRadius - 0.45f, -0.05f), Crimson);
        nose.Lamplight(new(0.4f, 0.4f, -0.8f), brightness: 0.6f);

        var hatch = nose.Child("Hatch", at: new(0, 0, -0.04f));
        hatch.Add(Shapes.Torus(Radius + 0.02f, 0.025f, 24, 5).FacingFront(), Bands);
        hatch.Add(Shapes.Extrude(Outlines.Circle(Radius), 0.01f, 0).At(0, 0, 0.02f), Surfaces.Void);
        // The cover's bottle again, dim in the ring behind it, so that the bay still says what it takes once the
        // cover has swung out of sight.
        var bayMark = hatch.Child("BayMark", at: new(0, 0.1f, -0.012f));
        bayMark.Add(Emblems.Bottle().Scaled(1.4f), Surfaces.Brass.Shaded(0.6f));

        var lockAt = new Vector3(Radius + 0.16f, 0, -0.03f);
        // A brass escutcheon round the trident's slot, bright on the sooty door, so that the lock is seen from afar,
        // and the slot cut as the trident's own outline, prongs up, large enough to be read from the orbit.
        // Its own node, so that a tap on the hatch before the trident is in shakes the lock and its slot, which says
        // what it waits for, rather than the whole hatch.
        var lockPlate = hatch.Child("TridentLock", at: lockAt);
        lockPlate.Add(Shapes.Cylinder(EscutcheonRadius, 0.04f, 24, bevel: 0.008f).FacingFront().At(0, 0, 0.02f), Touch);
        lockPlate.Add(TridentOutline().At(0, -0.01f, -0.022f), Surfaces.Void);
        // The trident turns anticlockwise as seen, and so does the arrow: over the top of the escutcheon, outside it and
        // in front of its face, so that the whole arc and its head are seen, and clear of the hatch's rim on the left.
        // It shows only once the trident is in, so that an empty socket does not invite a turn that nothing can make.
        var turnArrow = hatch.Child("TurnArrow", at: new(lockAt.X, lockAt.Y, -0.055f));
        turnArrow.Add(Ironwork.TurnArrow(EscutcheonRadius + 0.03f, 80, -20, 0.011f), Touch);
        turnArrow.SetActive(false);
        var toolMount = hatch.Child("ToolMount", at: lockAt, turn: new(0, -90, 0));
        var tool = toolMount.MovingPart(
            "Trident",
            home: new(CircleView.ToolSeated, 0, 0),
            offset: new(-ToolTravel, 0, 0)
        );
        // Seated, its grip stands proud of the socket to be turned by.
        tool.Add(Items09.Trident.Model.At(0.14f, 0, 0));
        // A quarter turn, so that the grip lies across the slot once turned: a half turn left it looking untouched.
        var toolRotator = tool.Rotator(Vector3.UnitX, range: (0, 90), autoComplete: true, enabled: false)
            .Sounding("lvl9TurnTrident");
        tool.Add(
            new KeyStops
            {
                key = toolRotator,
                quarters = 1,
                telltale = CabDoor.Telltale(hatch, lockAt + new Vector3(0, -EscutcheonRadius - 0.04f, 0.005f)),
            }
        );

        var coverHinge = hatch.Child("CoverHinge", at: new(-Radius, 0, -0.03f));
        coverHinge.Add(Shapes.Extrude(Outlines.Circle(Radius), 0.03f).At(Radius, 0, 0), Surfaces.RivetedIron);
        coverHinge.Add(Shapes.Extrude(Outlines.Circle(0.035f), 0.012f).At(Radius, 0, -0.02f), Touch);
        coverHinge.Add(Shapes.Box(0.02f, 0.05f, 0.02f).At(Radius, 0, -0.04f).Repeat(3, 0.04f * Vector3.UnitX), Touch);
        coverHinge.Add(Shapes.Cylinder(0.015f, 0.3f, 8).At(0, -0.15f, 0), Touch);
        // The bottle of lamp 2's mark on its blue, raised on the cover: the nitro's bay lies behind it.
        coverHinge.Add(Emblems.Plaque(2, 0.06f).At(Radius, 0.115f, -0.022f));
        // About the hinge's -y, so that the cover's opening angles, which are negative, swing it out towards the
        // player and not back into the boiler.
        var cover = coverHinge.DragRotator(-Vector3.UnitY, range: (CoverOpen, 0), autoComplete: true, enabled: false);
        coverHinge.Add(new EitherWayCover { cover = cover });

        // The bottle starts out in front of the bay and slides in neck first, so that it is seen going in.
        var nitroMount = hatch.Child("NitroMount", at: new(0, 0, NitroBay), turn: new(0, -90, 0));
        var nitro = nitroMount.MovingPart(
            "Nitro",
            home: new(CircleView.NitroSeated, 0, 0),
            offset: new(-NitroTravel, 0, 0)
        );
        nitro.Add(Items09.Nitro.Model.At(0.16f, 0, 0));

        // Once turned home the trident is wedged for good and answers a tap with a jog and a knock. Never hinted:
        // nothing waits on it.
        var wedgedTool = tool.Child("Wedged", at: new(0.14f, 0, 0))
            .Tappable(enabled: false, repeats: true, size: new(0.32f, 0.1f, 0.1f));
        wedgedTool.hasHint = false;

        var toolTarget = hatch.UseTarget(Items09.Trident, reveals: tool, size: new(0.3f, 0.3f, 0.2f));
        var nitroTarget = hatch.UseTarget(Items09.Nitro, reveals: nitro, enabled: false, size: new(0.35f, 0.35f, 0.3f));
        toolTarget.Node.LocalPosition = lockAt - new Vector3(0, 0, 0.05f);
        toolTarget.subject = lockPlate;
        // The cover, and the bay behind it, are held by the lock: until it is turned, the lock answers for them.
        cover.subject = lockPlate;
        nitroTarget.subject = lockPlate;
        nitroTarget.Node.LocalPosition = new(0, 0, -0.08f);

        var circle = room.View(
            hatch,
            Framing.Fitting(0.8f, yaw: -90, pitch: 8),
            new CircleView
            {
                toolTarget = toolTarget,
                nitroTarget = nitroTarget,
                nitro = nitro,
                tool = tool,
                toolRotator = toolRotator,
                cover = cover,
                turnArrow = turnArrow,
                wedgedTool = wedgedTool,
                bayMark = bayMark,
            },
            // A little towards the lock, so that its escutcheon is framed whole beside the hatch.
            aim: new(0.09f, 0, 0),
            zone: new(0.6f, 0.6f, 0.6f)
        );
        // The nose faces away from the dawn.
        circle.Lit(new(-0.2f, 0.3f, -0.6f), 0.7f);
        var front = room.View(
            nose,
            Framing.Fitting(1.6f, yaw: -90, pitch: 10),
            new FrontView09 { openCircleView = room.Opener(circle) },
            zone: new(0.5f, 1.4f, 1.4f)
        );
        return (front, circle);
    }

    /// <summary>The trident as the slot shows it: three prongs on a crossbar, and the shaft below, facing the front.</summary>
    private static Shape TridentOutline()
    {
        const float spread = 0.045f;
        return Shapes.Box(0.12f, 0.014f, 0.01f, 0)
            + Shapes.Box(0.016f, 0.05f, 0.01f, 0).At(0, 0.025f, 0).Repeat(3, spread * Vector3.UnitX)
            + Shapes.Extrude("M-.014 0 L0 .024 L.014 0Z", 0.01f, 0).At(0, 0.05f, 0).Repeat(3, spread * Vector3.UnitX)
            + Shapes.Box(0.016f, 0.07f, 0.01f, 0).At(0, -0.035f, 0);
    }
}
