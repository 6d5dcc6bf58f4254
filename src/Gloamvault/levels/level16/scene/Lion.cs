/*
 * Shapes the lion's head over the door and the jaw that opens below it. Build makes the fixed
 * parts and returns their node, which Jaw needs, together with the mouth's view, to hang the
 * moving jaw and its cage and to set up the cut scene that is given them. The face and the jaw are
 * blended from limbs, with teeth, mane and eyes added as separate shapes. Forward is -z
 * throughout, and heights are measured from the upper lip.
 */
using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The great face over the door. Its origin is on the tower's wall, level with the upper lip.</summary>
internal static class Lion
{
    private const float LipHeight = 3.2f;
    private const float JawTop = -0.3f;
    private const float JawDrop = 0.6f;

    private static readonly Surface Hide = PaleStone.Tinted(0xc89c58).Even();
    /// <summary>
    /// Shared by the socket carved in Face and the eye set in WithEyes, so that both move together.
    /// </summary>
    private static readonly Vector3 EyeAt = new(0.41f, 0.75f, -0.4f);

    public static Node Build(RoomBuilder room) =>
        room
            .Content.Child("Lion", at: new(0, LipHeight, -Layout16.GateReach))
            .Add(Face().FrontOnly(), Hide)
            .Add(Mane().At(0, 0.3f, 0) + Nose() + UpperTeeth() + Diadem())
            .WithEyes();

    /// <summary>
    /// The mouth's view must already have its interactable, as it is used here without a check.
    /// </summary>
    public static MouthOpenCutScene Jaw(RoomBuilder room, Node lion, View mouth)
    {
        // The runners' offset and the jaw's own cancel out to JawTop, so the jaw starts at -0.3
        // whatever DroppedHeight is. At a local height of DroppedHeight it stands JawDrop lower,
        // at -0.9. Change one offset and the other must follow.
        var runners = lion.Child("JawRunners", at: new(0, JawTop - JawDrop - MouthOpenCutScene.DroppedHeight, 0));
        var jaw = runners.Child("Jaw", at: new(0, MouthOpenCutScene.DroppedHeight + JawDrop, 0)).Add(JawShape());
        // Nine bars 0.14 apart span 1.12, which fits under the rail of 1.24.
        var bars = Shapes.Cylinder(0.024f, 0.48f, sides: 6).Repeat(9, 0.14f * Vector3.UnitX);
        // The bars stand in the jaw and go down with it.
        var cage = jaw.Child("Cage", at: new(0, -0.08f, -0.27f))
            .Add(bars + Shapes.Box(1.24f, 0.035f, 0.06f).At(0, 0.25f, 0), Surfaces.Bronze);

        // While the pins hold the jaw shut, a tap on the lion rattles the jaw and its bars between the two medallions,
        // which shows what holds it.
        mouth.interactable!.subject = jaw;
        return room.CutScene(
            lion,
            Framing.Fitting(3.5f, yaw: 10, pitch: 5),
            MouthOpenCutScene.Seconds,
            new MouthOpenCutScene
            {
                lowerJaw = jaw,
                cage = cage,
                targetView = mouth,
            }
        );
    }

