using static Gloamvault.Room02.Layout02;

namespace Gloamvault.Room02;

// The two toys that trade places: the felt rabbit and the masked porcelain doll, with their parts that the story moves.
internal sealed partial class Armchair
{
    /// <summary>The rabbit and its stitched belly, which the knife opens on the winding key.</summary>
    private static (Node Body, Touchable Key, Node Hidden, Node Knife) Rabbit(RoomBuilder room, Node rabbit)
    {
        var model = rabbit.Child("Stuffing");
        model.Add(RabbitShape().Turned(x: 90));
        var belly = model.Child("Belly", at: new(0, 0.12f, 0.22f));
        belly.Add(
            Shapes.Box(0.12f, 0.02f, 0.14f, bevel: 0.008f).At(0.06f, 0, 0).In(Felt.Tinted(0xa89080))
                + Shapes
                    .Many(
                        5,
                        i =>
                            Shapes.Rod(
                                new(-0.01f, 0.012f, -0.055f + i * 0.028f),
                                new(0.01f, 0.012f, -0.04f + i * 0.028f),
                                0.003f,
                                4
                            )
                    )
                    .Mirrored()
                    .In(Surfaces.Hemp.Tinted(0x4c2c2c)),
            Felt
        );
        // Behind the flap, the dark hole in the stuffing that the cut opens, where the key is found.
        // Its torn edge is ringed with tufts of cotton wadding that bulge out of it, thickest where the stuffing
        // spills over the lower lip, and its walls are the dark underside of the felt, deepening to black.
        var hole = new Vector3(0.06f, 0.112f, 0.22f);
        model.Add(Shapes.Box(0.1f, 0.012f, 0.12f, bevel: 0.006f).At(hole), Surfaces.Canvas.Tinted(0x3a2820));
        model.Add(Shapes.Box(0.07f, 0.01f, 0.09f, bevel: 0.004f).At(hole + new Vector3(0, 0.003f, 0)), Surfaces.Void);
        var wadding = Shapes.Many(
            14,
            i =>
            {
                var (sin, cos) = MathF.SinCos((i + 0.3f * (i % 3)) * MathF.Tau / 14);
                var lower = cos < -0.3f ? 1.4f : 1;
                var size = (0.01f + 0.004f * ((i * 7) % 3)) * lower;
                var at = hole + new Vector3(0.05f * sin, 0.006f + 0.004f * (i % 2), 0.06f * cos);
                // Each tuft a lumpy pair of wisps, so the rim looks pulled apart, not beaded.
                return Shapes.Ball(size, 5).Scaled(1.3f, 0.6f, 0.9f).Turned(y: i * 40).At(at)
                    + Shapes.Ball(size * 0.7f, 5).At(at + new Vector3(0.008f * cos, 0.004f, -0.008f * sin));
            }
        );
        model.Add(wadding, Surfaces.Canvas.Tinted(0xe4dccc));
        var animator = rabbit.Add(new Animator { Enabled = false });
        // The flap swings out towards the player on its stitched edge, and hangs open beside the hole.
        animator.State("cutRabitAnim").Turn(belly).To(0.6f, new(0, 0, 0)).To(1.4f, new(0, 0, 110), Ease.OutBack);

        // The knife that the player drops on the rabbit, seen running down the seam before the flap opens.
        var knife = rabbit.Child("CuttingKnife", at: KnifeCutFrom, turn: new(0, 0, 180));
        knife.Add(Items02.KnifeShape());
        knife.SetActive(false);

        var hidden = rabbit.Child("KeyHidden", at: new(0, 0.02f, 0.2f));
        var key = room.Pickup(
            rabbit,
            Items02.WindingKey,
            at: new(0.06f, 0.15f, 0.2f),
            turn: new(90, 0, 0),
            enabled: false
        );
        return (model, key, hidden, knife);
    }

    /// <summary>Where the knife's tip goes into the top of the seam, and where it leaves at the bottom.</summary>
    public static readonly Vector3 KnifeCutFrom = new(0, 0.3f, 0.33f);
    public static readonly Vector3 KnifeCutTo = new(0, 0.3f, 0.21f);

