/*
 * Models the meshes that Cat hangs on its nodes, once each as static shapes; only the tail joints
 * are built on request. Each part has its joint at the origin, and limbs are made upright by
 * Capsule and then turned to hang down. Face features are cut flat and pressed onto the skull by
 * OnFace, so Skull and SkullRadii shape both the head and whatever lies on it.
 */
namespace Gloamvault.Art;

/// <summary>The cat's parts, each about its own joint: dusk-blue, with a cream bib and a moon on her brow.</summary>
internal static class CatShapes
{
    /// <summary>
    /// GrowTail sets each joint this far along the one before, so the length of the mesh and the
    /// spacing agree.
    /// </summary>
    public const float TailJointLength = 0.052f;
    /// <summary>
    /// Cat places the eyes' node here and Eyes shifts its mesh back by the same amount, so the
    /// node's origin lies at eye height while the eyes are modelled in head space.
    /// </summary>
    public static readonly Vector3 EyeLevel = new(0, 0.092f, 0);

    private const string Almond = "M-.034 -.008 C-.032 .036 .022 .042 .036 .008 C.034 -.036 -.02 -.038 -.034 -.008Z";
    private const string Crescent = "M.004 .017 A.017 .017 0 1 1 .015 -.008 A.0135 .0135 0 1 0 .004 .017Z";

    /// <summary>
    /// The surfaces and skull measures must stay above the shapes: static initialisers run in
    /// textual order, and a shape built earlier would read them unset.
    /// </summary>
    private static readonly Surface Coat = Surfaces.Fur.Tinted(0x454c6c);
    private static readonly Surface Cream = Surfaces.Fur.Tinted(0xe4dccc);
    private static readonly Surface Pink = Surfaces.Fur.Tinted(0xd08488);
    private static readonly Surface Liner = Surfaces.Fur.Tinted(0x14121c);
    private static readonly Vector3 Skull = new(0, 0.085f, 0.02f);
    private static readonly Vector3 SkullRadii = new(0.128f, 0.106f, 0.11f);

    /// <summary>
    /// The coat's second limb ends at (0, 0.1, 0.262), where Cat attaches the neck. The bib is a
    /// separate, finer blend, which gives it a surface of its own.
    /// </summary>
    public static Shape Torso { get; } =
        Shapes
            .Blend(
                cell: 0.022f,
                softness: 0.05f,
                new Limb(Vector3.Zero, 0.102f, new(0, 0.012f, 0.21f), 0.084f),
                new Limb(new(0, 0.02f, 0.22f), 0.07f, new(0, 0.1f, 0.262f), 0.055f)
            )
            .In(Coat)
        + Shapes
            .Blend(
                cell: 0.016f,
                softness: 0.025f,
                new Limb(new(0, 0.04f, 0.262f), 0.054f, new(0, -0.025f, 0.256f), 0.052f),
                new Limb(new(0, -0.025f, 0.262f), 0.046f, new(0, -0.092f, 0.222f), 0.01f)
            )
            .In(Cream);

    public static Shape Head { get; } = Face() + Muzzle();

    public static Shape Collar { get; } =
        Shapes
            .Torus(0.073f, 0.014f, steps: 16)
            .Turned(x: 16)
            .At(0, -0.016f, 0.012f)
            .In(Surfaces.Velvet.Tinted(0xb02c34));

    public static Shape Eyes { get; } = Eye().At(-EyeLevel).Mirrored() + Glints().At(-EyeLevel);

    /// <summary>
    /// The pink lining is a smaller, flatter cone, tilted back and set forward so that it shows at
    /// the front of the ear.
    /// </summary>
    public static Shape Ear { get; } =
        Shapes.Lathe("M.056 -.03 Q.062 .04 .008 .104 L0 .108", 10, curveSteps: 4).Scaled(1, 1, 0.55f).In(Coat)
        + Shapes
            .Lathe("M.038 -.01 Q.04 .04 0 .092", 8, curveSteps: 3)
            .Scaled(1, 1, 0.4f)
            .Turned(x: -11)
            .At(0, 0, 0.026f)
            .In(Pink);

