using static Gloamvault.Room11.Layout11;

namespace Gloamvault.Room11;

/// <summary>Two drawers in the dais's foot, each under a marble cap that slides and swings aside.</summary>
internal static class Drawers
{
    /// <summary>The height of the lid's top over its rim.</summary>
    private const float LidTop = 0.09f;

    public static TopDrawerView[] Build(RoomBuilder room) =>
        [
            Drawer(room, 0, new(-0.55f, 0, -1.9f), Items11.Element),
            Drawer(room, 1, new(0.55f, 0, -1.9f), Items11.Handle),
        ];

    /// <summary>
    /// A sunken field on each face of the coffer, framed in a thin line of gold, so that the marble reads as a carved
    /// chest and not a block.
    /// </summary>
    private static Shape CofferPanels()
    {
        Shape Field(float width) =>
            Shapes.Extrude(Outlines.Plaque(width, 0.15f, 0.015f), 0.006f, 0.001f)
            + Shapes.Extrude(Outlines.Plaque(width - 0.025f, 0.125f, 0.012f), 0.008f, 0.002f).In(PanelMarble);
        return Field(0.32f).At(0, 0.175f, -0.151f).Mirrored(Vector3.UnitZ)
            + Field(0.22f).Turned(y: 90).At(0.201f, 0.175f, 0).Mirrored();
    }

    private static readonly Surface PanelMarble = Surfaces.Marble.Tinted(0x3c3646);

    private const float CapHeight = 0.32f;
    private const float CapTravel = 0.28f;
    private const float CapTurn = 25;

    /// <summary>The coffer's stepped foot, and the lid's rim, on the plan.</summary>
    public static readonly Vector2 FootSize = new(0.46f, 0.36f);
    public static readonly Vector2 LidSize = new(0.34f, 0.24f);

    /// <summary>How far the lid lands clear of the coffer's foot.</summary>
    public const float LidClearance = 0.015f;

    /// <summary>
    /// Where the lid lands, in the frame of the cap at its slide's end: off the end of the rails and clear of the
    /// coffer's foot, flat on the floor, or wholly on one flagstone of the patch by the loose slab and at its height,
    /// never half on one, where it would sink into it.
    /// </summary>
    private static Vector3 LidDropped(Vector3 coffer, float side)
    {
        var landing = LidLanding(coffer, side);
        var capEnd = new Vector3(CapTravel * side, CapHeight, 0);
        return Vector3.Transform(landing - capEnd, Quaternion.Inverse(Rotations.FromEuler(0, CapTurn * side, 0)));
    }

    /// <summary>Where the lid's middle lands, in the coffer's frame.</summary>
    private static Vector3 LidLanding(Vector3 coffer, float side)
    {
        var turn = CapTurn * side;
        var foot = Footprints.Rectangle(new(coffer.X, coffer.Z), FootSize, 0);
        // A little behind the coffer's middle, which keeps the left lid within one flagstone's depth.
        const float Behind = -0.05f;
        for (var reach = 0.4f; reach < 1; reach += 0.01f)
        {
            var footprint = Footprints.Rectangle(new(coffer.X + reach * side, coffer.Z + Behind), LidSize, turn);
            if (Footprints.Gap(footprint, foot) < LidClearance)
                continue;
            var flags = Hall.FlagsUnder(footprint).ToArray();
            if (flags.Length > 1 || flags.Any(flag => !flag.Bears))
                continue;
            return new Vector3(reach * side, flags.Select(flag => flag.Top).DefaultIfEmpty(0).Max(), Behind);
        }
        throw new InvalidOperationException("No floor beside the coffer takes its lid.");
    }