    private sealed record DollParts(
        Touchable[] Straps,
        Node Mask,
        Node Jaw,
        Node Teeth,
        Node TeethOpen,
        Touchable Mouth,
        Touchable KeyTarget,
        Rotator Key,
        Touchable Medallion,
        Node[] Eyes,
        Animator Animator
    );

    /// <summary>The porcelain doll, masked and strapped, with a key socket in its belly and its jaw on a hinge.</summary>
    private static DollParts Doll(RoomBuilder room, Node doll)
    {
        doll.Add(DollShape().Turned(x: 90));
        Node[] eyes = [.. ((float[])[-1, 1]).Select(side => Eye(doll, side))];
        var jaw = doll.Child("LowerJaw", at: new(0, 0.08f, 0.4f), turn: new(50, 0, -180));
        jaw.Add(Shapes.Box(0.1f, 0.03f, 0.04f).At(0, 0.015f, 0), Porcelain);
        // The dark slit of the mouth, which the closed jaw shuts and the open one leaves gaping.
        doll.Add(Shapes.Ball(0.03f, 12).Scaled(1.4f, 0.3f, 0.55f).At(0, 0.1f, 0.405f), Surfaces.Void);
        var teeth = doll.Child("UpperTeeth", at: new(0, 0.1f, 0.41f));
        teeth.Add(Shapes.Box(0.08f, 0.012f, 0.015f), Surfaces.Bone);
        var teethOpen = doll.Child("UpperTeethOpen", at: new(0, 0.1f, 0.44f), turn: new(-20, 0, 0));

        var mask = doll.Child("FaceMask", at: new(0, 0.12f, 0.47f));
        mask.Add(MaskShape(), Surfaces.Leather.Tinted(0x302428));
        mask.Add(
            Shapes.Torus(0.128f, 0.008f, 28, 4).Scaled(1, 1, 0.35f).FacingUp().At(0, -0.12f, 0),
            Surfaces.Leather.Tinted(0x3c2c24)
        );
        mask.Add(
            new BoxCollider
            {
                // As wide as its band, which would otherwise sink into the cushion as it comes to rest.
                Size = new(0.26f, 0.05f, 0.16f),
                Enabled = false,
                Role = ColliderRole.Solid,
            }
        );
        mask.Add(new RigidBody { IsKinematic = true });

        Touchable Strap(int i, Vector3 at)
        {
            var strap = doll.Child($"Strap{i}", at);
            strap.Add(Buckle(), Surfaces.Brass);
            var tap = strap.Tappable(size: new(0.06f, 0.05f, 0.07f));
            return tap;
        }
        Touchable[] straps =
        [
            Strap(0, new(-0.11f, 0.1f, 0.47f)),
            Strap(1, new(0.11f, 0.1f, 0.47f)),
            Strap(2, new(0, 0.08f, 0.57f)),
        ];

        var mouth = doll.Child("Mouth", at: new(0, 0.13f, 0.41f))
            .Tappable(enabled: false, repeats: true, size: new(0.08f, 0.03f, 0.03f));
        // The bite is only a fright: no hint points at it.
        mouth.hasHint = false;
        // The medallion hangs face-on at the doll's throat, under the jaw that the winding opens.
        var medallion = room.Pickup(
            doll,
            Items02.Medallion,
            at: new(0, 0.1f, 0.3f),
            turn: new(90, 0, 0),
            enabled: false
        );
        // Held to the disc's own size, so that a key offered to the hole just below it reaches the hole.
        medallion.Node.Get<BoxCollider>()!.Size = new(0.15f, 0.15f, 0.15f);

        // A brass plate on the belly with a dark keyhole, and round it an engraved arrow that shows the way to wind.
        var plate = doll.Child("KeyPlate", at: new(0, 0.12f, 0.18f));
        plate.Add(Shapes.Cylinder(0.05f, 0.014f, 20, bevel: 0.003f), Surfaces.Brass);
        plate.Add(
            Shapes.Box(0.008f, 0.004f, 0.022f).At(0, 0.0135f, 0.002f)
                + Shapes.Cylinder(0.008f, 0.004f, 8).At(0, 0.0115f, 0.01f),
            Surfaces.Void
        );
        plate.Add(
            Ironwork.TurnArrow(0.04f, -40, 160, 0.006f).Scaled(1, 1, 0.3f).FacingUp().At(0, 0.0145f, 0),
            Surfaces.Bone
        );

        // The key stands a little aslant in its hole, so that its bow is seen, not only its edge.
        var socket = doll.Child("KeySocket", at: new(0, 0.128f, 0.18f), turn: new(-12, 0, 28));
        var keyTarget = socket.UseTarget(Items02.WindingKey, size: new(0.1f, 0.1f, 0.1f), enabled: false);
        // While the mask is buckled on, a key offered to the hole is refused by the mask, which shakes: it is what is in
        // the way.
        keyTarget.subject = mask;

        // The shank sinks into the socket and the bow stands proud of the dress, so the key turns about the middle of
        // what is seen of it and a circling drag round the bow winds it.
        var key = socket.Child("WindingKey", at: new(0, -0.02f, 0), active: false);
        key.Add(Items02.WindingKeyShape().Turned(y: 90).At(0, -0.045f, 0));

        // Its axis points into the doll, so winding towards the negative end is clockwise to the player. A ratchet
        // holds a turn back, so winding adds up across drags, and a drag the wrong way only rocks the key.
        var rotator = key.Rotator(-Vector3.UnitY, range: (-300, 0), enabled: false);
        rotator.direction = Rotator.RotatorDirection.Right;

        var animator = doll.Add(new Animator { Enabled = false });
        animator
            .State("babySnap")
            .Turn(jaw)
            .To(0.15f, new(-30, 0, 0))
            .To(0.3f, Vector3.Zero)
            .To(0.45f, new(-30, 0, 0))
            .To(0.6f, Vector3.Zero);
        return new(straps, mask, jaw, teeth, teethOpen, mouth, keyTarget, rotator, medallion, eyes, animator);
    }

