namespace Gloamvault.Room01;

/// <summary>
/// The vampire who sleeps upright in the coffin: a tall figure in a black cloak with a high collar lined in crimson,
/// his arms crossed on his chest, his head bowed a little, pale and sharp-eared with a widow's peak. He is one shape
/// painted by position in one material, so that the burn takes all of him at once. His feet are at the origin and he
/// faces -z.
/// </summary>
internal static class Vampire
{
    private static readonly Color Cloak = 0x3c2e44;
    private static readonly Color Lining = 0x8a1024;
    private static readonly Color Shirt = 0xd8d0c4;
    private static readonly Color Pallor = 0xc8ccd4;
    private static readonly Color Hair = 0x100c12;
    private static readonly Color Lips = 0x6a2030;

    private static readonly Vector3 HeadAt = new(0, 0.985f, -0.01f);

    public static Shape Figure { get; } = Body() + ShirtFront() + Collar() + Head() + Eyelids() + Hands();

    /// <summary>The cloak from the floor to the shoulders, and the arms folded over the chest in its sleeves.</summary>
    private static Shape Body()
    {
        Limb[] limbs =
        [
            // The cloak, flared at its hem, and the chest under it.
            new Limb(new(0, 0.03f, 0.01f), 0.2f, new(0, 0.5f, 0), 0.13f) { Squash = new(1, 1, 0.62f) },
            new Limb(new(0, 0.5f, 0), 0.13f, new(0, 0.8f, 0), 0.135f) { Squash = new(1, 1, 0.6f) },
            .. Limb.Paired(
                // Shoulders, upper arms hanging to the elbow, forearms folded across.
                Limb.Ball(new(0.12f, 0.8f, 0), 0.06f),
                new Limb(new(0.14f, 0.79f, -0.01f), 0.045f, new(0.15f, 0.6f, -0.06f), 0.04f),
                new Limb(new(0.15f, 0.6f, -0.07f), 0.038f, new(-0.01f, 0.69f, -0.1f), 0.032f)
            ),
            // The neck.
            new Limb(new(0, 0.82f, 0), 0.04f, new(0, 0.93f, -0.005f), 0.033f),
        ];
        return Shapes.Blend(0.016f, 0.03f, limbs).Warp(Drape).Painted(BodyColour);
    }

    /// <summary>
    /// How far a fold stands out of the cloak, from -1 in a trough to 1 on a ridge: the folds hang from under the arms
    /// and lean a little as they fall.
    /// </summary>
    private static float Fold(Vector3 point) => MathF.Sin(MathF.Atan2(point.Z, point.X) * 9 + point.Y * 2);

    /// <summary>Below the arms the cloak is pushed out into real folds, so that the key light finds their ridges.</summary>
    private static Vector3 Drape(Vector3 point)
    {
        var below = Math.Clamp((0.6f - point.Y) / 0.35f, 0, 1);
        var outward = new Vector3(point.X, 0, point.Z - 0.01f);
        if (below == 0 || outward.LengthSquared() < 1e-6f)
            return point;
        return point + Vector3.Normalize(outward) * (0.022f * below * Fold(point));
    }

    private static Color BodyColour(Vector3 point)
    {
        // The pale neck above the shirt, which is modelled on its own.
        if (point.Y > 0.875f && MathF.Abs(point.X) < 0.04f)
            return Pallor;

        // Folds fall from the shoulders and deepen towards the hem, their troughs darker than their ridges.
        var fold = 0.66f + 0.34f * Fold(point);
        var hem = point.Y < 0.06f ? 0.7f : 1;
        return Cloak * float.Lerp(1, fold, Math.Clamp(1.2f - point.Y, 0, 1)) * hem;
    }

    /// <summary>
    /// The white shirt and crimson cravat in the cloak's opening, modelled and not painted on the coarse cloak, so that
    /// their edges stay crisp beside the bricks.
    /// </summary>
    private static Shape ShirtFront()
    {
        var shirt = Shapes
            .Extrude("M-0.036 0.095 L0.036 0.095 L0 -0.02 Z", 0.008f, bevel: 0.002f)
            .At(0, 0.79f, -0.078f)
            .Painted(_ => Shirt);
        var cravat =
            Shapes.Box(0.03f, 0.018f, 0.01f, bevel: 0.004f).At(0, 0.865f, -0.086f)
            + Shapes
                .Extrude("M-0.009 0 L0.009 0 L0.005 -0.05 L-0.005 -0.05 Z", 0.008f, bevel: 0.002f)
                .At(0, 0.86f, -0.084f);
        return shirt + cravat.Painted(_ => Lining);
    }

