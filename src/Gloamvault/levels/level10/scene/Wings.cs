using static Gloamvault.Room10.Layout10;

namespace Gloamvault.Room10;

/// <summary>
/// The two canvas rotor wings that wheel on the tower's flanks, and the riveted hatch beneath each: a cover to lift, a
/// lock for the key, and a door with a gear behind it. The left wing is at +x, the right its mirror.
/// </summary>
internal static partial class Wings
{
    private const int Sails = 4;

    private static readonly Surface Sailcloth = Surfaces.BalloonCloth.Tinted(0xbc7650);
    private const float SailLength = 1.3f;
    private const float WingSpeed = 35;
    private const float HatchDrop = 1;
    private const float NookScale = 0.7f;
    private const float TapGive = 25;

    /// <summary>How far into the lock the seated key is pushed, along its shank: all but its bow.</summary>
    private const float KeyHome = 0.15f;

    /// <summary>The width of the square round the keyhole that takes hold of the seated key: the lock plate and more.</summary>
    private const float KeyGrip = 0.26f;

    /// <summary>Degrees by which each wing's axle is turned from the tower's side towards the front.</summary>
    private const float WingToeIn = 33;

    /// <summary>
    /// Folded, the sails stand as a fan above the hub, clear of the hatch below it, a canvas's width apart: closer, the
    /// overlapping canvases read as one sail smeared.
    /// </summary>
    private const float FoldedFrom = -45;
    private const float FoldedFan = 30;

    private const int SailRibs = 5;
    private const float SailFrom = SailLength * 0.2f;
    private const float SailTo = SailLength * 0.97f;

    /// <summary>The canvas's width across the spar at a height along it: narrow at the root, broad at the tip.</summary>
    private static float SailWidthAt(float y) => float.Lerp(0.3f, 0.44f, (y - SailFrom) / (SailTo - SailFrom));

    private static float RibAt(int i) => float.Lerp(SailFrom, SailTo, i / (SailRibs - 1f));

    /// <summary>A tapering spar, the stile along the trailing edge and the ribs between them, on the windward face.</summary>
    private static readonly Shape SailFrame =
        Shapes.Rod(new(0.05f, 0, 0), new(0.05f, SailLength, 0), 0.036f, sides: 6, taper: 0.55f)
        + Shapes.Beam(new(0.07f, SailFrom, SailWidthAt(SailFrom)), new(0.07f, SailTo, SailWidthAt(SailTo)), 0.026f)
        + Shapes.Many(
            SailRibs,
            i => Shapes.Beam(new(0.075f, RibAt(i), 0.02f), new(0.075f, RibAt(i), SailWidthAt(RibAt(i))), 0.022f, 0.03f)
        );

    /// <summary>Canvas laced behind the frame, bellied by the wind in each bay between two ribs.</summary>
    private static readonly Shape SailSkin = Shapes.Sheet(
        (u, v) =>
        {
            float y = float.Lerp(SailFrom, SailTo, v);
            float bay = MathF.Abs(MathF.Sin(v * (SailRibs - 1) * MathF.PI));
            return new(0.058f - 0.035f * bay * MathF.Sin(u * MathF.PI), y, float.Lerp(0.02f, SailWidthAt(y), u));
        },
        columns: 3,
        rows: (SailRibs - 1) * 2
    );

    /// <summary>The brass shoe that clamps the spar to the hub, and the knuckle of the hinge on which the sail folds.</summary>
    private static readonly Shape SailRoot =
        Shapes.Cylinder(0.046f, 0.1f, sides: 6).At(0.05f, 0.15f, 0)
        + Shapes.Cylinder(0.032f, 0.12f, sides: 6).Turned(z: -90).At(-0.01f, 0.12f, 0);

    public record Built(
        RotorWingCutScene First,
        RotorWingCutScene Second,
        GearCompartmentView Left,
        GearCompartmentView Right,
        Node Steam
    );