    /// <summary>
    /// The leg ends 0.19 below its joint and the paw sits 0.018 lower; the shank keeps the same
    /// gap, 0.095 to 0.113.
    /// </summary>
    public static Shape Foreleg { get; } = Capsule(0.038f, 0.026f, 0.19f).Turned(x: 180).In(Coat) + Paw(-0.208f);

    /// <summary>
    /// Cat hangs the shank at -0.11, just past this length of 0.095, where the rounded end of 0.04
    /// still covers the joint.
    /// </summary>
    public static Shape Thigh { get; } = Capsule(0.078f, 0.04f, 0.095f).Turned(x: 174).Scaled(0.75f, 1, 1).In(Coat);

    public static Shape Shank { get; } = Capsule(0.032f, 0.026f, 0.095f).Turned(x: 180).In(Coat) + Paw(-0.113f);

    /// <summary>The keeper's own key, which hangs from her collar.</summary>
    public static Shape Key { get; } =
        Shapes
            .Extrude(
                "M-.005 -.03 A.017 .017 0 1 0 .005 -.03 V-.056 H.017 V-.064 H.011 V-.069 H.017 V-.077 H-.005Z"
                    + Outlines.Circle(0.008f, y: -0.014f),
                depth: 0.009f,
                bevel: 0.002f
            )
            .In(Surfaces.Gold);

    public static Shape TailJoint(int joint, int joints)
    {
        // The radius where a joint begins. With 9 joints it swells from 0.022 at the root to about
        // 0.033 at joint 6, then eases off.
        float Girth(int at) => 0.022f + 0.011f * MathF.Sin(2.3f * at / joints);
        // The cream tip starts 12% wider than the coat it meets, about 0.036 against 0.032, and
        // narrows to 0.02.
        if (joint == joints - 1)
            return Capsule(Girth(joint) * 1.12f, 0.02f, TailJointLength).In(Cream);
        // Ends at the radius with which the next joint begins, so the coat runs on without a step.
        return Capsule(Girth(joint), Girth(joint + 1), TailJointLength).In(Coat);
    }

    private static Shape Face()
    {
        // Tufts that taper almost to a point; blended with the skull, they grow out of it
        // smoothly.
        var cheeks = Limb.Paired(
            new Limb(new(0.06f, 0.052f, 0.03f), 0.052f, new(0.142f, 0.04f, 0.008f), 0.006f),
            new Limb(new(0.06f, 0.04f, 0.03f), 0.04f, new(0.122f, 0.004f, 0.012f), 0.005f)
        );
        var moon = OnFace(Shapes.Extrude(Crescent, 0.004f, bevel: 0).Scaled(-1, 1, 1), 0, 0.15f, lift: 0.001f);
        return Shapes.Blend(0.014f, 0.018f, [Limb.Egg(Skull, SkullRadii), .. cheeks]).In(Coat) + moon.In(Cream);
    }

    private static Shape Muzzle()
    {
        var pad = Shapes.Ball(0.026f, 10).Scaled(1.1f, 0.82f, 0.9f).At(0.02f, 0.042f, 0.118f);
        var chin = Shapes.Ball(0.03f, 10).Scaled(1.1f, 0.7f, 1.1f).At(0, 0.02f, 0.096f);
        var nose = Shapes.Extrude("M-.014 .006 Q0 .012 .014 .006 Q.008 -.006 0 -.01 Q-.008 -.006 -.014 .006Z", 0.018f);
        // The roots are 0.004 apart and the tips 0.03, so the whiskers fan out.
        var whiskers = Shapes.Many(
            3,
            i =>
                Shapes.Tube(
                    Routes.Sag(new(0.038f, 0.044f - i * 0.004f, 0.128f), new(0.17f, 0.062f - i * 0.03f, 0.12f), -0.01f),
                    radius: 0.0017f,
                    steps: 4,
                    sides: 3,
                    taper: 0.4f
                )
        );
        // Only the pad and whiskers are mirrored. Chin and nose lie on the midline, where
        // mirroring would double them.
        return ((pad + whiskers.NearOnly()).Mirrored() + chin).In(Cream)
            + nose.Turned(x: -18).At(0, 0.061f, 0.133f).In(Pink);
    }

