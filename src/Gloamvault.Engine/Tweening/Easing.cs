namespace Gloamvault.Engine;

public static class Easing
{
    /// <summary>The pull that makes a back curve overshoot by a tenth.</summary>
    private const float Overshoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;
    private const float PunchSwings = 4;

    /// <summary>The inward form of each family, in the order of <see cref="Ease"/>; the other two are its mirrors.</summary>
    private static readonly Func<float, float>[] Families =
    [
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => 1 - Bounce(1 - t),
        t => t * t * ((Overshoot + 1) * t - Overshoot),
        t => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
    ];

    /// <summary>How far along the way a curve is, at a fraction of its time.</summary>
    public static float At(this Ease ease, float t)
    {
        t = Maths.Clamp01(t);
        if (ease == Ease.Punch)
            return MathF.Sin(MathF.Sqrt(t) * MathF.PI * PunchSwings) * (1 - t) * (1 - t);
        if (ease == Ease.Linear || t is 0 or 1)
            return t;

        var (family, form) = Math.DivRem(ease - Ease.InQuad, 3);
        var inward = Families[family];
        return form switch
        {
            0 => inward(t),
            1 => 1 - inward(1 - t),
            _ => t < 0.5f ? inward(2 * t) / 2 : 1 - inward(2 - 2 * t) / 2,
        };
    }

    /// <summary>A fall, then three hops, each lasting half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        const float FallsInAll = 2.75f;
        float time = t * FallsInAll - 1;
        if (time < 0)
            return (time + 1) * (time + 1);

        float hop = 1;
        for (; time > hop && hop > 0.25f; hop /= 2)
            time -= hop;
        return 1 - time * (hop - time);
    }
}