    public static Built Build(RoomBuilder room)
    {
        // Each wing and the hatch that it sweeps over are one machine to the hand: a sail passing in front of the
        // hatch takes a tap as the hatch, and a locked hatch shakes with its wing.
        var (leftFlank, rightFlank) = (room.Content.Child("LeftFlank"), room.Content.Child("RightFlank"));
        var (_, first) = Wing(room, leftFlank, +1, 4.5f);
        var (_, second) = Wing(room, rightFlank, -1, 4);
        first.targetView = second;

        var left = Compartment(room, leftFlank, +1, 0);
        var right = Compartment(room, rightFlank, -1, 1);
        (left.otherGearCompartment, right.otherGearCompartment) = (right, left);
        // The tour ends at the first hatch that the folded wings have bared, not back in the orbit with no word.
        second.targetView = left;
        // Small enough to sit in the nook's corner beside the gear, inside the hatch's frame.
        var rightHatch = right.doorRot.Node.Parent!;
        var shelf = rightHatch.Child("GemShelf", at: new(0.21f, -0.12f, -0.04f));
        // A little brass cup on the cupboard's floor holds it up, so that it does not hang in the air.
        rightHatch.Add(
            Shapes.Lathe("M0 0 H.02 L.012 .014 L.03 .03 L.026 .033 L.01 .022 H0", sides: 10).At(0.21f, -0.18f, -0.04f),
            Brass
        );
        shelf.LocalScale = new(0.55f);
        right.gem = room.RedGem(shelf, enabled: false);

        // Vents at the back of the tower's foot, well clear of the hatches, breathe out once the turbine has stopped.
        var steam = room.Content.Child("TurbineSteam", TowerFoot + new Vector3(0, 0.05f, 0.9f));
        steam.Child("Left", at: new(0.75f, 0, 0)).Add(Particles.Steam(0.2f));
        steam.Child("Right", at: new(-0.75f, 0, 0)).Add(Particles.Steam(0.2f));
        return new(first, second, left, right, steam);
    }

    private static (Node Wing, RotorWingCutScene CutScene) Wing(RoomBuilder room, Node flank, int side, float seconds)
    {
        // Both turned the same way, so that from where the room first shows itself, beside the door, each wing shows
        // its canvas rather than its edge: the left one towards the front, the right one towards the back. They stand
        // far enough out for the sails that swing past to clear the tower and the vault's front.
        var hub = flank.Child(
            side > 0 ? "LeftWing" : "RightWing",
            LeftWingHub with
            {
                X = side * LeftWingHub.X,
            },
            turn: new(0, WingToeIn, 0)
        );
        hub.Add(
            Shapes.Cylinder(0.09f, 1, sides: 10).Turned(z: side * -90).At(-side * 0.52f, 0, 0)
                // A strut from the slate below carries the long axle.
                + Shapes.Beam(new(-side * 0.92f, -0.6f, 0), new(-side * 0.2f, -0.02f, 0), 0.05f),
            DarkIron
        );
        var wing = hub.Child("Rotor");
        wing.Add(
            Shapes.Cylinder(0.1f, 0.15f, sides: 10).Turned(z: -90)
                + Machinery.Boss(0.06f).Turned(y: 90).At(0.16f, 0, 0),
            Brass
        );
        var fold = wing.Add(new Animator { Enabled = false }).State("fold");
        for (var i = 0; i < Sails; i++)
        {
            var arm = wing.Child($"Sail{i}", turn: new(90 * i, 0, 0));
            arm.Add(SailFrame, Surfaces.PolishedWalnut).Add(SailSkin, Sailcloth).Add(SailRoot, Brass);
            fold.Turn(arm).To(1.4f, new(Maths.DeltaAngle(90 * i, FoldedFrom + FoldedFan * i), 0, 0), Ease.InOutQuad);
        }
        wing.Add(
            new IdleRotator
            {
                rotAxis = Vector3.UnitX,
                rotSpeed = side * WingSpeed,
                maxSpeedMultiplier = 1,
                doIdle = true,
            }
        );

        var cutScene = room.CutScene(
            hub,
            Framing.Fitting(3, yaw: -side * 80, pitch: 10),
            seconds,
            new RotorWingCutScene { rotorWing = wing },
            aim: new(0, -0.5f, 0)
        );
        return (wing, cutScene);
    }
}
