using static Gloamvault.Room12.Layout12;

namespace Gloamvault.Room12;

/// <summary>
/// The two hatches in the hull's flanks, under the cannons. Each cover hinges at its foot and twitches on its hinge to
/// show that it swings; dragged down it falls open and shows a cubby behind it.
/// </summary>
internal static class Hatches
{
    private const float Width = 0.6f;
    private const float Height = 0.5f;

    private static readonly Surface CubbyLining = Surfaces.Oak.Shaded(0.85f);

    /// <summary>How far a cover swings, and the share of it past which it swings wide by itself.</summary>
    private const float Swing = 110;
    private const float FallsOpenAt = 0.3f;

    public static (ShipSideView Left, ShipSideView Right) Build(RoomBuilder room)
    {
        var (leftHatch, leftCubby, leftCover) = Hatch(room, -1);
        var left = new ShipSideView
        {
            cover = leftCover,
            item = room.Pickup(
                leftCubby,
                Items12.Handle,
                // On the shelf at the back, so that none of it stands out past the cover.
                at: new(0.08f, 0.12f, 0.28f),
                turn: new(0, 0, 80),
                enabled: false
            ),
            item2 = room.BlueGem(leftCubby, at: new(-0.17f, 0.16f, 0.24f), enabled: false),
            sideId = ShipSideView.LeftSide,
            doIdleAnim = true,
        };

        var (rightHatch, rightCubby, rightCover) = Hatch(room, 1);
        var right = new ShipSideView
        {
            cover = rightCover,
            item = room.Pickup(
                rightCubby,
                Items12.Tool,
                // Laid on the shelf, wholly inside the cubby: its bit at the back and its cross-bar and grips to the front.
                at: new(-0.1f, 0.118f, 0.38f),
                turn: new(-90, 0, 0),
                enabled: false
            ),
            scroll = room.Scroll(rightCubby, at: new(0.17f, 0.15f, 0.24f), turn: new(0, 20, 0), enabled: false),
            doIdleAnim = true,
        };
        return (Framed(room, leftHatch, left, -1), Framed(room, rightHatch, right, 1));
    }

    private static ShipSideView Framed(RoomBuilder room, Node hatch, ShipSideView view, int side) =>
        // Aimed below the opening, so that the cover swung down on its hinge stays clear of the item bar.
        room.View(hatch, Framing.Fitting(1.05f, yaw: -72 * side, pitch: 24), view, aim: new(0, -0.14f, 0.05f))
            // From over the fallen cover into the cubby, which the sun behind the hull never reaches.
            .Lit(new(0, 0.45f, -0.1f), 0.7f);

    /// <summary>A flat outline of the cubby's tool: the cage crank to port, the square-bit driver to starboard.</summary>
    private static Shape Stencil(int side)
    {
        const float Bar = 0.012f;
        Shape Stroke(float x0, float y0, float x1, float y1) =>
            Shapes.Rod(new(x0, y0, 0), new(x1, y1, 0), Bar, sides: 6).Scaled(1, 1, 0.3f);
        return side < 0
            ? Stroke(-0.11f, -0.05f, 0.06f, -0.05f)
                + Stroke(0.06f, -0.05f, 0.06f, 0.08f)
                + Stroke(0.06f, 0.08f, 0.12f, 0.08f)
                + Shapes.Ball(0.026f).Scaled(1, 1, 0.3f).At(-0.11f, -0.05f, 0)
            : Stroke(0, -0.1f, 0, 0.07f)
                + Stroke(-0.08f, 0.07f, 0.08f, 0.07f)
                + Shapes.Box(0.03f, 0.03f, 0.008f, bevel: 0).At(0, -0.1f, 0);
    }