    // Flat layers laid over the skull, so that the eye neither bulges nor stares.
    private static Shape Eye()
    {
        // x and y are offsets from the eye's middle. The lifts must keep their order, liner 0.005,
        // iris 0.0075, pupil 0.0095, then glints 0.012, or one layer would hide the next.
        Shape Layer(string outline, float scale, float x, float y, float lift) =>
            OnFace(
                Shapes.Extrude(outline, 0.003f, bevel: 0, curveSteps: 8).Scaled(scale, scale, 1),
                0.055f + x,
                EyeLevel.Y + y,
                lift
            );
        // The heights are in head space, which works because Layer has already put the iris in
        // place: yellow below 0.07, brown above 0.115.
        var iris = Layer(Almond, 0.94f, 0, 0, 0.0075f)
            .Painted(point => Color.Lerp(0xf8d458, 0xc07018, Maths.InverseLerp(0.07f, 0.115f, point.Y)));
        var pupil = Layer(
            "M0 -.023 C.027 -.021 .027 .023 0 .025 C-.027 .023 -.027 -.021 0 -.023Z",
            1,
            -0.003f,
            0.001f,
            0.0095f
        );
        // The same almond at 1.08 behind one at 0.94 leaves a dark rim round the iris.
        return Layer(Almond, 1.08f, 0.001f, 0.0025f, 0.005f).In(Liner)
            + (iris + pupil.Painted(_ => 0x100c18)).In(Surfaces.Void);
    }

    // Both catch the same light, so they are not mirrored.
    private static Shape Glints()
    {
        var glint = Shapes.Extrude(Outlines.Circle(0.0062f) + Outlines.Circle(0.0028f, -0.014f, -0.019f), 0.002f, 0);
        return (OnFace(glint, 0.06f, 0.103f, 0.012f) + OnFace(glint, -0.044f, 0.103f, 0.012f)).In(
            Surfaces.Void.Tinted(Color.White)
        );
    }

    /// <summary>
    /// Presses a flat shape onto the front of the skull by moving each point along z only, so its
    /// outline seen from the front is unchanged.
    /// </summary>
    private static Shape OnFace(Shape flat, float x, float y, float lift) =>
        flat.At(x, y, 0)
            .Warp(point =>
            {
                // The distance from the skull's middle, measured in radii. It must stay within 1,
                // or the root below gives NaN. The eye's middle (0.055, 0.092) gives about (0.43,
                // 0.07), so z is 0.02 + 0.11 * 0.90 = 0.119 before the lift.
                var across = (point - Skull).AsVector2() / SkullRadii.AsVector2();
                return point with
                {
                    Z = point.Z + lift + Skull.Z + SkullRadii.Z * MathF.Sqrt(1 - across.LengthSquared()),
                };
            });

    /// <summary>
    /// A flattened ball pushed forward for the toes, and a short cuff that overlaps the end of the
    /// leg and hides the seam.
    /// </summary>
    private static Shape Paw(float y) =>
        (
            Shapes.Ball(0.033f, 10).Scaled(1, 0.72f, 1.25f).At(0, y, 0.011f)
            + Capsule(0.029f, 0.032f, 0.025f).At(0, y + 0.008f, 0)
        ).In(Cream);

    /// <summary>
    /// Turns a profile about the y axis. The origin is the centre of the lower cap, so a limb
    /// pivots inside its own rounded end; the foreleg's 0.038, 0.026 and 0.19 span from -0.038 to
    /// 0.216.
    /// </summary>
    private static Shape Capsule(float from, float to, float length) =>
        Shapes.Lathe(
            $"M0 {-from} A{from} {from} 0 0 1 {from} 0 L{to} {length} A{to} {to} 0 0 1 0 {length + to}",
            sides: 10,
            curveSteps: 3
        );
}
