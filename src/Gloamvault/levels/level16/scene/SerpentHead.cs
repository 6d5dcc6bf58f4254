/*
 * Models the serpent's head and wires it into a SnakeHeadView. Skull, fangs and ruff are fixed to
 * the head node, while the jaw is a child node that turns about the hinge and carries the crank
 * with it. The shapes face -Z, and paired features are modelled on the +X side and mirrored.
 */
using static Gloamvault.Room16.Carvings;
using static Gloamvault.Room16.Layout16;

namespace Gloamvault.Room16;

/// <summary>The serpent's plumed head. Its origin is the hinge of the jaw, on which the crank lies.</summary>
internal static class SerpentHead
{
    private const float Gape = 30;

    private static readonly Vector3 EyeAt = new(0.2f, 0.2f, -0.27f);

    public static SnakeHeadView Build(RoomBuilder room, Node head, Surface skin)
    {
        head.Add(Skull(), skin).Add(Fangs() + Ruff());
        // The node lies on the centre line and the eye is shifted out before mirroring, so one
        // blinking node serves both eyes.
        head.Child("Eyes", at: EyeAt with { X = 0 }).Add(Eye().At(EyeAt.X, 0, 0).Mirrored()).Blinking();

        // The jaw reaches out along -Z, so a negative turn about X lowers its tip. The crank is
        // given in the jaw's own coordinates and tilts along with it.
        var jaw = head.Child("Jaw", at: new(0, -0.02f, 0), turn: new(-Gape, 0, 0)).Add(Jaw());
        var crank = room.Pickup(
            jaw,
            Items16.Handle,
            at: new(-0.1f, 0.025f, -0.53f),
            turn: new(90, 70, 0),
            enabled: false
        );
        return room.StoryView(
            head,
            Framing.Fitting(1.6f, Layout16.Left + 32, pitch: 4),
            new SnakeHeadView { handlePickup = crank, mouth = jaw },
            aim: new(0, 0, -0.3f)
        );
    }

    private static Shape Skull()
    {
        var cranium = Limb.Egg(new(0, 0.12f, -0.14f), new(0.3f, 0.2f, 0.3f));
        var snout = new Limb(new(0, 0.11f, -0.3f), 0.15f, new(0, 0.1f, -0.6f), 0.125f) { Squash = new(1.65f, 1, 1) };
        var brow = new Limb(new(0.13f, 0.26f, -0.37f), 0.04f, new(0.22f, 0.32f, -0.16f), 0.055f);
        // The dark ball added below has to follow this one. Its centre lies about 0.036 away and
        // its radius is 0.022, so it breaks through the 0.05 ball by less than 0.01 at the front.
        var nostril = Limb.Ball(new(0.09f, 0.2f, -0.63f), 0.05f);
        return Shapes.Blend(0.036f, 0.05f, [cranium, snout, .. Limb.Paired(brow, nostril)])
            + Shapes.Ball(0.022f, 6).At(0.095f, 0.205f, -0.665f).Mirrored().In(Obsidian)
            + Shapes
                .Cone(0.05f, 0.09f, sides: 4)
                .Along(Routes.Line(new(0, 0.22f, -0.5f), new(0, 0.31f, -0.1f)), 4)
                .In(Coral);
    }

    private static Shape Eye() =>
        (
            Shapes.Ball(0.075f, 10).In(Surfaces.Flame.Tinted(0xd09020))
            + Shapes.Ball(0.055f, 8).Scaled(0.3f, 1, 0.4f).At(0, 0, -0.06f).In(Obsidian)
        ).Turned(y: -42);

    private static Shape Fangs() =>
        Shapes.Cone(0.032f, 0.17f, sides: 6).Turned(x: 170).At(0.16f, 0.03f, -0.63f).Mirrored().In(Surfaces.Bone);

    /// <summary>
    /// Spread evenly from end to end, 11 feathers over 260 degrees and 10 over 234 both stand 26
    /// degrees apart, which puts the short feathers in the gaps between the long ones.
    /// </summary>
    private static Shape Ruff() =>
        (
            Fan(Feather(0.52f).Turned(x: 14), 11, 260, 0.16f).At(0, 0, 0.06f).In(Coral)
            + Fan(Feather(0.36f).Turned(x: 8), 10, 234, 0.18f).In(PaleStone.Tinted(0xd0a850))
        ).At(0, 0.08f, 0.02f);

    private static Shape Jaw()
    {
        var bone = new Limb(new(0, -0.07f, -0.1f), 0.12f, new(0, -0.06f, -0.58f), 0.075f) { Squash = new(2.3f, 1, 1) };
        // The outline is drawn upwards, 0.47 long. The turn of -93 degrees lays it forward with a
        // slight droop, so from z = -0.36 its forked tip reaches about -0.83, beyond the snout.
        const string Tongue = "M-.05 0 L-.025 .36 L-.06 .47 L0 .4 L.06 .47 L.025 .36 L.05 0Z";
        return Shapes.Blend(0.04f, 0.04f, bone).In(Surfaces.Leather.Tinted(0xb89050))
            + Shapes.Ball(0.17f, 10).Scaled(1, 0.2f, 1.7f).At(0, 0.01f, -0.32f).In(Coral.Shaded(0.55f))
            + Shapes.Extrude(Tongue, 0.014f).Turned(x: -93).At(0, 0.04f, -0.36f).In(Coral);
    }
}