    /// <summary>Long pale hands laid on the other arm, their thin fingers reaching for the shoulder.</summary>
    private static Shape Hands()
    {
        var (wrist, knuckles) = (new Vector3(-0.02f, 0.695f, -0.118f), new Vector3(-0.068f, 0.728f, -0.118f));
        var palm = new Limb(wrist, 0.02f, knuckles, 0.017f) { Squash = new(1, 1, 0.5f) };
        var fingers = Enumerable
            .Range(0, 4)
            .Select(i =>
            {
                var spread = (i - 1.5f) * 0.009f;
                var root = knuckles + new Vector3(0.004f * i, spread, 0);
                return new Limb(
                    root,
                    0.006f,
                    root + new Vector3(-0.045f + 0.006f * MathF.Abs(i - 1.5f), 0.03f + spread, 0.004f),
                    0.0035f
                );
            });
        var right = Shapes.Blend(0.005f, 0.006f, [palm, .. fingers]);
        var left = right.Scaled(-1, 1, 1).At(0, 0.012f, 0.008f);
        return (right + left).Painted(_ => Pallor);
    }

    /// <summary>The tall collar that stands up behind his head, its crimson lining turned to the front.</summary>
    private static Shape Collar()
    {
        const string Outline = "M0 0 L.15 .02 L.25 .27 L.15 .21 L.08 .29 L0 .2 Z";
        var half = Shapes.Extrude(Outline, 0.014f, bevel: 0.004f).Turned(y: 32, z: 6).At(0.02f, 0.79f, 0.045f);
        return half.Mirrored().Painted(point => point.Z < 0.03f ? Lining : Cloak);
    }

    /// <summary>A long pale head, its chin sharp, its ears pointed and its eyes shut in sleep; two fangs show.</summary>
    private static Shape Head()
    {
        var h = HeadAt;
        Limb[] limbs =
        [
            Limb.Egg(h, new(0.066f, 0.082f, 0.074f)),
            new Limb(h + new Vector3(0, -0.02f, -0.02f), 0.05f, h + new Vector3(0, -0.075f, -0.045f), 0.016f),
            new Limb(h + new Vector3(0, 0.005f, -0.066f), 0.011f, h + new Vector3(0, -0.02f, -0.085f), 0.009f),
            .. Limb.Paired(
                new Limb(h + new Vector3(0.062f, 0, 0.005f), 0.014f, h + new Vector3(0.098f, 0.05f, 0.02f), 0.003f),
                Limb.Ball(h + new Vector3(0.026f, 0.018f, -0.068f), 0.015f) with
                {
                    Carves = true,
                },
                new Limb(
                    h + new Vector3(0.014f, -0.05f, -0.062f),
                    0.005f,
                    h + new Vector3(0.013f, -0.066f, -0.064f),
                    0.001f
                )
            ),
        ];
        return Shapes.Blend(0.0045f, 0.012f, limbs).Painted(HeadColour);
    }

    private static Color HeadColour(Vector3 point)
    {
        var local = point - HeadAt;
        var across = MathF.Abs(local.X);

        // A widow's peak: the hairline dips to a point over the brow, and the hair covers the crown and the back.
        var hairline = 0.028f + across * 0.55f;
        if ((local.Y > hairline && local.Z > -0.08f) || (local.Z > 0.02f && local.Y > -0.02f))
            return Hair;
        if (local.Z < -0.05f && local.Y is > -0.052f and < -0.042f && across < 0.02f)
            return Lips;
        if (local.Y is < -0.055f and > -0.068f && across is > 0.009f and < 0.017f && local.Z < -0.055f)
            return Shirt;

        // Sunken eyes shadow their sockets a little; the lids that close them are modelled.
        var socket = Vector2.Distance(new(across, local.Y), new(0.026f, 0.016f));
        return Color.Lerp(Pallor * 0.72f, Pallor, Math.Clamp((socket - 0.008f) / 0.016f, 0, 1));
    }

    /// <summary>
    /// The shut lids, bulging a little out of the sockets, each with a dark line of lashes that curves down: painted,
    /// they blurred into grey smudges at the blend's coarseness.
    /// </summary>
    private static Shape Eyelids()
    {
        var lid = Shapes.Ball(0.0125f, 10).Scaled(1, 0.8f, 0.62f).At(HeadAt + new Vector3(0.026f, 0.017f, -0.06f));
        var lashes = Shapes.Tube(
            Routes.Sag(
                HeadAt + new Vector3(0.014f, 0.016f, -0.0655f),
                HeadAt + new Vector3(0.039f, 0.017f, -0.0625f),
                0.005f
            ),
            0.0016f,
            steps: 6,
            sides: 4
        );
        return (lid.Painted(_ => Pallor * 0.9f) + lashes.Painted(_ => Hair)).Mirrored();
    }
}
