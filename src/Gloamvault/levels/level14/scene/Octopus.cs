/*
 * Builds the octopus under the porch's node, in three groups: arms that stay still, one waving arm
 * on either side, and a head that breathes and carries the blinking eyes. The arms are given as
 * points in the porch's frame, and Arm turns such a list into a tapering tube with suckers. The
 * head is modelled about its own origin instead, so that it can swell in place. Dappled colours
 * arms and mantle alike and expects points in the porch's frame, which is what makes the pattern
 * run on from one to the other.
 */
namespace Gloamvault.Room14;

/// <summary>The great verdigris octopus that has settled over the door, with its arms round the arch and the tower.</summary>
internal static class Octopus
{
    private const float ArmRadius = 0.15f;
    private const float TipRadius = 0.02f;

    private static readonly Vector3 Head = new(0, 2.42f, -0.12f);
    /// <summary>
    /// Crown and CrownRadii describe the large egg of the mantle in the head's frame. Freckles uses
    /// them as well, to find that egg's surface.
    /// </summary>
    private static readonly Vector3 Crown = new(0, 0.46f, 0.03f);
    private static readonly Vector3 CrownRadii = new(0.46f, 0.52f, 0.38f);
    private static readonly Surface Hide = Surfaces.Skin.Tinted(0x288878);
    private static readonly Surface Sucker = Surfaces.Gloss.Tinted(0xe8a880);

    /// <summary>The right-hand arms, in the porch's frame.</summary>
    private static readonly Vector3[][] Arms =
    [
        [
            new(0.1f, 2.25f, -0.2f),
            new(0.24f, 2.06f, -0.36f),
            new(0.45f, 1.9f, -0.34f),
            new(0.52f, 1.68f, -0.33f),
            new(0.64f, 1.6f, -0.32f),
            new(0.68f, 1.72f, -0.32f),
            new(0.61f, 1.74f, -0.32f),
        ],
        [
            new(0.2f, 2.25f, -0.1f),
            new(0.62f, 2.12f, -0.18f),
            new(0.98f, 1.65f, -0.1f),
            new(1.04f, 1.05f, 0.02f),
            new(0.95f, 0.55f, -0.2f),
            new(1.06f, 0.16f, -0.36f),
            new(1.3f, 0.18f, -0.36f),
            new(1.3f, 0.42f, -0.34f),
            new(1.17f, 0.38f, -0.33f),
        ],
        [
            new(0.2f, 2.3f, 0),
            new(0.7f, 2.36f, 0.02f),
            new(1.12f, 2.02f, 0.5f),
            new(1.2f, 1.8f, 1.1f),
            new(1, 1.85f, 1.62f),
            new(0.62f, 1.55f, 2.02f),
            new(0.5f, 1.25f, 2.08f),
            new(0.66f, 1.2f, 1.99f),
        ],
        [
            new(0.2f, 2.35f, 0),
            new(0.62f, 2.55f, 0),
            new(1.02f, 2.62f, -0.05f),
            new(1.28f, 2.9f, -0.05f),
            new(1.2f, 3.22f, -0.05f),
            new(0.98f, 3.2f, -0.05f),
            new(1.02f, 3.02f, -0.05f),
        ],
    ];

    public static void Build(Node porch)
    {
        var octopus = porch.Child("Octopus");
        // The last list in Arms is held back for the waving pair, so a new still arm has to go
        // before it.
        octopus.Add(Shapes.Group(Arms[..^1].Select(Arm)).Mirrored());
        // The arm is moved by -Head so that the node's origin, about which it swings, lies where
        // the arm joins the head. Mirroring by a scale of -1 works because Head has x = 0. The
        // periods are 4 and 6, so the two sides do not wave together.
        foreach (var side in (float[])[-1, 1])
            octopus
                .Child("WavingArm", Head)
                .Add(Arm(Arms[^1]).At(-Head).Scaled(side, 1, 1))
                .Swinging(new(4, 3, 5), period: 5 + side);

        var head = octopus.Child("Head", Head).Add(Mantle() + Freckles(), Hide).Breathing(0.02f, period: 4.2f);
        // The eyes have a node of their own so that the blink leaves the mantle alone; as a child
        // of the head, they still follow its breathing.
        head.Child("Eyes", at: new(0, 0.02f, -0.29f))
            .Add(Eye().Turned(y: -18).At(0.21f, 0, 0).Mirrored())
            .Blinking(5.1f);
    }

