namespace Gloamvault.Room09;

/// <summary>A crate whose four sides fold down on hinges at their feet; the last side open offers what lies inside.</summary>
internal static class Parcel
{
    /// <summary>A little past flat, so that an opened side lies on whatever the crate stands on.</summary>
    private const float SideOpen = -92;

    /// <summary>Level: a side at a drop is held out flat by its stays, as a cart's tailgate is by its chains.</summary>
    private const float StayedOpen = -90;

    /// <summary>A side let go short of this share of its swing springs shut; past it, it falls open by itself.</summary>
    private const float FallsOpen = 0.4f;

    /// <summary>How far the posts stand above the sides, to carry the rails that frame the open crate.</summary>
    public const float FrameRise = 0.05f;

    /// <summary>
    /// How deep a side's tap box is: its boards, its handle and hasp in front of them, and the hasp's ring behind. It
    /// rises no higher than the boards, for over them the thing inside is seen.
    /// </summary>
    private const float SideDepth = 0.115f;

    private static readonly Color LatchFlash = Color.Hex(0xffe0a0);

    /// <param name="crate">Its origin is the middle of its floor.</param>
    /// <param name="itemAt">Where the item lies on the floor, and how it is turned about y.</param>
    /// <param name="itemRoll">How it is rolled about its own length, to lie on its flat.</param>
    /// <param name="firstSide">
    /// The side, counted from the front towards the left, that is built first. Sides are offered to the hints in the
    /// order built, so the first ones should face the close-up's camera, to be seen folding.
    /// </param>
    /// <param name="overEdge">
    /// A side, counted as the sides are built, whose hinge stands at a drop, with nothing below to lie on: two stays
    /// from the corner posts hold it level.
    /// </param>
    public static PostBox Build(
        RoomBuilder room,
        Node crate,
        string name,
        float size,
        Item item,
        bool sidesEnabled,
        Vector3? itemAt = null,
        float itemTurn = 20,
        float itemRoll = 0,
        int firstSide = 0,
        int? overEdge = null
    )
    {
        var half = size / 2;
        crate.Add(Shapes.Box(size + 0.06f, 0.02f, size + 0.06f, 0.004f).At(0, 0.01f, 0), Surfaces.Pine.Shaded(0.8f));
        // Corner posts and the rails across their tops, which the sides drop away from, so that an open crate still
        // stands as a frame, and the slings that lift it hang from something.
        var post = size + FrameRise;
        var rail = half + 0.015f;
        crate.Add(
            Shapes.Box(0.03f, post, 0.03f, 0.005f).At(rail, post / 2 + 0.02f, rail).Mirrored().Mirrored(Vector3.UnitZ)
                + Shapes.Box(size + 0.06f, 0.03f, 0.03f, 0.005f).At(0, post + 0.005f, rail).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.03f, 0.03f, size, 0.005f).At(rail, post + 0.005f, 0).Mirrored(),
            Surfaces.Pine.Shaded(0.7f)
        );
        var sides = new DragRotator[4];
        var latches = new Node[4];
        var arrows = new Node[4];
        var glows = new Halo[4];
        for (var i = 0; i < 4; i++)
        {
            var bearing = 90 * ((i + firstSide) % 4);
            var hinge = crate.Child(
                $"Side{i}",
                at: Vector3.Transform(new(0, 0.02f, -half), Rotations.FromEuler(new(0, bearing, 0))),
                turn: new(0, bearing, 0)
            );
            hinge.Add(Shapes.Box(size, size, 0.02f, 0.004f).At(0, half, 0.01f), Surfaces.Pine);
            hinge.Add(
                Shapes
                    .Box(size - 0.02f, 0.03f, 0.012f, 0)
                    .At(0, size * 0.75f, -0.004f)
                    .Repeat(2, size * 0.45f * Vector3.UnitY)
                    .At(0, -size * 0.22f, 0),
                Surfaces.Iron
            );
            // A bar handle to pull it down by, near its top: a ring on a plate read as a padlock, which says the
            // opposite. Below it a painted arrow points down to the hinges, the way the side folds.
            hinge.Add(
                Shapes.Rod(new(-size * 0.14f, size * 0.86f, -0.03f), new(size * 0.14f, size * 0.86f, -0.03f), 0.008f, 8)
                    + Shapes.Box(0.012f, 0.012f, 0.03f, 0.002f).At(size * 0.14f, size * 0.86f, -0.015f).Mirrored(),
                Layout09.Touch
            );
            // Painted inside as well, so that a far side, seen from within the crate, shows that it folds too. Inside it
            // points up to the top, for a far side's top falls away from the eye, up the screen, as it is dragged.
            var arrow = Shapes
                .Extrude("M-.2 .5 H.2 V0 H.45 L0 -.5 L-.45 0 H-.2Z", 0.004f, 0)
                .Scaled(size * 0.32f, size * 0.36f, 1);
            // Gone once the side is down, so that an open side never seems to ask to be lifted back.
            arrows[i] = hinge.Child("Arrow");
            arrows[i].Child(PostBox.OutsideArrow, at: new(0, size * 0.53f, -0.002f)).Add(arrow, Layout09.Touch);
            arrows[i]
                .Child(PostBox.InsideArrow, at: new(0, size * 0.53f, 0.022f))
                .Add(arrow.Turned(z: 180), Layout09.Touch);
            // A hasp at the top of every side, alike on all four, in the brass of the things to be worked: a staple
            // on the rail, a strap hooked over it and down the side, and a ring hanging from the strap to lift it by.
            // It clips over the side's edge, so that the far side's hasp is seen from inside the crate and a near
            // side's from outside. Off the middle, where the crane's rope hangs in front of the far side. It rattles
            // and flashes when the thing inside is tried while its side is still shut.
            latches[i] = hinge.Child("Latch", at: new(size * 0.25f, size, 0));
            latches[i].Add(Latch(), Layout09.Touch);
            glows[i] = latches[i]
                .Child("Flash", at: new(0, 0, -0.04f))
                .Add(new Halo { Color = LatchFlash.WithAlpha(0), Radius = 0.09f });
            // Iron hinges at the foot, outside, so that a side reads as a flap that folds down about them.
            hinge.Add(
                Shapes
                    .Cylinder(0.011f, size * 0.22f, 8)
                    .At(0, -size * 0.11f, 0)
                    .Turned(z: 90)
                    .At(size * 0.3f, 0.006f, -0.008f)
                    .Mirrored()
                    + Shapes.Box(size * 0.16f, 0.05f, 0.004f, 0.001f).At(size * 0.3f, 0.03f, -0.003f).Mirrored(),
                Surfaces.Iron
            );
            // And their straps up the inside from the foot, so that a far side, seen from within the crate, shows that
            // it is hung at the floor and falls away outwards, and is never taken for a lid hung at the top.
            hinge.Add(
                Shapes
                    .Box(0.032f, size * 0.42f, 0.004f, 0.001f)
                    .At(size * 0.3f, size * 0.21f + 0.004f, 0.022f)
                    .Mirrored()
                    + Shapes
                        .Cylinder(0.012f, 0.04f, 8)
                        .At(0, -0.02f, 0)
                        .Turned(z: 90)
                        .At(size * 0.3f, 0.008f, 0.02f)
                        .Mirrored()
                        .NearOnly(),
                Surfaces.Iron
            );
            // On the rim, off the middle: the top edge shows from every camera, the steep one too, where the face of
            // a side seen edge-on hides behind the rail; and off the middle the arrow sets out from the side itself,
            // not from the crane's hook, which hangs in front of a far side's middle.
            hinge.HintAt(new(size * 0.25f, size - 0.01f, 0.01f));
            // Taken by its boards, its handle and its hasp alone, so that a tap on the thing wedged inside, or on the
            // crane's rope in front of it, never reaches a side behind it.
            hinge.Add(
                new BoxCollider { Size = new(size, size, SideDepth), Center = new(0, half, 0.025f - SideDepth / 2) }
            );
            sides[i] = hinge.DragRotator(
                Vector3.UnitX,
                range: (i == overEdge ? StayedOpen : SideOpen, 0),
                autoComplete: true,
                enabled: sidesEnabled
            );
            sides[i].autoCompleteThreshold = FallsOpen;
            if (i == overEdge)
                Stays(crate, hinge, size);
            // A tap lets the side fall open in place of a wobble: the box sees to it.
            sides[i].canReactOnTap = false;
        }

