/*
 * Builds the golem as a tree of nodes and writes its whole performance into one animation clip.
 * The head, arms and heart hang from the chest and the eyes from the head, so moving the chest
 * carries them along. The constructor makes parents before children and calls Animate last, since
 * the clip needs the finished nodes. The animator is added disabled, so the golem stays slumped
 * until it is enabled.
 */
namespace Gloamvault.Room16;

/// <summary>The basalt giant, built slumped in its basin. It rises, roars, breathes on the pyramid and sinks back.</summary>
internal sealed class Golem
{
    /// <summary>Seconds into its clip at which it breathes fire, and at which it has done.</summary>
    public const float BreathBegins = 4;
    /// <summary>
    /// Awakening takes the fire's duration from these two times, so changing either alters the pose
    /// and the flames together.
    /// </summary>
    public const float BreathEnds = 11;

    /// <summary>
    /// Each track ends with a return at this time, so the parts all settle at the same moment.
    /// </summary>
    private const float Asleep = 14.5f;

    private static readonly Surface Rock = Surfaces.Basalt.Tinted(0x545060);

    private readonly Node chest;
    private readonly Node[] arms;
    private readonly Node fire;
    private readonly Node eyes;

    public Golem(Node summit)
    {
        Root = summit.Child("Golem", Summit.BasinAt + new Vector3(0, 0, 0.2f)).Add(Legs(), Rock);
        chest = Root.Child("Chest", new(0, 0.42f, 0.05f), new(-16, 0, 4)).Add(Chest(), Rock);
        Head = chest.Child("Head", new(0, 1.02f, -0.24f), new(-10, 0, -9)).Add(Skull(), Rock);
        // The arms must come after the chest, because Arm hangs them on it.
        arms = [Arm(-1), Arm(1)];
        fire = chest
            .Child("Heart", new(0, 0.55f, -0.33f))
            .Add(Carvings.Disc(0.1f, 0.1f, 8), Surfaces.Lava)
            .Breathing(0.08f);
        eyes = Head.Child("Eyes", new(0, 0.11f, -0.235f))
            .Add(Shapes.Box(0.11f, 0.022f, 0.04f, 0).Turned(z: 8).At(0.105f, 0, 0).Mirrored(), Surfaces.Lava);
        Animate(Root.Add(new Animator { Enabled = false }).State(GolemCutScene.Wake));
    }

    public Node Root { get; }

    public Node Head { get; }

    public Node Heart => fire;

    /// <summary>
    /// These are the five nodes clad in rock. The heart and the eyes wear lava and are left out.
    /// </summary>
    public Node[] Pieces => [Root, chest, Head, .. arms];

    /// <summary>
    /// The seeds run from 1 to 13 through the lumps and the hewn parts of the skull, so no two of
    /// those calls repeat a stone.
    /// </summary>
    private static Shape Lump(float width, float height, float depth, int seed) =>
        Shapes.Rock(seed).Scaled(width, height, depth);

    private static Shape Legs() =>
        Lump(0.4f, 0.3f, 0.33f, 1).At(0, 0.3f, 0.05f)
        + (
            Lump(0.2f, 0.2f, 0.32f, 2).Turned(25, -20).At(0.33f, 0.36f, -0.24f)
            + Lump(0.18f, 0.24f, 0.18f, 3).At(0.44f, 0.22f, -0.5f)
        ).Mirrored();

    /// <summary>
    /// The five spines fan out from the middle one: it is 0.5 tall and upright, while the outermost
    /// are 0.5 - 0.18 = 0.32 tall and tilted 40 degrees to either side.
    /// </summary>
    private static Shape Chest() =>
        Lump(0.36f, 0.28f, 0.28f, 4).At(0, 0.2f, 0)
        + Lump(0.58f, 0.44f, 0.38f, 5).At(0, 0.66f, 0.04f)
        + Lump(0.27f, 0.2f, 0.15f, 6).At(0.27f, 0.74f, -0.25f).Mirrored()
        + Carvings.Ring(0.125f, 0.04f, 8).At(0, 0.55f, -0.36f)
        + Shapes.Many(
            5,
            i =>
                Shapes
                    .Cone(0.13f, 0.5f - Math.Abs(i - 2) * 0.09f, sides: 5)
                    .Faceted()
                    .Turned(30, 0, (2 - i) * 20)
                    .At((i - 2) * 0.17f, 0.92f, 0.2f)
        );

