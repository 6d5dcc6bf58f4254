/*
 * Builds the rod, its two winders, the line with its hook, and the boot that holds the hammer, and
 * passes them to a FishingRodView as a child close-up. Most parts are modelled in the stand's
 * frame, but the line and the hook live in a rig that is turned and scaled. Much of the code
 * converts between those two frames, so a change to a scale or to the tip has to go through the
 * constants.
 */
using static Gloamvault.Room13.Layout13;

namespace Gloamvault.Room13;

/// <summary>A rod that is lashed to a pile, and the old boot that lies on the bottom under its hook.</summary>
internal static class FishingRod
{
    /// <summary>
    /// The winders start one turn into a range of four, so there is one turn left in one direction
    /// and three in the other.
    /// </summary>
    private const float StartAngle = 360;
    private const float FullyWound = 1440;

    /// <summary>The story moves the line in a frame of its own, with z up and the rod's tip at this height.</summary>
    private const float TipHeight = 0.738f;
    private const float LineLength = 29.75f;
    private const float RigScale = 0.6f;
    private const float HookScale = 0.01f;

    private static readonly Vector3 Reel = new(-0.42f, 0.42f, -0.1f);
    private static readonly Vector3 Tip = new(0.5f, 1.15f, 0);

    public static FishingRodView Build(RoomBuilder room, Node dock)
    {
        var stand = dock.Child("FishingRod", at: new(1.55f, 0, -1.4f));
        // The pile's foot is at -DeckHeight and its height is DeckHeight + 0.3, so it ends 0.3
        // above the stand's origin whatever the depth is.
        stand.Add(Harbour.Stilt(top: DeckHeight + 0.3f, radius: 0.11f, seed: 5).At(Reel.X - 0.08f, -DeckHeight, 0.1f));
        stand.Add(Rod() + Notice().Turned(z: 4).At(Reel.X - 0.08f, -0.16f, -0.04f));

        var crank = stand.Child("Reel", Reel + new Vector3(0, 0, -0.06f)).Add(Machinery.Crank(0.24f), Surfaces.Brass);
        var spool = stand.Child("Spool", Reel).Add(Spool());

        // The turn makes the rig's z point up. The rig is lowered by 0.738 * 0.6, about 0.443, so
        // that the point at TipHeight on its z axis falls exactly on the rod's tip.
        var rig = stand.Child("Rig", Tip - TipHeight * RigScale * Vector3.UnitY, turn: new(-90, 0, 0), RigScale);
        // The line hangs from the tip along negative z, which is down in this frame. Its length is
        // in the rig's units and is scaled by 0.6 with everything else there.
        var line = rig.Child("Line", at: new(0, 0, TipHeight))
            .Add(Shapes.Rod(default, new(0, 0, -LineLength), 0.011f, sides: 4), Surfaces.Matte);
        var hook = rig.Child("Hook", scale: HookScale);
        var tackle = hook.UprightAs(stand);
        // The hook's node is scaled by 0.01 inside a rig scaled by 0.6. The inverse, about 167,
        // cancels both, so the tackle can be modelled at the same scale as the stand.
        tackle.LocalScale = new(1 / (HookScale * RigScale));
        tackle.Add(Tackle());

        var boot = stand.Child("Boot", at: new(Tip.X, -DeckHeight - 0.75f, 0));
        // The model is set off from the boot's node by the reverse of BootOnHook. A node held at
        // that offset from the hook then has its model at the hook itself, apart from the small
        // added shift. The factor HookScale brings the offset from the hook's units to the rig's.
        var hanging = boot.Child(
            "Hanging",
            -rig.ToWorldOffset(FishingRodView.BootOnHook * HookScale, stand) + new Vector3(-0.025f, -0.37f, 0),
            turn: new(0, 0, -16)
        );
        hanging.Add(Boot());

        // Crank and spool get winders with the same range and start, but only the crank's is
        // enabled at first. The hammer is a child of the hanging boot and so travels with it, and
        // it cannot be taken until it is enabled.
        var view = new FishingRodView
        {
            dummyRod = Winder(crank, enabled: true).Sounding("lvl13Reel").With(rod => rod.autoCompleteThreshold = 0.3f),
            rodReel = Winder(spool, enabled: false),
            hook = hook,
            rope = line,
            boot = boot,
            hammer = room.Pickup(
                hanging,
                Items13.Hammer,
                at: new(0.03f, 0.17f, -0.01f),
                turn: new(0, 0, -16),
                enabled: false
            ),
        };
        return room.ChildView(stand, Framing.Fitting(2.3f, yaw: 86, pitch: 9), view, aim: new(0, 0.15f, 0));
    }

    /// <summary>
    /// The result is in the given frame, not in the world. Taking the difference of two converted
    /// points drops the rig's position and keeps only the effect of its turn and scale.
    /// </summary>
    private static Vector3 ToWorldOffset(this Node rig, Vector3 offset, Node frame) =>
        frame.ToLocal(rig.ToWorld(offset)) - frame.ToLocal(rig.Position);