    /// <summary>A stitched felt rabbit sitting up, its front towards -z and its ears long and soft.</summary>
    private static Shape RabbitShape()
    {
        var body = Shapes.Blend(
            0.03f,
            0.05f,
            Limb.Egg(new(0, 0.17f, 0), new(0.15f, 0.19f, 0.13f)),
            Limb.Ball(new(0, 0.42f, 0), 0.11f),
            new Limb(new(0.1f, 0.28f, -0.02f), 0.04f, new(0.14f, 0.16f, -0.09f), 0.035f),
            new Limb(new(-0.1f, 0.28f, -0.02f), 0.04f, new(-0.14f, 0.16f, -0.09f), 0.035f),
            Limb.Egg(new(0.08f, 0.035f, -0.1f), new(0.05f, 0.035f, 0.08f)),
            Limb.Egg(new(-0.08f, 0.035f, -0.1f), new(0.05f, 0.035f, 0.08f)),
            Limb.Egg(new(0, 0.39f, -0.08f), new(0.06f, 0.045f, 0.05f))
        );
        var ears = Shapes.Ball(0.032f, 10).Scaled(1, 3, 0.45f).Turned(z: -10).At(0.055f, 0.58f, 0.02f).Mirrored();
        var inner = Shapes.Ball(0.019f, 8).Scaled(1, 3, 0.3f).Turned(z: -10).At(0.055f, 0.58f, 0.007f).Mirrored();
        return (body + ears).In(Felt)
            + inner.In(Felt.Tinted(0xc89090))
            + Shapes.Ball(0.016f, 6).At(0, 0.405f, -0.125f).In(Felt.Tinted(0xb06070))
            + (Shapes.Cylinder(0.018f, 0.008f, 8).FacingFront().At(0.04f, 0.45f, -0.095f).Mirrored()).In(
                Surfaces.Gloss.Tinted(0x141014)
            )
            + Creatures.Glint(0.004f).At(0.035f, 0.455f, -0.101f).Mirrored()
            + Shapes
                .Many(
                    7,
                    i =>
                        Shapes.Rod(
                            new(-0.008f, 0.5f + 0.02f * i, -0.06f),
                            new(0.008f, 0.51f + 0.02f * i, -0.06f),
                            0.0025f,
                            3
                        )
                )
                .Turned(y: 0)
                .At(0.05f, -0.1f, -0.02f)
                .In(Surfaces.Hemp.Tinted(0x4c2c2c));
    }