    private static Shape Skull() =>
        Shapes.Hewn(0.42f, 0.4f, 0.42f, 7).At(0, 0.12f, -0.02f)
        + Shapes.Hewn(0.26f, 0.1f, 0.16f, 8).Turned(z: 10).At(0.12f, 0.21f, -0.22f).Mirrored()
        + Shapes.Hewn(0.09f, 0.17f, 0.1f, 9).At(0, 0.08f, -0.25f)
        + Shapes.Hewn(0.48f, 0.15f, 0.4f, 10).At(0, -0.12f, -0.1f)
        + Shapes.Cone(0.04f, 0.1f, sides: 4).At(0.16f, -0.05f, -0.26f).Mirrored();

    private Node Arm(int side)
    {
        var fingers = Shapes.Hewn(0.085f, 0.16f, 0.12f).Repeat(3, 0.09f * Vector3.UnitX).At(0.14f, -0.98f, -0.3f);
        var arm =
            Lump(0.3f, 0.27f, 0.29f, 11).At(0.05f, 0.04f, 0)
            + Lump(0.16f, 0.26f, 0.16f, 12).At(0.15f, -0.32f, 0)
            + Lump(0.22f, 0.32f, 0.22f, 13).Turned(x: 20).At(0.16f, -0.72f, -0.13f)
            + fingers;
        // The arm is modelled for the right side; scaling x by side flips it for the left, so a
        // forearm at 0.16 goes to -0.16.
        return chest.Child("Arm", new(side * 0.6f, 0.82f, 0), new(20, 0, 0)).Add(arm.Scaled(side, 1, 1), Rock);
    }

    /// <summary>
    /// Times are seconds from the start of the clip, not lengths of steps, so each track's must
    /// rise. Shifts and turns are added to the rest pose, and Back returns to it.
    /// </summary>
    private void Animate(AnimationClip wake)
    {
        const float Roar = 2.2f;
        wake.Shift(chest)
            .To(0.4f, new(0, -0.05f, 0))
            .To(1.6f, new(0, 0.22f, 0), Ease.OutBack)
            .Hold(BreathEnds + 1)
            .Back(Asleep);
        // The chest rests at (-16, 0, 4), so this turn brings it to (14, 0, 0), reared back and
        // level for the roar. The breath's 6 brings it forward again to -10.
        wake.Turn(chest)
            .To(Roar, new(30, 0, -4))
            .Hold(BreathBegins - 0.6f)
            .To(BreathBegins, new(6, 0, -4), Ease.InCubic)
            .Hold(BreathEnds)
            .Back(Asleep);
        // The 9 about z cancels the head's resting tilt of -9, so it looks from side to side
        // upright.
        wake.Turn(Head)
            .To(0.9f, new(12, 25, 9))
            .To(1.5f, new(12, -25, 9))
            .To(Roar + 0.3f, new(30, 0, 9))
            .Hold(BreathBegins - 0.6f)
            .To(BreathBegins, new(-4, 0, 9))
            .Hold(BreathEnds)
            .Back(Asleep);
        // The eyes open by stretching to 3.2 times their height and stay so until 12.5, past the
        // end of the breath.
        wake.Scale(eyes).To(0.5f, new(1, 3.2f, 1)).Hold(BreathEnds + 1.5f).Back(Asleep);
        foreach (var arm in arms)
        {
            // The side is read back from the shoulder's x, 0.6 or -0.6, so the roll is mirrored:
            // 125 on the right, -125 on the left.
            var side = MathF.Sign(arm.LocalPosition.X);
            wake.Turn(arm)
                .Hold(1)
                .To(Roar + 0.3f, new(20, 0, side * 125))
                .Hold(BreathBegins - 0.6f)
                .To(BreathBegins, new(35, 0, side * 22), Ease.InCubic)
                .Hold(BreathEnds)
                .Back(Asleep);
        }
    }
}