    private static Rotator Winder(Node wheel, bool enabled)
    {
        wheel.Add(new BoxCollider { Size = new(0.62f, 0.62f, 0.2f) });
        // Both progress values are set by hand to 360 / 1440 = 0.25, so that they agree with the
        // starting angle from the first moment.
        return wheel
            .Rotator(-Vector3.UnitZ, range: (0, FullyWound), enabled: enabled, start: StartAngle)
            .With(winder => winder.progress = winder.currentProgress = StartAngle / FullyWound);
    }

    private static Shape Rod()
    {
        // The cane ends 0.02 above the tip, so the line leaves from just beneath it.
        var cane = Routes.Through(
            new(-0.72f, 0.12f, 0),
            new(-0.36f, 0.56f, 0),
            new(0.06f, 0.98f, 0),
            Tip + new Vector3(0, 0.02f, 0)
        );
        // The guides sit at 0.45, 0.63, 0.81 and 0.99 of the cane's length and shrink from 0.036
        // to 0.021 as the cane thins.
        var guides = Shapes.Many(4, i => Shapes.Ball(0.036f - 0.005f * i, 6).At(cane(0.45f + 0.18f * i)));
        // This fixed stretch of thread ends at the tip, where the rig's moving line begins, so the
        // two read as one.
        var thread = Shapes.Rod(Reel + new Vector3(0.1f, 0.12f, 0.04f), Tip, 0.005f, sides: 3).In(Surfaces.Matte);
        return Shapes.Tube(cane, 0.036f, steps: 14, taper: 0.35f).In(Wicker) + guides.In(Lacquer) + thread;
    }

    /// <summary>
    /// A board that says to let the line down first: an arrow that turns the way that the crank pays the line out,
    /// anticlockwise, and comes down into the waves.
    /// </summary>
    private static Shape Notice()
    {
        var arrow = Ironwork.TurnArrow(0.085f, 110, -125, 0.013f).At(0, 0.05f, 0);
        var waves = Shapes.Tube(
            along => new(0.26f * (along - 0.5f), -0.11f + 0.018f * Motions.Wave(2.5f * along), 0),
            0.011f,
            20,
            4
        );
        return Shapes
                .Extrude(Outlines.Plaque(0.36f, 0.4f, 0.04f), 0.03f, 0.008f)
                .In(Surfaces.PaintedWood.Tinted(0x243850)) + (arrow + waves).At(0, 0, -0.018f).In(Surfaces.Matte);
    }

    private static Shape Spool() =>
        Machinery.SpokedWheel(0.2f, spokes: 6, width: 0.04f).In(Lacquer)
        + Shapes.Cylinder(0.15f, 0.07f).FacingFront().At(0, 0, 0.09f).In(Surfaces.Hemp);

    /// <summary>A float, and a hook under it.</summary>
    private static Shape Tackle() =>
        Shapes.Dome(0.055f).At(0, 0.06f, 0).In(Lacquer)
        + Shapes.Dome(0.055f).Turned(x: 180).At(0, 0.06f, 0).In(Surfaces.Gloss)
        + Shapes
            .Tube(
                Routes.Through(default, new(0, -0.1f, 0), new(-0.035f, -0.15f, 0), new(-0.07f, -0.09f, 0)),
                0.01f,
                sides: 4
            )
            .In(Surfaces.Steel);

    /// <summary>It stands on the origin, with its toe to the left.</summary>
    private static Shape Boot()
    {
        // The first two limbs are the leg and the foot. The third is carved out of them and widens
        // upwards past the top of the leg, which leaves the boot open and hollow.
        var leather = Shapes.Blend(
            0.022f,
            0.04f,
            new Limb(new(0, 0.05f, 0), 0.075f, new(0, 0.24f, 0), 0.088f),
            new Limb(new(0, 0.04f, 0), 0.06f, new(-0.17f, 0.045f, 0), 0.062f),
            new Limb(new(0, 0.2f, 0), 0.06f, new(0, 0.36f, 0), 0.11f) { Carves = true }
        );
        var strap = Shapes
            .Torus(0.045f, 0.012f, 10, 4)
            .Turned(z: 90, y: 35)
            .At(-0.075f, 0.235f, 0)
            .In(Surfaces.Leather);
        var sole = Shapes.Box(0.32f, 0.035f, 0.14f, 0.015f).At(-0.075f, -0.02f, 0).In(Surfaces.TarredOak);
        var weed = Foliage
            .Vine(
                Routes.Through(new(0.05f, 0.24f, -0.08f), new(0.02f, 0.1f, -0.09f), new(0.05f, -0.14f, -0.07f)),
                0.02f,
                0.04f
            )
            .In(Surfaces.Leaf);
        return leather.In(Surfaces.Leather.Tinted(0x7c4c30)) + sole + weed + strap;
    }
}