    /// <summary>
    /// Limbs off the middle are given for one side and paired in the blend. The skull and the
    /// bridge lie on x = 0 and are listed once.
    /// </summary>
    private static Shape Face()
    {
        var skull = Limb.Egg(new(0, 0.72f, 0), new(0.92f, 0.72f, 0.44f));
        var bridge = new Limb(new(0, 0.92f, -0.32f), 0.14f, new(0, 0.47f, -0.63f), 0.17f) { Squash = new(1.25f, 1, 1) };
        var whiskerPad = Limb.Egg(new(0.25f, 0.2f, -0.54f), new(0.3f, 0.21f, 0.28f));
        var lip = new Limb(new(0.42f, 0.2f, -0.36f), 0.16f, new(0.72f, 0.04f, -0.16f), 0.14f);
        var gum = Limb.Ball(new(0.51f, 0.17f, -0.47f), 0.115f);
        var brow = new Limb(new(0.17f, 0.86f, -0.45f), 0.085f, new(0.58f, 1.02f, -0.31f), 0.1f);
        var cheekbone = Limb.Egg(new(0.6f, 0.47f, -0.24f), new(0.28f, 0.16f, 0.22f));
        var jowl = new Limb(new(0.82f, 0.35f, -0.06f), 0.22f, new(0.88f, -0.58f, -0.08f), 0.22f);
        var ear = Limb.Ball(new(0.74f, 1.3f, -0.2f), 0.21f);
        var earHollow = Limb.Ball(new(0.75f, 1.31f, -0.39f), 0.13f) with { Carves = true };
        // Takes x and y from the eye but sits further forward, so the hollow opens in front of it.
        var orbit = Limb.Egg(EyeAt with { Z = -0.47f }, new(0.18f, 0.09f, 0.12f)) with { Carves = true };
        return Shapes.Blend(
            0.052f,
            0.06f,
            [skull, bridge, .. Limb.Paired(whiskerPad, lip, gum, brow, cheekbone, jowl, ear, earHollow, orbit)]
        );
    }

    private static Shape Nose()
    {
        const string Leather = "M-.2 .08 Q0 .14 .2 .08 Q.2 -.01 .09 -.03 L.02 -.13 H-.02 L-.09 -.03 Q-.2 -.01 -.2 .08Z";
        // Three columns in two rows. The depth steps back faster with each column, from -0.815 to
        // -0.793 and -0.749, to follow the round of the whisker pad.
        var whiskerHoles = Shapes.Many(
            6,
            i =>
                Shapes
                    .Ball(0.018f, 5)
                    .At(0.2f + i % 3 * 0.085f, 0.24f - i / 3 * 0.085f, -0.815f + i % 3 * (i % 3 + 1) * 0.011f)
        );
        var cleft = Shapes.Rod(new(0, 0.35f, -0.79f), new(0, 0.1f, -0.73f), 0.016f);
        return (
            Shapes.Extrude(Leather, 0.2f, 0.035f).Turned(x: 12).At(0, 0.44f, -0.75f) + cleft + whiskerHoles.Mirrored()
        ).In(DarkStone.Shaded(0.7f));
    }

    private static Node WithEyes(this Node lion)
    {
        const string Almond = "M-.16 -.05 Q-.06 .13 .18 .06 Q.1 -.13 -.16 -.05Z";
        // The dark almond is wider but thinner than the green one, 0.1 against 0.12, so it shows
        // as a rim round it. The pupil and the glint lie further forward still.
        var eye =
            Shapes.Extrude(Almond, 0.1f, 0.01f).Scaled(1.22f, 1.3f, 1).In(Obsidian)
            + Shapes.Extrude(Almond, 0.12f, 0.02f).In(Surfaces.Flame.Tinted(0x30b094))
            + Shapes.Ball(0.05f, 8).Scaled(0.75f, 1.15f, 0.4f).At(0, 0.005f, -0.06f).In(Obsidian)
            + Creatures.Glint(0.014f).At(0.025f, 0.03f, -0.08f);
        return lion.Add(eye.Turned(y: -18).At(EyeAt + 0.04f * Vector3.UnitZ).Mirrored());
    }

    /// <summary>
    /// Tilted about its own base before it is moved to the brow; the other way round, the tilt
    /// would swing it off its place.
    /// </summary>
    private static Shape Diadem() =>
        (Fan(Feather(0.3f), 5, 110, 0.05f).In(Turquoise) + Shapes.Ball(0.075f, 8).In(Coral))
            .Turned(x: 22)
            .At(0, 1.12f, -0.43f);

    /// <summary>
    /// Three rings, each shorter, tighter and further forward than the last. Their arcs leave 68,
    /// 82 and 124 degrees open at the bottom, where the jaw hangs.
    /// </summary>
    private static Shape Mane() =>
        Locks(21, 292, radius: 1.02f, length: 0.78f, z: -0.02f, RedStone.Shaded(0.8f))
        + Locks(20, 278, radius: 0.92f, length: 0.62f, z: -0.1f, RedStone.Tinted(0xac5c2c))
        + Locks(17, 236, radius: 0.86f, length: 0.42f, z: -0.19f, Ochre.Tinted(0xc08038));

