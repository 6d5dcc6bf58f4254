using static Gloamvault.Room09.Layout09;

namespace Gloamvault.Room09;

/// <summary>The mail locomotive's body: frame, crimson wheels, bottle-green boiler, the cab and the tender.</summary>
internal static class Locomotive
{
    /// <summary>How far the cab roof's half-cylinder is squashed in height, to a shallow arch.</summary>
    public const float RoofFlatten = 0.25f;

    public static Node Build(RoomBuilder room)
    {
        var loco = room.Content.Child("Locomotive");
        var body = loco.Child("Body");
        body.Add(Shapes.Box(5.1f, 0.16f, 1.7f, 0.02f).At(-0.15f, FootplateHeight - 0.08f, 0), Soot);
        body.Add(Shapes.Box(5.1f, 0.04f, 1.74f, 0.01f).At(-0.15f, FootplateHeight + 0.01f, 0), Surfaces.RivetedIron);
        foreach (var x in (float[])[-1.9f, -1.2f, 0.5f, 1.2f, 1.9f])
            body.Add(Wheel().At(x, Deck + 0.24f, 0.78f).Mirrored(Vector3.UnitZ), Crimson);
        CouplingRods(body);

        var boiler = Shapes.Cylinder(BoilerRadius, 2.1f, 24).Turned(z: -90).At(0.25f, BoilerAxis, 0);
        body.Add(boiler, BoilerGreen);
        body.Add(
            Shapes
                .Torus(BoilerRadius + 0.01f, 0.025f, 24, 5)
                .Turned(z: 90)
                .At(0.6f, BoilerAxis, 0)
                .Repeat(4, 0.55f * Vector3.UnitX)
                .At(0.82f, 0, 0),
            Bands
        );
        body.Add(Shapes.Cylinder(BoilerRadius + 0.04f, 0.12f, 24).Turned(z: -90).At(2.35f, BoilerAxis, 0), Soot);
        body.Add(
            Shapes.Lathe("M.22 0 Q.2 .14 .14 .2 Q.14 .28 0 .3", 16).At(0.95f, BoilerAxis + BoilerRadius - 0.04f, 0),
            Bands
        );

        Cab(body.Child("Cab"));
        body.Add(Shapes.Box(1.3f, 0.84f, 1.5f, 0.03f).At(-1.6f, FootplateHeight + 0.42f, 0), BoilerGreen);
        body.Add(Shapes.Box(1.3f, 0.05f, 1.5f, 0.01f).At(-1.6f, FootplateHeight + 0.84f, 0), TenderDeck);
        body.Add(
            Shapes.Box(1.28f, 0.004f, 0.01f, 0).Repeat(6, 0.21f * Vector3.UnitZ).At(-1.6f, FootplateHeight + 0.866f, 0),
            Soot
        );
        body.Add(
            Shapes.Box(1.36f, 0.04f, 0.04f, 0.01f).At(-1.6f, FootplateHeight + 0.86f, 0.77f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.04f, 0.04f, 1.5f, 0.01f).At(-2.26f, FootplateHeight + 0.86f, 0),
            Bands
        );
        body.Lamplight(new(0.4f, 2.9f, -1.6f), brightness: 0.8f);
        Lining(body);
        TenderRail(body);
        Cylinders(body);
        Nose(body.Child("Pilot"));
        BoilerFittings(body.Child("Fittings"));
        return loco;
    }

    /// <summary>
    /// The top of the cab roof, a hair above its cylinder. A lathe lays its pattern by the way each face looks, which
    /// breaks it where the barrel turns past 45 degrees, and the squash stretches one side of that break. This sheet's
    /// pattern runs round the arch unbroken, and evenly, since its rows are spaced by distance round the arch.
    /// </summary>
    private static Shape RoofSkin(float length)
    {
        const float Lift = 0.004f,
            Bevel = 0.01f;
        const int Samples = 256;
        var (across, high) = (CabHalfWidth + 0.1f + Lift, (CabHalfWidth + 0.1f) * RoofFlatten + Lift);
        Vector2 ArchAt(float round) => new(high * MathF.Cos(round), across * MathF.Sin(round));

        // The distance round the arch at each of its samples, from the one eave to the other.
        var reached = new float[Samples + 1];
        for (int i = 1; i <= Samples; i++)
            reached[i] =
                reached[i - 1]
                + Vector2.Distance(
                    ArchAt(((i - 1f) / Samples - 0.5f) * MathF.PI),
                    ArchAt(((float)i / Samples - 0.5f) * MathF.PI)
                );
        float RoundAt(float share)
        {
            float wanted = share * reached[Samples];
            int found = Array.BinarySearch(reached, wanted);
            int i = Math.Clamp(found < 0 ? ~found : found, 1, Samples);
            float within = (wanted - reached[i - 1]) / MathF.Max(reached[i] - reached[i - 1], 1e-6f);
            return ((i - 1 + Math.Clamp(within, 0, 1)) / Samples - 0.5f) * MathF.PI;
        }

        return Shapes.Sheet(
            (u, v) =>
            {
                var arch = ArchAt(RoundAt(v));
                return new(Bevel + u * (length - 2 * Bevel), arch.X, arch.Y);
            },
            columns: 1,
            rows: 32,
            hasBack: false
        );
    }