    /// <summary>
    /// The walnut locker that holds the cubby, slung from the gun platform down past the turn of the hull, so that the
    /// hatch is seen set in the ship's side rather than hanging below it.
    /// </summary>
    private static void Locker(Node hatch)
    {
        const float Depth = 0.62f;
        const float Rim = Height / 2 + 0.08f;
        const float Top = Height / 2 + 0.62f;
        const float Wide = Width + 0.42f;
        (Vector3 Size, Vector3 At)[] pieces =
        [
            (new(Wide, Top - Rim, Depth), new(0, (Top + Rim) / 2, Depth / 2)),
            (new(0.13f, 2 * Rim + 0.1f, Depth), new(Wide / 2 - 0.065f, -0.05f, Depth / 2)),
            (new(0.13f, 2 * Rim + 0.1f, Depth), new(0.065f - Wide / 2, -0.05f, Depth / 2)),
            (new(Wide, 0.1f, Depth), new(0, -Rim - 0.05f, Depth / 2)),
        ];
        foreach (var (size, at) in pieces)
            hatch.Add(Shapes.Box(size.X, size.Y, size.Z).At(at), Hull);

        // Solid walnut between the frame's bands and the cubby's roof and floor, and a back to the locker: left hollow,
        // the sky behind showed through the seam along the top of the opening as a broken white line.
        const float Band = Rim - Height / 2;
        foreach (var y in (float[])[1, -1])
            hatch.Add(
                Shapes
                    .Box(Width + 0.15f, Band - 0.02f, Depth + 0.01f)
                    .At(0, y * (Height / 2 + 0.01f + Band / 2), Depth / 2 - 0.005f),
                Hull.Shaded(0.6f)
            );
        hatch.Add(Shapes.Box(Wide, Top + Rim + 0.1f, 0.02f).At(0, (Top - Rim - 0.1f) / 2, Depth - 0.01f), Hull);

        // Its walls and the frame's bands are solid to the pointer, as the hull is, so that nothing shut inside is
        // reached past the cover's edge from above.
        const float Front = -0.07f;
        (Vector3 Size, Vector3 At)[] walls =
        [
            (new(Wide, Top - Height / 2, Depth - Front), new(0, (Top + Height / 2) / 2, (Depth + Front) / 2)),
            (
                new(Wide / 2 - Width / 2, Top + Rim + 0.1f, Depth - Front),
                new((Wide + Width) / 4, (Top - Rim - 0.1f) / 2, (Depth + Front) / 2)
            ),
            (
                new(Wide / 2 - Width / 2, Top + Rim + 0.1f, Depth - Front),
                new(-(Wide + Width) / 4, (Top - Rim - 0.1f) / 2, (Depth + Front) / 2)
            ),
            (
                new(Wide, Rim + 0.1f - Height / 2, Depth - Front),
                new(0, -(Rim + 0.1f + Height / 2) / 2, (Depth + Front) / 2)
            ),
        ];
        foreach (var (i, (size, at)) in walls.Index())
            hatch.Child($"Wall{i}", at: at).Add(new BoxCollider { Size = size });
        // A brass band round its foot, as round the belly, and a cap under the platform.
        hatch.Add(Shapes.Box(Wide + 0.02f, 0.03f, 0.03f).At(0, -Rim - 0.09f, -0.005f), Fittings);
        hatch.Add(Shapes.Box(Wide + 0.02f, 0.03f, 0.03f).At(0, Top - 0.02f, -0.005f), Fittings);
    }

    /// <summary>
    /// The inside of a cover, which lies uppermost once it falls open and fills the foot of the close-up: a frame of
    /// flat bar riveted round its edge and a brace across it, as a hatch is built, and not a bare painted plate.
    /// </summary>
    private static void InnerFace(Node hinge, int side)
    {
        const float Bar = 0.04f;
        const float Thick = 0.012f;
        const float Face = 0.02f + Thick / 2;
        var (across, up) = ((Width - 0.06f) / 2, (Height - 0.06f) / 2);
        var frame =
            Shapes.Box(2 * across + Bar, Bar, Thick).At(0, up, Face).Mirrored(Vector3.UnitY)
            + Shapes.Box(Bar, 2 * up - Bar, Thick).At(across, 0, Face).Mirrored(Vector3.UnitX)
            + Shapes
                .Box(2 * MathF.Sqrt(across * across + up * up) - Bar, Bar * 0.8f, Thick)
                .Turned(z: float.RadiansToDegrees(MathF.Atan2(up, across)) * side)
                .At(0, 0, Face);
        // Built about the cover's middle, whose foot is at the hinge.
        var middle = new Vector3(0, Height / 2, 0);
        hinge.Add(frame.At(middle), Surfaces.PaintedMetal.Tinted(side < 0 ? 0x7a221e : 0x205434));

        var rivet = Shapes.Ball(0.008f, sides: 6).Scaled(1, 1, 0.6f);
        var rivets =
            Shapes.Many(3, i => rivet.At(across * (i - 1), up, Face + Thick / 2)).Mirrored(Vector3.UnitY)
            + rivet.At(across, 0, Face + Thick / 2).Mirrored(Vector3.UnitX);
        hinge.Add(rivets.At(middle).NearOnly(), Surfaces.Iron);
    }