    /// <summary>A ring of locks like flames, all of which curl away from the crown.</summary>
    private static Shape Locks(int count, float degrees, float radius, float length, float z, Surface stone)
    {
        // The count is also the seed, so the rings differ in their lengths, and a new count
        // reshuffles them.
        var chance = new Chance(count);
        var tress = Shapes.Lathe("M.16 0 C.34 .3 .26 .55 .13 .75 L0 1", sides: 6, curveSteps: 4);
        return Shapes.Many(
            count,
            i =>
            {
                // Spreads the locks evenly about the crown: 21 over 292 degrees run from -146 to
                // 146, with the eleventh upright. A count of 1 would divide zero by zero.
                var angle = degrees * (i / (count - 1f) - 0.5f);
                // The lock at the crown stays straight, and the bend grows to its full 0.24 at 40
                // degrees to either side.
                var curl = -0.24f * Math.Clamp(angle / 40, -1, 1);
                // The bend goes with the square of the height, so the root stays put and the tip
                // moves most. It must come before the scaling, while the tress is still 1 long.
                return tress
                    .Warp(point =>
                        new(point.X + curl * point.Y * point.Y, point.Y, point.Z * 0.55f - 0.12f * point.Y * point.Y)
                    )
                    .Scaled(length * chance.Between(0.92f, 1.08f))
                    .At(0, radius, z)
                    .Turned(z: angle)
                    .In(stone);
            }
        );
    }

    /// <summary>
    /// The profile is one unit high with its point up, so length is the tooth's height. Upper teeth
    /// are turned over by the caller.
    /// </summary>
    private static Shape Tooth(float length) =>
        Shapes.Lathe("M.24 0 Q.26 .55 0 1", sides: 7, curveSteps: 3).Scaled(length).In(Surfaces.Bone);

    private static Shape UpperTeeth() =>
        Tooth(0.26f).Scaled(1.25f, 1, 1.25f).Turned(z: 180).At(0.52f, 0.13f, -0.48f).Mirrored()
        + Tooth(0.13f).Scaled(1.7f, 1, 1.2f).Turned(z: 180).At(0, 0.06f, -0.62f).Repeat(6, 0.12f * Vector3.UnitX);

    /// <summary>
    /// Modelled about the jaw's own node, so that it moves as one piece. The lower fangs stand at x
    /// 0.36, inside the upper ones at 0.52, and pass them when the mouth is shut.
    /// </summary>
    private static Shape JawShape()
    {
        var chin = Limb.Egg(new(0, -0.22f, -0.4f), new(0.44f, 0.22f, 0.3f));
        var bone = new Limb(new(0.26f, -0.14f, -0.48f), 0.14f, new(0.58f, -0.2f, -0.16f), 0.19f);
        var throat = Limb.Egg(new(0, -0.3f, -0.14f), new(0.66f, 0.29f, 0.18f));

        // Long enough to stay in the jowls when the jaw has dropped.
        var hinge = new Limb(new(0.62f, -0.2f, -0.13f), 0.17f, new(0.83f, 0.25f, -0.08f), 0.14f);
        // The fan opens upwards, so it is turned over to hang from the chin.
        var beard = Fan(Feather(0.34f).Scaled(1.3f, 1, 2), 5, 84, 0.06f).Turned(z: 180).At(0, -0.2f, -0.66f);
        return Shapes.Blend(0.06f, 0.08f, [chin, throat, .. Limb.Paired(bone, hinge)]).In(Hide)
            + beard.In(RedStone.Tinted(0xac5c2c))
            + Shapes.Ball(0.26f, 10).Scaled(1, 0.22f, 0.9f).At(0, -0.02f, -0.4f).In(Coral.Shaded(0.8f))
            + Tooth(0.16f).At(0.36f, -0.05f, -0.54f).Mirrored()
            + Tooth(0.09f).Scaled(2, 1, 1.4f).At(0, -0.07f, -0.62f).Repeat(5, 0.11f * Vector3.UnitX);
    }
}
