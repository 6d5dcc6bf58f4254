/*
 * Builds the crane with its hanging shark, and the line, landing place and splash for the shark's
 * fall. The hanging parts share the JibTip node as parent, so the line's length, the shark's start
 * and its splashdown are measured from one point. The line is a rod stretched by its node's y
 * scale, and the constructor picks both so that the resting and the paid-out length come out
 * right. Unreeve later removes the rope between reel and crane.
 */
namespace Gloamvault.Room14;

/// <summary>A timber crane, and the fat shark that hangs from it by the tail.</summary>
internal sealed class SharkCrane
{
    private const float MastHeight = 2.75f;
    private const float LineAtRest = 0.3f;
    private const float Drop = 3;

    private static readonly Vector3 JibTip = new(-0.78f, 2.95f, -0.42f);
    private static readonly Vector3 Heel = new(0.3f, 2.45f, 0.26f);
    private static readonly Color Back = 0x546c7c;
    private static readonly Color Belly = 0xd8d4c8;

    /// <summary>
    /// Kept as a node of its own, apart from the timbers, so that Unreeve can remove the rope
    /// alone.
    /// </summary>
    private readonly Node fall;

    public SharkCrane(Node crane)
    {
        crane.Add(Timbers());
        fall = crane.Child("Fall").Add(Fall());
        crane.Add(Ironwork.Bracket(0.45f).At(0, 1.6f, -0.07f).Turned(y: -25), Surfaces.Iron);
        // The lantern's bearing and height match the bracket's, and its distance of 0.52 is the
        // bracket's size of 0.45 plus its offset of 0.07.
        crane.Lantern(Routes.Bearing(-25, 0.52f, 1.6f), brightness: 1.1f).Swinging(new(3, 0, 4));

        var tip = crane.Child("JibTip", JibTip - 0.12f * Vector3.UnitY);
        // The full length after the fall: 0.3 + 3 = 3.3.
        var paidOut = LineAtRest + Drop;
        Line = tip.Child("Line")
            .Add(Shapes.Rod(default, new(0, -paidOut / ReelCutScene.PaidOutRopeScale, 0), 0.02f), Surfaces.Hemp);
        // The final scale cancels out against the rod's length, which leaves 0.3 showing at rest,
        // so the line ends where the shark is hung.
        Line.LocalScale = new(1, ReelCutScene.PaidOutRopeScale * LineAtRest / paidOut, 1);

        Shark = tip.Child("Shark", at: -LineAtRest * Vector3.UnitY);
        // The sway is on a child, so the cutscene can move the Shark node without working against
        // it.
        Shark.Child("Body", turn: new(0, -8, 0)).Add(Body()).Swinging(new(2, 22, 3), period: 5);
        Splashdown = tip.Child("Splashdown", at: -paidOut * Vector3.UnitY);
        // The quay's top is y 0 here, so -QuayTop.Y puts the splash at the room's zero height,
        // straight below the jib's tip.
        Splash = crane.Child("Splash", JibTip with { Y = -Layout14.QuayTop.Y }).Add(Particles.Splash(1.6f));
    }

    public Node Shark { get; }
    public Node Line { get; }
    public Node Splashdown { get; }
    public ParticleSystem Splash { get; }

    /// <summary>With the reel gone, the line runs out after the shark.</summary>
    public void Unreeve() => fall.Destroy();

    private static Shape Timbers()
    {
        var head = MastHeight * Vector3.UnitY;
        var frame =
            Shapes.Beam(default, head, 0.14f)
            + Shapes.Beam(Heel, JibTip, 0.11f)
            + Shapes.Beam(new(0, 1.75f, 0), Vector3.Lerp(Heel, JibTip, 0.78f), 0.08f)
            + Shapes.Beam(new(0, 0, -0.32f), new(0, 0.6f, 0), 0.07f).Around(4);
        var sheaves = Machinery.Pulley(0.1f).Turned(y: -40);
        var bands = Shapes.Box(0.16f, 0.05f, 0.16f).At(0, 1.4f, 0).Repeat(3, 0.7f * Vector3.UnitY);
        return frame.In(Surfaces.Oak) + (sheaves.At(JibTip) + sheaves.At(Heel) + bands).In(Surfaces.Iron);
    }