    /// <param name="side">-1 for the left flank, 1 for the right.</param>
    private static (Node Hatch, Node Cubby, DragRotator Cover) Hatch(RoomBuilder room, int side)
    {
        // Turned to face out of the flank, so that the player stands at its -z.
        var hatch = room.Content.Child(
            side < 0 ? "LeftHatch" : "RightHatch",
            at: HatchAt * new Vector3(side, 1, 1),
            turn: new(0, -90 * side, 0)
        );
        hatch.Add(
            Shapes
                .Extrude(
                    Outlines.Rectangle(Width + 0.16f, Height + 0.16f) + Outlines.Rectangle(Width, Height),
                    0.06f,
                    0
                )
                .At(0, 0, -0.03f),
            Fittings
        );

        Locker(hatch);

        // Lined in pale oak, a shade darker towards its back and roof, so that what lies in it shows against the
        // lining rather than sinking into a dark hole.
        var cubby = hatch.Child("Cubby", at: new(0, -Height / 2, 0));
        cubby.Add(Shapes.Box(Width, 0.03f, 0.4f).At(0, 0, 0.2f), CubbyLining);
        cubby.Add(Shapes.Box(Width - 0.04f, 0.1f, 0.24f).At(0, 0.05f, 0.27f), CubbyLining.Shaded(0.9f));
        cubby.Add(Shapes.Box(Width, Height, 0.02f).At(0, Height / 2, 0.4f), CubbyLining.Shaded(0.7f));
        cubby.Add(
            Shapes.Box(0.02f, Height, 0.4f).At(Width / 2, Height / 2, 0.2f).Mirrored(Vector3.UnitX),
            CubbyLining.Shaded(0.8f)
        );
        cubby.Add(Shapes.Box(Width, 0.02f, 0.4f).At(0, Height, 0.2f), CubbyLining.Shaded(0.6f));
        // A ship's locker keeps its stores: a coil of line and an oil can on the floor before the shelf, so that it does
        // not stand bare once its things are taken.
        cubby.Add(
            Shapes.Torus(0.05f, 0.013f, sides: 6).At(-0.18f, 0.028f, 0.09f).Repeat(3, new(0.004f, 0.022f, 0.003f)),
            Surfaces.Hemp
        );
        cubby.Add(
            Shapes.Cylinder(0.032f, 0.07f, sides: 12).At(0.2f, 0.05f, 0.09f)
                + Shapes.Rod(new(0.2f, 0.07f, 0.09f), new(0.2f, 0.12f, 0.05f), 0.006f),
            Fittings
        );

        // The cover hangs from its foot; dragged outwards and down it opens.
        var hinge = hatch.Child("Cover", at: new(0, -Height / 2, -0.04f));
        // Painted as a ship's sides are lit, red to port and green to starboard, with a cream stencil of what the
        // cubby holds, so that the two hatches are never taken for one another.
        hinge.Add(
            Shapes.Box(Width - 0.02f, Height - 0.02f, 0.04f).At(0, Height / 2, 0),
            Surfaces.PaintedMetal.Tinted(side < 0 ? 0x9a2c26 : 0x2c6a44)
        );
        hinge.Add(Stencil(side).At(0, Height * 0.48f, -0.021f), Surfaces.PaintedWood);
        InnerFace(hinge, side);
        // The hinge pin runs along the foot within the frame: standing out past it, it read as a bolt to draw.
        hinge.Add(Shapes.Cylinder(0.018f, Width - 0.1f, sides: 8).Turned(z: 90).At((Width - 0.1f) / 2, 0, 0), Fittings);

        // Strap hinges rising from the foot show where it turns.
        hinge.Add(
            Ironwork.Hinge(Height * 0.5f).Turned(z: 90).At(Width * 0.3f, 0, -0.022f).Mirrored(Vector3.UnitX),
            Surfaces.Iron
        );
        // A ring to pull on below the top edge, hanging flat against the face: turned edge on, with a bar above it,
        // it read as a bolt to be drawn upwards.
        hinge.Add(Ironwork.RingPull(0.04f).At(0, Height - 0.06f, -0.02f), Fittings);
        // A hint marks the ring, where the pull starts; the hinge at the foot, nearest the cover's origin, left the
        // mark hanging in the air under the hatch.
        hinge.Child(Level.HintLocation, at: new(0, Height - 0.06f, -0.03f));
        // A brass lip over the top edge to hook the fingers under, and a cream arrow painted either side of the ring,
        // both saying that the cover is pulled out and down from the top.
        hinge.Add(Shapes.Box(Width * 0.5f, 0.022f, 0.07f, bevel: 0).At(0, Height - 0.005f, -0.035f), Fittings);
        hinge.Add(
            Shapes
                .Extrude("M-.018 .05 H.018 V.005 H.045 L0 -.05 L-.045 .005 H-.018Z", 0.006f, 0.001f)
                .At(0.19f, Height - 0.11f, -0.021f)
                .Mirrored(Vector3.UnitX),
            Surfaces.PaintedWood
        );
        // Its own thin box, so that once it lies open it does not stand over the cubby.
        hinge.Add(new BoxCollider { Size = new(Width, Height, 0.06f), Center = new(0, Height / 2, 0) });
        var cover = hinge.DragRotator(-Vector3.UnitX, range: (0, Swing), autoComplete: true);
        cover.autoCompleteThreshold = FallsOpenAt;

        return (hatch, cubby, cover);
    }
}