    private static void Cab(Node cab)
    {
        var (length, middle) = (CabFront - CabBack, (CabFront + CabBack) / 2);
        var height = RoofHeight - FootplateHeight;
        cab.Add(Shapes.Box(length, height, 0.05f).At(middle, FootplateHeight + height / 2, -CabHalfWidth), BoilerGreen);
        // The far flank has the doorway cut through it, so that the door swings in to the lit cab.
        cab.Add(Shapes.Extrude(DoorwayWall(length, height), 0.05f, 0.004f).At(0, 0, CabHalfWidth), BoilerGreen);
        cab.Add(Shapes.Box(0.05f, height, 2 * CabHalfWidth).At(CabFront, FootplateHeight + height / 2, 0), BoilerGreen);
        cab.Add(
            Shapes.Box(0.05f, height * 0.45f, 2 * CabHalfWidth).At(CabBack, FootplateHeight + height * 0.22f, 0),
            BoilerGreen
        );
        cab.Add(
            Shapes
                .Cylinder(CabHalfWidth + 0.1f, length + 0.2f, 24)
                .Turned(z: -90)
                .Scaled(1, RoofFlatten, 1)
                .At(CabBack - 0.1f, RoofHeight, 0),
            CabRoofIron
        );
        cab.Add(RoofSkin(length + 0.2f).At(CabBack - 0.1f, RoofHeight, 0), CabRoofIron);
        cab.Add(
            Shapes
                .Box(length + 0.02f, 0.04f, 0.06f)
                .At(middle, RoofHeight - 0.35f, CabHalfWidth)
                .Mirrored(Vector3.UnitZ),
            Bands
        );
        // Brass beading down the cab's front corners.
        cab.Add(
            Shapes
                .Cylinder(0.018f, height - 0.05f, 8)
                .At(CabFront + 0.02f, FootplateHeight + 0.03f, CabHalfWidth + 0.02f)
                .Mirrored(Vector3.UnitZ),
            Bands
        );
    }

    /// <summary>The far flank of the cab, seen from outside, with the arched doorway open at its foot.</summary>
    private static string DoorwayWall(float length, float height)
    {
        var (left, right, top) = (CabBack, CabFront, FootplateHeight + height);
        var (half, door) = (CabDoor.Width / 2, DoorSpot.X);
        var spring = FootplateHeight + CabDoor.Height - half;
        return $"M{left} {FootplateHeight} H{door - half} V{spring} A{half} {half} 0 0 0 {door + half} {spring} "
            + $"V{FootplateHeight} H{right} V{top} H{left}Z";
    }

    /// <summary>
    /// A brass rail round the tender's top on short stanchions, to keep the mail aboard, so that the tender is not a
    /// bare box against the sky.
    /// </summary>
    private static void TenderRail(Node body)
    {
        const float Back = -2.2f;
        const float Front = -1.0f;
        const float HalfWidth = 0.72f;
        float top = FootplateHeight + 0.865f;
        float rail = top + 0.13f;
        Vector3[] corners =
        [
            new(Back, rail, -HalfWidth),
            new(Front, rail, -HalfWidth),
            new(Front, rail, HalfWidth),
            new(Back, rail, HalfWidth),
        ];
        var rails = Shapes.Many(4, i => Shapes.Rod(corners[i], corners[(i + 1) % 4], 0.014f, sides: 6));
        var post = Shapes.Rod(new(0, top, 0), new(0, rail, 0), 0.012f, sides: 6);
        var stanchions = Shapes.Many(
            10,
            i =>
            {
                var along = (i % 5) / 4f;
                var across = i < 5 ? -HalfWidth : HalfWidth;
                return post.At(float.Lerp(Back, Front, along), 0, across);
            }
        );
        body.Add(rails + stanchions, Bands);
    }