    /// <summary>The line from the reel, over both sheaves.</summary>
    private static Shape Fall() =>
        Rigging.Rope(new(0.55f, Reel.AxleHeight + 0.2f, -0.18f), Heel + 0.1f * Vector3.UnitY, 0.02f)
        + Rigging.Rope(Heel + 0.14f * Vector3.UnitY, JibTip + 0.1f * Vector3.UnitY, 0.01f);

    /// <summary>It hangs nose down from the origin, with its belly to the front.</summary>
    private static Shape Body()
    {
        var flat = new Vector3(1, 1, 0.4f);
        var trunk = Shapes
            .Blend(
                cell: 0.052f,
                softness: 0.09f,
                new Limb(new(0, 0, 0), 0.06f, new(0, -0.9f, 0), 0.36f),
                new Limb(new(0, -0.9f, 0), 0.36f, new(0, -1.48f, 0.08f), 0.13f),
                Limb.Egg(new(0, -1.24f, -0.25f), new(0.2f, 0.1f, 0.14f)) with
                {
                    Carves = true,
                }
            )
            .Painted(point =>
                Color.Lerp(Belly, Back, Maths.InverseLerp(-0.16f, -0.08f, point.Z + 0.03f * Mottle.At(point * 9)))
            );
        var fin = Shapes.Extrude("M0 -.16 Q.28 -.08 .4 .24 Q.18 .1 0 .14Z", 0.05f, bevel: 0.018f);
        var fins =
            fin.At(0.29f, -0.85f, -0.06f).Mirrored()
            + fin.Turned(y: -90).At(0, -0.75f, 0.27f)
            + fin.Scaled(0.9f).At(0, 0.08f, 0).Mirrored();
        var mouth = Shapes
            .Ball(0.17f, 10)
            .Scaled(1.05f, 0.55f, 0.5f)
            .At(0, -1.24f, -0.11f)
            .In(Surfaces.Skin.Tinted(0x781c2c));
        var tooth = Shapes.Cone(0.024f, 0.07f, sides: 4);
        var teeth =
            Shapes.Many(
                7,
                i => tooth.Turned(z: 180).AtBearing((i - 3) * 11, 0.26f, -1.14f - 0.004f * (i - 3) * (i - 3))
            ) + Shapes.Many(6, i => tooth.AtBearing((i - 2.5f) * 15, 0.165f, -1.33f));
        var eyes =
            Shapes.Ball(0.07f, 10).At(0.2f, -1.3f, -0.01f).In(Surfaces.Gloss)
            + Shapes.Ball(0.04f, 8).At(0.228f, -1.305f, -0.04f).In(Surfaces.Gloss.Tinted(0x0c1014));
        // Cut on one side only; the eye and these slits are mirrored together at the end. The
        // radius shrinks by 0.012 per slit to follow the narrowing trunk.
        var gills = Shapes
            .Many(
                3,
                i =>
                    Shapes.Tube(
                        along => Routes.Bearing(-50 - 40 * along, 0.355f - 0.012f * i, -0.95f - 0.05f * i),
                        0.008f,
                        4,
                        4
                    )
            )
            .In(Surfaces.Skin.Tinted(0x283848));
        return trunk.In(Surfaces.Skin)
            + fins.In(Surfaces.Skin.Tinted(Back))
            + mouth
            + teeth.In(Surfaces.Bone)
            + (eyes + gills).Mirrored()
            + Shapes.Coil(0.085f, 3, 0.02f).At(0, -0.12f, 0).In(Surfaces.Hemp);
    }
}