        var pickup = room.Pickup(
            crate,
            item,
            at: itemAt ?? new(0, 0.06f, 0),
            turn: new(itemRoll, itemTurn, 0),
            enabled: false
        );
        // The thing wedged inside stops a tap, as it stops a hand: the room then finds the locked thing there and
        // refuses it, rather than letting the tap through to the side behind it.
        var wedge = crate.Child("Wedge", pickup.Node.LocalPosition, turn: new(itemRoll, itemTurn, 0));
        wedge.Add(BoxCollider.Around(pickup.Node));
        var box = crate.Add(
            new PostBox
            {
                sides = sides,
                latches = latches,
                arrows = arrows,
                latchFlashes = glows,
                item = pickup,
                wedge = wedge,
                boxName = name,
            }
        );
        RoomBuilder.Listen(box, sides);
        return box;
    }

    /// <summary>
    /// Iron stays from under the top rail at the side's corner posts to eyes at the side's top corners: short and tucked
    /// against the posts while the side is shut, and slanting down to its far edge once it is down, holding it level.
    /// </summary>
    private static void Stays(Node crate, Node hinge, float size)
    {
        var half = size / 2;
        foreach (var x in (ReadOnlySpan<float>)[-1, 1])
        {
            var eye = hinge.Child("StayEye", at: new(x * (half - 0.02f), size - 0.02f, -0.006f));
            eye.Add(Shapes.Torus(0.01f, 0.003f, 8, 4).Turned(z: 90), Surfaces.Iron);
            var anchor = Vector3.Transform(new(x * (half + 0.015f), size + 0.005f, -0.015f), hinge.LocalRotation);
            var stay = crate.Child("Stay", at: hinge.LocalPosition + anchor);
            stay.Add(Shapes.Rod(Vector3.Zero, Vector3.UnitZ, 0.007f, sides: 6), Surfaces.Iron);
            stay.Add(new Stay { end = eye });
        }
    }

    /// <summary>
    /// About the top of a side, which its side's outside faces towards -z: a clip over the edge, a strap up the
    /// outside to the rail, hooked over the rail's top, and a ring hanging from the clip on either face, so that it is
    /// seen on a near side from outside and on a far one from inside: it says "lift me" as a bar handle or a padlock's
    /// shackle would not.
    /// </summary>
    private static Shape Latch()
    {
        // The rail stands a little above the side and a little outside it.
        const float railTop = FrameRise;
        return Shapes.Box(0.07f, 0.05f, 0.034f, 0.004f).At(0, -0.02f, 0.01f)
            + Shapes.Box(0.05f, railTop + 0.02f, 0.008f, 0.002f).At(0, (railTop - 0.02f) / 2 + 0.005f, -0.034f)
            + Shapes.Box(0.05f, 0.01f, 0.042f, 0.003f).At(0, railTop + 0.005f, -0.017f)
            + Ring().At(0, -0.075f, -0.04f)
            + Ring().At(0, -0.075f, 0.047f);
    }

    /// <summary>A lug under the clip and a ring hanging from it, tipped a little off the side's face.</summary>
    private static Shape Ring()
    {
        var lug = Shapes.Box(0.018f, 0.02f, 0.01f, 0.003f).At(0, 0.03f, 0);
        return lug + Shapes.Torus(0.024f, 0.006f, 16, 5).FacingFront().Turned(x: 15);
    }
}