    private static Shape Mantle() =>
        Shapes
            .Blend(
                cell: 0.052f,
                softness: 0.1f,
                [
                    Limb.Egg(Crown, CrownRadii),
                    Limb.Egg(new(0, -0.08f, -0.02f), new(0.36f, 0.24f, 0.3f)),
                    .. Limb.Paired(
                        Limb.Ball(new(0.2f, 0.04f, -0.21f), 0.15f),
                        new Limb(new(0.12f, 0.17f, -0.31f), 0.04f, new(0.31f, 0.15f, -0.27f), 0.04f)
                    ),
                ]
            )
            .Painted(point => Dappled(point + Head));

    /// <summary>Blotched green, which deepens to blue towards the crown.</summary>
    private static Color Dappled(Vector3 point)
    {
        // Without the mottling, the blend is 0 at a height of 2.3, half at 2.8 and full at 3.3,
        // shortly below the top of the crown at 3.4.
        var ground = Color.Lerp(
            0x288468,
            0x144860,
            Maths.InverseLerp(2.3f, 3.3f, point.Y) + 0.35f * Mottle.At(point * 3)
        );
        return Color.Lerp(ground, 0x489c7c, 0.3f + 0.45f * Mottle.At(point * 6));
    }

    private static Shape Freckles()
    {
        var chance = new Chance(6);
        Shape Freckle(int i)
        {
            // Steps of 137.5 degrees spread the freckles round the crown without lining them up,
            // and the range of heights favours its upper part.
            var outwards = Vector3.Normalize(Routes.Bearing(i * 137.5f, 1, chance.Between(-0.2f, 1.5f)));
            var spot = Shapes.Dome(chance.Between(0.025f, 0.06f), sides: 8).Scaled(1, 0.3f, 1);
            // A unit direction times the radii lies on the egg, and the same direction divided by
            // the radii is the normal there, so the spots lie flat although the egg is not round.
            // The factor 0.995 sinks them slightly into the skin.
            return spot.Pointing(outwards / CrownRadii).At(Crown + outwards * CrownRadii * 0.995f);
        }
        return Shapes.Many(34, Freckle).In(Hide.Tinted(0x80c8a8));
    }

    private static Shape Eye() =>
        Shapes.Ball(0.118f).In(Surfaces.Flame.Tinted(0xc88830))
        + Shapes
            .Ball(0.07f, 10)
            .Scaled(0.85f, 0.8f, 0.45f)
            .At(-0.015f, -0.01f, -0.094f)
            .In(Surfaces.Gloss.Tinted(0x0c1014))
        + Creatures.Glint(0.016f, sides: 6).At(-0.03f, 0.018f, -0.12f);

    private static Shape Arm(Vector3[] points)
    {
        const int Suckers = 15;
        var route = Routes.Through(points);
        static float RadiusAt(float along) => float.Lerp(ArmRadius, TipRadius, along);

        Shape SuckerAt(int i)
        {
            // Runs from 2/18 to 16/18 of the arm, which leaves the root, where it enters the head,
            // and the thin tip without suckers.
            var along = (i + 2f) / (Suckers + 3);
            var (middle, heading) = (route(along), Vector3.Normalize(route.Heading(along)));
            // Takes the direction from an axis that lies FootRadius behind the porch, and replaces
            // its height by -0.7, so that suckers look away from the tower and downwards.
            var away = Vector3.Normalize((middle - Lighthouse.FootRadius * Vector3.UnitZ) with { Y = -0.7f });
            // Takes out the part that runs along the arm, so that the sucker stands square to it.
            // This needs an arm that does not run parallel to that direction, since nothing would
            // be left to normalize.
            var outwards = Vector3.Normalize(away - heading * Vector3.Dot(away, heading));
            return Shapes
                .Lathe("M.36 .8 L.4 1.14 L.24 1.16 L0 1", sides: 8)
                .Scaled(RadiusAt(along))
                .Pointing(outwards)
                .At(middle);
        }

        return Shapes.Tube(route, RadiusAt, steps: 36, sides: 9).Painted(Dappled).In(Hide)
            + Shapes.Many(Suckers, SuckerAt).In(Sucker);
    }
}
