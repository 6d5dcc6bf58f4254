using System.Runtime.InteropServices;

namespace Gloamvault.Engine;

/// <summary>A forked arc that crackles between two nodes, following them as they move.</summary>
public sealed class LightningBolt : RibbonEffect
{
    private const int Halvings = 5;
    private const float GlowWidth = 7;
    private const float GlowOpacity = 0.3f;

    private readonly EffectRandom random = new();
    private readonly List<RibbonSegment> segments = [];

    // The shape runs from the origin to (0, 0, 1), so that one strike fits any pair of ends.
    private readonly List<(Vector4 From, Vector4 To)> shape = [];
    private float untilNextStrike;
    private float playedFor;
    private float brightness;

    public required Node From { get; set; }

    public required Node To { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>The colour of its glow; the core is always near white.</summary>
    public Color Color { get; set; } = new(0.55f, 0.7f, 1.4f);

    /// <summary>The width of its core.</summary>
    public float Width { get; set; } = 0.04f;

    /// <summary>How far it strays from the straight line, as a share of its length.</summary>
    public float Jaggedness { get; set; } = 0.14f;

    /// <summary>The chance of a fork at each of its larger bends.</summary>
    public float Forks { get; set; } = 0.45f;

    public float StrikesPerSecond { get; set; } = 14;

    /// <summary>Seconds after which it stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        playedFor = 0;
        Strike();
    }

    public void Stop() => IsPlaying = false;

    public override ReadOnlySpan<RibbonSegment> Segments()
    {
        segments.Clear();
        if (!IsPlaying || !From.Exists() || !To.Exists() || From.Position == To.Position)
            return [];

        var toWorld = Between(From.Position, To.Position);
        var width = Width * Node.EffectScale();
        AddLayer(toWorld, width * GlowWidth, Color with { A = Color.A * GlowOpacity * brightness });
        AddLayer(toWorld, width, new(Color.R + 1, Color.G + 1, Color.B + 1, Color.A * brightness));
        return CollectionsMarshal.AsSpan(segments);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying)
            return;

        playedFor += Time.Delta;
        IsPlaying = playedFor < Duration;
        untilNextStrike -= Time.Delta;
        if (untilNextStrike <= 0)
            Strike();
    }

    private void Strike()
    {
        untilNextStrike = random.Between(0.5f, 1.5f) / StrikesPerSecond;
        brightness = random.Between(0.55f, 1);
        shape.Clear();
        Zigzag(new(0, 0, 0, 1), new(0, 0, 1, 0.7f), Halvings);
    }

    // A point's fourth number is the bolt's thickness there, which lets forks taper away.
    private void Zigzag(Vector4 from, Vector4 to, int halvings)
    {
        if (halvings == 0)
        {
            shape.Add((from, to));
            return;
        }

        var run = (to - from).AsVector3();
        var stray = random.Across(run) * run.Length() * Jaggedness * random.Between(0.4f, 1.3f);
        var bend = Vector4.Lerp(from, to, random.Between(0.4f, 0.6f)) + new Vector4(stray, 0);
        Zigzag(from, bend, halvings - 1);
        Zigzag(bend, to, halvings - 1);

        if (halvings > 2 && random.Between(0, 1) < Forks)
        {
            var tip = bend.AsVector3() + random.Around(run + stray * 4, 35) * run.Length() * 0.45f;
            Zigzag(bend with { W = bend.W * 0.55f }, new(tip, 0), halvings - 2);
        }
    }

    private void AddLayer(Matrix4x4 toWorld, float width, Color color)
    {
        foreach (var (from, to) in shape)
            segments.Add(new(Point(from), Point(to)));

        RibbonPoint Point(Vector4 point) => new(Vector3.Transform(point.AsVector3(), toWorld), width * point.W, color);
    }

    private static Matrix4x4 Between(Vector3 start, Vector3 end)
    {
        var heading = Vector3.Normalize(end - start);
        var up = MathF.Abs(heading.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Matrix4x4.CreateScale(Vector3.Distance(start, end)) * Matrix4x4.CreateWorld(start, -heading, up);
    }
}