    /// <summary>A porcelain doll seated in a lace-trimmed dress, her front towards -z, with auburn ringlets.</summary>
    private static Shape DollShape()
    {
        var dress =
            Shapes.Lathe("M0 0 H.15 C.17 .06 .15 .15 .1 .25 L.07 .33 H0", sides: 18)
            + Shapes.Torus(0.15f, 0.012f, 24, 5).At(0, 0.02f, 0)
            + Shapes.Torus(0.075f, 0.018f, 20, 5).At(0, 0.33f, 0);
        var sleeves = new Limb(new(0.07f, 0.3f, 0), 0.035f, new(0.13f, 0.17f, -0.06f), 0.03f);
        var porcelain =
            Shapes.Ball(0.12f, 16).At(0, 0.46f, 0)
            + Shapes.Ball(0.022f, 8).At(0.14f, 0.15f, -0.08f).Mirrored()
            + Shapes.Rod(new(0.05f, 0.04f, -0.05f), new(0.06f, 0.04f, -0.2f), 0.028f, 8).Mirrored();
        var hair =
            Shapes.Dome(0.128f, 16).Turned(x: -20).At(0, 0.47f, 0.015f)
            + Shapes.Many(
                5,
                i => Shapes.Coil(0.02f, 3, 0.012f).At(-0.1f + 0.05f * i, 0.33f, 0.08f + 0.02f * MathF.Abs(i - 2))
            );
        var shoes = Shapes.Ball(0.034f, 8).Scaled(1, 0.8f, 1.4f).At(0.06f, 0.04f, -0.22f).Mirrored();
        return dress.In(Surfaces.Velvet.Tinted(0xd8c8d0))
            + Shapes.Blend(0.02f, 0.02f, Limb.Paired(sleeves)).In(Surfaces.Velvet.Tinted(0xd8c8d0))
            + porcelain.In(Porcelain)
            + hair.In(Surfaces.Fur.Tinted(0x7c3c24))
            + shoes.In(Surfaces.Gloss.Tinted(0x181418));
    }

    /// <summary>The leather mask over the doll's face, curved to it, in its own frame: z up, its front at +y.</summary>
    private static Shape MaskShape()
    {
        var sheet = Shapes.Sheet(
            (u, v) =>
            {
                var (x, z) = ((u - 0.5f) * 0.2f, (v - 0.5f) * 0.15f);
                var y = MathF.Sqrt(MathF.Max(0.0169f - x * x - z * z, 0)) - 0.12f;
                return new(x, y, z);
            },
            8,
            6
        );
        var rivets = Shapes.Ball(0.006f, 4).At(0.07f, -0.015f, 0.05f).Mirrored().Mirrored(Vector3.UnitZ);
        return sheet + rivets.In(Surfaces.OldBrass);
    }

    /// <summary>A strap's end and its brass buckle.</summary>
    /// <remarks>Its prong and the loose, punched end of the strap hanging out of it say that it can be undone.</remarks>
    private static Shape Buckle() =>
        Shapes
            .Extrude(Outlines.Rounded(0.04f, 0.03f, 0.006f) + Outlines.Rounded(0.026f, 0.016f, 0.003f), 0.008f, 0.002f)
            .FacingFront()
        + Shapes.Box(0.005f, 0.006f, 0.03f, 0.001f).At(0, 0.007f, 0)
        + Shapes.Box(0.05f, 0.01f, 0.022f).In(Surfaces.Leather.Tinted(0x3c2c24))
        + Shapes
            .Box(0.018f, 0.006f, 0.04f, 0.002f)
            .Turned(y: 12)
            .At(0.008f, 0.008f, -0.03f)
            .In(Surfaces.Leather.Tinted(0x4a3428))
        + (
            Shapes.Cylinder(0.003f, 0.004f, 6).At(0.009f, 0.011f, -0.024f)
            + Shapes.Cylinder(0.003f, 0.004f, 6).At(0.011f, 0.011f, -0.038f)
        ).In(Surfaces.Void);

    private static Node Eye(Node doll, float side)
    {
        var eye = doll.Child(side < 0 ? "LeftEye" : "RightEye", at: new(0.045f * side, 0.105f, 0.5f));
        eye.Add(Shapes.Ball(0.018f, 8), Surfaces.Gloss.Tinted(0x303848));
        return eye;
    }
}