    /// <summary>
    /// Gold lining inset on the tender's flanks, rivets along the frame, and the mail's crest on
    /// the far flank of the tender: panels that are painted, not bare.
    /// </summary>
    private static void Lining(Node body)
    {
        const float TenderX = -1.6f;
        float tenderMiddle = FootplateHeight + 0.42f;
        body.Add(Frame(1.12f, 0.66f).At(TenderX, tenderMiddle, 0.755f).Mirrored(Vector3.UnitZ), Bands);
        body.Add(
            Shapes.Box(1.3f, 0.05f, 0.02f, 0.005f).At(TenderX, FootplateHeight + 0.06f, 0.755f).Mirrored(Vector3.UnitZ),
            Crimson
        );
        body.Add(
            Ironwork
                .Rivet(0.012f)
                .Repeat(24, 0.21f * Vector3.UnitX)
                .At(-0.15f, FootplateHeight - 0.08f, -0.86f)
                .Mirrored(Vector3.UnitZ)
                .NearOnly(),
            Surfaces.Iron
        );
        body.Add(
            Shapes.Extrude(Outlines.Circle(0.2f), 0.01f, 0.003f).Turned(y: 180).At(TenderX, tenderMiddle, 0.76f),
            Paintings.Lit(192, 192, Crest, glow: 0.05f)
        );
    }

    /// <summary>
    /// The rod that couples the three driving wheels, on a crank pin in each wheel's face, so that it is seen to be
    /// held by them rather than to float along the train; the piston rod meets it at the front pin.
    /// </summary>
    private static void CouplingRods(Node body)
    {
        const float First = 0.5f;
        const float Last = 1.9f;
        float pin = Deck + 0.24f + CrankThrow;
        var pins = Shapes
            .Cylinder(0.028f, 0.11f, 10)
            .FacingFront()
            .At(0, 0, 0.835f)
            .Repeat(3, (Last - First) / 2 * Vector3.UnitX)
            .At((First + Last) / 2, pin, 0);
        var bosses = Shapes
            .Cylinder(0.05f, 0.03f, 14)
            .FacingFront()
            .At(0, 0, 0.875f)
            .Repeat(3, (Last - First) / 2 * Vector3.UnitX)
            .At((First + Last) / 2, pin, 0);
        body.Add(pins.Mirrored(Vector3.UnitZ), Surfaces.Steel);
        body.Add(bosses.Mirrored(Vector3.UnitZ), Bands);
        body.Add(
            Shapes.Box(Last - First, 0.05f, 0.03f, 0.008f).At((First + Last) / 2, pin, 0.86f).Mirrored(Vector3.UnitZ),
            Surfaces.Steel
        );
    }

    /// <summary>How far above the axle the crank pins stand, where the piston rod and the coupling rod take hold.</summary>
    private const float CrankThrow = 0.1f;

    /// <summary>The cylinders ahead of the front wheels, with brass covers and a rod back to the crank pin.</summary>
    private static void Cylinders(Node body)
    {
        const float Front = 2.35f;
        float axle = Deck + 0.24f;
        body.Add(
            Shapes
                .Cylinder(0.11f, 0.34f, 16)
                .Turned(z: -90)
                .At(Front - 0.17f, axle + 0.04f, 0.8f)
                .Mirrored(Vector3.UnitZ),
            BoilerGreen
        );
        body.Add(
            Shapes
                .Cylinder(0.12f, 0.03f, 16)
                .Turned(z: -90)
                .At(Front - 0.015f, axle + 0.04f, 0.8f)
                .Repeat(2, 0.34f * Vector3.UnitX)
                .Mirrored(Vector3.UnitZ),
            Bands
        );
        body.Add(
            Shapes
                .Beam(new(Front - 0.2f, axle + 0.04f, 0.89f), new(1.9f, axle + 0.1f, 0.89f), 0.03f)
                .Mirrored(Vector3.UnitZ),
            Surfaces.Steel
        );
    }

    /// <summary>A thin rectangle of lining, facing along z.</summary>
    private static Shape Frame(float width, float height) =>
        Shapes.Box(width, 0.012f, 0.008f, 0).At(0, height / 2, 0).Mirrored(Vector3.UnitY)
        + Shapes.Box(0.012f, height, 0.008f, 0).At(width / 2, 0, 0).Mirrored(Vector3.UnitX);

    /// <summary>The mail's crest: a winged envelope in gold on crimson, in a gold ring.</summary>
    private static void Crest(Pen pen)
    {
        pen.Fill("M0 -96A96 96 0 1 1 0 96A96 96 0 1 1 0 -96Z", (Color)0xc8a050);
        pen.Fill("M0 -84A84 84 0 1 1 0 84A84 84 0 1 1 0 -84Z", (Color)0x8c1c24);
        pen.Fill("M-34 -22H34V26H-34Z", (Color)0xf0dcb0);
        pen.Stroke("M-34 -22L0 6L34 -22", 5, (Color)0x8c6c3c);
        pen.Fill(
            "M-38 -10C-60 -30 -74 -30 -80 -22C-70 -18 -64 -10 -58 -2C-66 0 -70 6 -70 10C-58 8 -48 6 -38 6Z",
            (Color)0xe0b860
        );
        pen.Fill("M38 -10C60 -30 74 -30 80 -22C70 -18 64 -10 58 -2C66 0 70 6 70 10C58 8 48 6 38 6Z", (Color)0xe0b860);
        pen.Weather(0.2f, seed: 4);
    }