    private static TopDrawerView Drawer(RoomBuilder room, int id, Vector3 at, Item item)
    {
        var side = id == 0 ? -1 : 1;
        var drawer = room.Content.Child($"Drawer{id}", at: at + Dais);
        // A little marble coffer on a stepped foot, banded in gold, with a well in its top.
        drawer.Add(
            Shapes.Box(0.46f, 0.05f, 0.36f).At(0, 0.025f, 0) + Shapes.Box(0.4f, 0.25f, 0.3f).At(0, 0.175f, 0),
            BlackMarble
        );
        drawer.Add(
            Shapes.Box(0.42f, 0.018f, 0.32f).At(0, 0.06f, 0) + Shapes.Box(0.42f, 0.018f, 0.32f).At(0, 0.29f, 0),
            Gold
        );
        drawer.Add(CofferPanels(), Gold);
        // The well is lined with the hall's crimson, so that what lies in it is seen to be kept, not dropped there.
        drawer.Add(Shapes.Box(0.3f, 0.02f, 0.2f, 0).At(0, 0.296f, 0), Crimson.Shaded(0.8f));
        drawer.Add(
            Shapes.Box(0.31f, 0.008f, 0.012f, 0.002f).At(0, 0.305f, 0.104f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.012f, 0.008f, 0.21f, 0.002f).At(0.154f, 0.305f, 0).Mirrored(),
            Gold
        );
        // The cap runs on two gold rails along the way it slides, which reach out past the coffer on that side, on
        // brackets, so that the lid is read as a slide with somewhere to go, and not as a plaque.
        drawer.Add(
            Shapes.Box(0.5f, 0.012f, 0.018f, 0.003f).At(0.04f * side, 0.305f, 0.125f).Mirrored(Vector3.UnitZ),
            Gold
        );
        drawer.Add(
            Shapes.Box(0.02f, 0.06f, 0.018f, 0.003f).At(0.28f * side, 0.275f, 0.125f).Mirrored(Vector3.UnitZ)
                + Shapes.Ball(0.012f, 8).At(0.29f * side, 0.31f, 0.125f).Mirrored(Vector3.UnitZ),
            Gold
        );
        // What it holds lies flat in the well, wholly under the lid.
        var find = room.Pickup(drawer, item, at: new(0, 0.33f, 0), turn: new(90, 0, 0), enabled: false);
        // The crank lies flat across the well clear of the slid lid, its shank to the left and its arm running back,
        // so that the whole bend is seen.
        if (item == Items11.Handle)
        {
            find.Node.LocalRotation = Rotations.FromEuler(0, -90, 0) * Rotations.FromEuler(90, 0, 0);
            find.Node.LocalPosition += new Vector3(0.06f, 0, -0.07f);
        }
        // The cap is a shallow lid, deep enough to cover what lies in the well.
        var cap = drawer.Child("Cap", at: new(0, CapHeight, 0));
        // The lid proper rides the slide, and drops from its end onto the floor beside the coffer.
        var lid = cap.Child("Lid");
        lid.Add(
            Shapes.Box(0.34f, 0.03f, 0.24f).At(0, LidTop, 0)
                + Shapes.Box(0.34f, LidTop, 0.02f, 0.004f).At(0, LidTop / 2, 0.11f).Mirrored(Vector3.UnitZ)
                + Shapes.Box(0.02f, LidTop, 0.2f, 0.004f).At(0.16f, LidTop / 2, 0).Mirrored()
                // A raised field on the lid, as a carved box has, which catches the light along its bevel.
                + Shapes
                    .Extrude(Outlines.Plaque(0.28f, 0.18f, 0.02f), 0.008f, 0.003f)
                    .FacingUp()
                    .At(0, LidTop + 0.017f, 0),
            Ivory
        );
        // A knob to push by at the back edge (grooves there read as a numeral), and a glowing arrow with a shaft, like
        // the hall's other arrows that say how a thing moves, pointing along the rails.
        lid.Add(
            Shapes.Ball(0.024f, 12).At(-0.12f * side, LidTop + 0.024f, 0)
                + Shapes.Torus(0.026f, 0.004f, 16, 4).At(-0.12f * side, LidTop + 0.022f, 0),
            Gold
        );
        var arrow = lid.Child("Arrow", at: new(0.05f * side, LidTop + 0.023f, 0));
        arrow.Add(
            Shapes
                .Extrude("M-.07 .014 L.02 .014 L.02 .04 L.07 0 L.02 -.04 L.02 -.014 L-.07 -.014Z", 0.006f, 0.001f)
                .FacingUp()
                .Scaled(side, 1, 1),
            Glow
        );
        var slide = cap.Slider(new(CapTravel * side, 0, 0), autoComplete: true);
        // The left close-up takes in the floor where the lid comes to rest as well as the coffer, so that the lid is
        // seen to land and not to vanish off the side of the picture.
        var landing = LidLanding(at + Dais, side);
        var farSide = MathF.Abs(landing.X) + LidSize.X / 2 + LidClearance;
        var leftFraming = Framing.Fitting(MathF.Max(0.9f, farSide + FootSize.X / 2 + 0.08f), yaw: 0, pitch: 50);
        var leftAim = new Vector3(side * (farSide - FootSize.X / 2) / 2, 0.3f, 0);
        var view = room.View(
            drawer,
            // The right-hand close-up reaches back to take in the stairs lever, which can be pulled from it. It looks
            // from the right and steeply, so that the coffer stands in the middle with the lever beside it, and the
            // stairs do not fill the picture.
            id == 0
                ? leftFraming
                : Framing.Fitting(1.35f, yaw: -18, pitch: 56),
            new TopDrawerView
            {
                cap = slide,
                lid = lid,
                arrow = arrow,
                lidDropped = LidDropped(at + Dais, side),
                item = find,
                endRotation = new(0, CapTurn * side, 0),
                drawerId = id,
            },
            aim: id == 0 ? leftAim : new(0.05f, 0.3f, 0.3f)
        );
        // Moonlight over the camera's shoulder, as on the loose slab's close-up, so the marble and its gold read.
        view.Lit(new(0.35f, 0.9f, -0.6f), 0.8f, 0xc0c8f0);
        // The tap zone lies over the coffer alone. Centred on the right one's aim it would cover the lever and the
        // wings mechanism behind, and take the taps meant for them, from the hall and from inside this close-up.
        var zone = view.interactable!;
        var box = zone.Node.Require<BoxCollider>();
        box.Size = new(0.5f, 0.45f, 0.4f);
        box.Center = zone.Node.ToLocal(drawer.ToWorld(new(0, 0.2f, 0)));
        return view;
    }
}