    /// <summary>The buffer beam, its two buffers, the cowcatcher below and the headlamp on the smokebox.</summary>
    private static void Nose(Node pilot)
    {
        const float Beam = 2.52f;
        pilot.Add(Shapes.Box(0.12f, 0.2f, 1.74f, 0.02f).At(Beam, FootplateHeight - 0.08f, 0), Crimson);
        pilot.Add(
            (
                Shapes.Cylinder(0.07f, 0.14f, 14).Turned(z: -90).At(Beam + 0.06f, 0, 0)
                + Shapes.Cylinder(0.1f, 0.03f, 16).Turned(z: -90).At(Beam + 0.2f, 0, 0)
            )
                .At(0, FootplateHeight - 0.08f, 0.6f)
                .Mirrored(Vector3.UnitZ),
            Bands
        );
        // The cowcatcher's bars fan out from the beam down to the rails.
        pilot.Add(
            Shapes.Many(
                7,
                i =>
                {
                    float across = float.Lerp(-0.6f, 0.6f, i / 6f);
                    return Shapes.Beam(
                        new(Beam + 0.04f, FootplateHeight - 0.18f, across * 0.8f),
                        new(Beam + 0.42f, Deck + 0.14f, across),
                        0.035f
                    );
                }
            ),
            Soot
        );
        pilot.Add(Shapes.Box(0.05f, 0.05f, 1.3f, 0.01f).At(Beam + 0.42f, Deck + 0.14f, 0), Crimson);
        var lamp = pilot.Child("Headlamp", at: new(2.3f, BoilerAxis + BoilerRadius + 0.1f, 0));
        lamp.Add(Shapes.Box(0.16f, 0.18f, 0.16f, 0.02f) + Shapes.Cylinder(0.04f, 0.06f, 8).At(0, 0.09f, 0), Soot);
        lamp.Add(Shapes.Cylinder(0.06f, 0.02f, 14).Turned(z: -90).At(0.085f, 0, 0), Surfaces.WindowGlow);
        lamp.Glow(new(0.12f, 0, 0), 0xffd890, radius: 0.3f, brightness: 0.7f);
    }

    /// <summary>Handrails along the boiler, the whistle before the cab, and the cab's round front windows.</summary>
    private static void BoilerFittings(Node fittings)
    {
        float rail = BoilerRadius - 0.06f;
        fittings.Add(
            Shapes
                .Rod(new(0, BoilerAxis + 0.36f, rail), new(2.25f, BoilerAxis + 0.36f, rail), 0.012f)
                .Mirrored(Vector3.UnitZ),
            Bands
        );
        fittings.Add(
            Shapes
                .Rod(new(0, BoilerAxis + 0.36f, BoilerRadius - 0.16f), new(0, BoilerAxis + 0.36f, rail), 0.01f)
                .Repeat(4, 0.7f * Vector3.UnitX)
                .At(1.15f, 0, 0)
                .Mirrored(Vector3.UnitZ),
            Bands
        );
        fittings.Add(
            Shapes
                .Lathe("M.03 0 L.03 .1 L.05 .12 L.05 .2 Q.05 .24 .02 .25 L0 .25", 12)
                .At(0.42f, BoilerAxis + BoilerRadius - 0.03f, 0),
            Bands
        );
        float windowAt = (RoofHeight + BoilerAxis + BoilerRadius) / 2 + 0.02f;
        fittings.Add(
            Shapes
                .Torus(0.11f, 0.02f, 16, 5)
                .Turned(z: 90)
                .At(CabFront + 0.03f, windowAt, 0.45f)
                .Mirrored(Vector3.UnitZ),
            Bands
        );
        fittings.Add(
            Shapes
                .Cylinder(0.1f, 0.01f, 16)
                .Turned(z: -90)
                .At(CabFront + 0.03f, windowAt, 0.45f)
                .Mirrored(Vector3.UnitZ),
            Surfaces.WindowGlow
        );
        fittings.Child("SafetyValve", at: new(0.95f, BoilerAxis + BoilerRadius + 0.28f, 0)).Add(Particles.Steam(0.12f));
    }

    private static Shape Wheel() =>
        Shapes.Cylinder(0.24f, 0.07f, 20).FacingFront()
        + Shapes.Box(0.03f, 0.4f, 0.03f, 0).Radial(4).FacingFront().At(0, 0, -0.04f)
        + Machinery.Boss(0.05f).FacingFront().At(0, 0, -0.05f);
}
