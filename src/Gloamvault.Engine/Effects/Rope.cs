namespace Gloamvault.Engine;

/// <summary>
/// A rope that hangs between two nodes and follows them without pulling on them, falling by the world's gravity. Lengths
/// are in the units of its own node, so it shrinks with its room. A <see cref="RopeSolver"/> on or above that node can
/// pause it.
/// </summary>
public sealed class Rope : Component
{
    private const int Substeps = 8;
    private const float AirDrag = 1.6f;
    private const float GroundGrip = 0.2f;
    private const int StepsToSettle = 120;
    private const int StepsBeforeSleep = 30;
    private const float StillDistance = 0.0001f;

    private Vector3[] points = [];
    private Vector3[] previous = [];
    private Vector3[] drawn = [];
    private RopeSolver? solver;
    private bool hasSolver;
    private Pins lastPins;
    private int tornLink = -1;
    private int stillSteps;

    /// <summary>What its first end is tied to; none lets that end go.</summary>
    public required Node? From { get; set; }

    /// <summary>What its last end is tied to; none lets that end go.</summary>
    public required Node? To { get; set; }

    /// <summary>Its length at rest. Ends that are as far apart or further hold it straight, as a bow holds its string.</summary>
    public required float Length
    {
        get;
        set
        {
            field = Math.Max(0, value);
            stillSteps = 0;
        }
    }

    /// <summary>Its diameter, which may change at any time.</summary>
    public float Thickness { get; set; } = 0.06f;

    /// <summary>How many straight links make it up.</summary>
    public int Links { get; init; } = 24;

    /// <summary>A node at the height of the ground, for slack to lie on.</summary>
    public Node? Floor { get; set; }

    /// <summary>One while it is whole, two once it is torn, and none before its first step.</summary>
    public int StrandCount =>
        points.Length == 0 ? 0
        : tornLink < 0 ? 1
        : 2;

    /// <summary>The world points along one unbroken piece. The span holds until the next call.</summary>
    public ReadOnlySpan<Vector3> Strand(int index)
    {
        var strand = points.AsSpan(
            tornLink < 0 ? ..
            : index == 0 ? ..(tornLink + 1)
            : (tornLink + 1)..
        );
        var toWorld = Node.WorldMatrix;
        for (var i = 0; i < strand.Length; i++)
            drawn[i] = Vector3.Transform(strand[i], toWorld);
        return drawn.AsSpan(0, strand.Length);
    }

    /// <summary>
    /// Cuts it in two at a link, counted from the start, so that each piece hangs from what still holds it. A rope tears
    /// only once, and only at one of its links.
    /// </summary>
    public void Tear(int link)
    {
        // A rope too short for the link it is cut at is a mistake in the scene, not a cut somewhere else.
        ArgumentOutOfRangeException.ThrowIfNegative(link);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(link, Links);
        if (tornLink < 0)
            tornLink = link;
        stillSteps = 0;
    }

    protected override void OnStart()
    {
        solver = Node.GetInParent<RopeSolver>();
        hasSolver = solver is not null;
        Hang();
    }

    // Late, so that its ends never trail the tweens and animators that move them.
    protected override void LateUpdate()
    {
        if (Time.Delta == 0 || (hasSolver && !(solver.Exists() && solver.Enabled)))
            return;

        var pins = CurrentPins();
        if (
            !Near(pins.From, lastPins.From)
            || !Near(pins.To, lastPins.To)
            || !Near(pins.Up, lastPins.Up)
            || !Near(pins.Gravity, lastPins.Gravity)
        )
            stillSteps = 0;
        if (stillSteps < StepsBeforeSleep)
            Simulate(pins, Time.Delta, AirDrag);
    }

    private void Hang()
    {
        var pins = CurrentPins();
        var down = pins.Gravity == Vector3.Zero ? -pins.Up : Vector3.Normalize(pins.Gravity);
        var start = pins.From ?? pins.To + down * Length ?? Vector3.Zero;
        var end = pins.To ?? start + down * Length;
        var slack = Math.Max(0, Length - Vector3.Distance(start, end));

        // A little sideways too, or slack between two ends one above the other could not choose a side to fall to.
        var sag = (new Vector3(0.1f, 0.07f, 0.05f) + down) * slack / 2;
        points = new Vector3[Links + 1];
        for (var i = 0; i <= Links; i++)
            points[i] = Vector3.Lerp(start, end, i / (float)Links) + sag * MathF.Sin(MathF.PI * i / Links);
        previous = [.. points];
        drawn = new Vector3[points.Length];
        lastPins = pins;
        for (var step = 0; step < StepsToSettle; step++)
            Simulate(pins, 1 / 60f, 4 * AirDrag);
    }

    private void Simulate(Pins pins, float seconds, float drag)
    {
        var time = seconds / Substeps;
        var fall = pins.Gravity * (time * time);
        var floor = Floor.Exists() ? Vector3.Dot(Local(Floor)!.Value, pins.Up) + Thickness / 2 : float.MinValue;
        for (var substep = 1f; substep <= Substeps; substep++)
        {
            Coast(fall, MathF.Exp(-drag * time));
            Tie(0, lastPins.From, pins.From, substep / Substeps);
            Tie(Links, lastPins.To, pins.To, substep / Substeps);
            Tighten(pins);
            Rest(pins, floor);
        }
        HoldStraight(pins);
        lastPins = pins;
        stillSteps = IsStill() ? stillSteps + 1 : 0;
    }

    private void Coast(Vector3 fall, float kept)
    {
        for (var i = 0; i <= Links; i++)
            (points[i], previous[i]) = (points[i] + (points[i] - previous[i]) * kept + fall, points[i]);
    }

    private void Tie(int index, Vector3? from, Vector3? to, float share)
    {
        if (to is { } pin)
            points[index] = Vector3.Lerp(from ?? pin, pin, share);
    }

    // Once each way, so that neither end is favoured.
    private void Tighten(Pins pins)
    {
        for (var link = 0; link < Links; link++)
            Tighten(link, pins);
        for (var link = Links - 1; link >= 0; link--)
            Tighten(link, pins);
    }

    private void Tighten(int link, Pins pins)
    {
        var run = points[link + 1] - points[link];
        var distance = run.Length();
        if (link == tornLink || distance == 0)
            return;

        var excess = run * (1 - Length / Links / distance);
        var share =
            IsTied(link, pins) ? 0
            : IsTied(link + 1, pins) ? 1
            : 0.5f;
        points[link] += excess * share;
        points[link + 1] -= excess * (1 - share);
    }

    // Relaxation alone would leave a taut string sagging and trailing its ends, where it ought to be a straight line.
    private void HoldStraight(Pins pins)
    {
        if (tornLink >= 0 || pins is not { From: { } from, To: { } to } || Vector3.Distance(from, to) < Length)
            return;
        for (var i = 0; i <= Links; i++)
            points[i] = previous[i] = Vector3.Lerp(from, to, i / (float)Links);
    }

    private void Rest(Pins pins, float floor)
    {
        for (var i = 0; i <= Links; i++)
        {
            var depth = floor - Vector3.Dot(points[i], pins.Up);
            if (depth <= 0 || IsTied(i, pins))
                continue;
            points[i] += pins.Up * depth;
            previous[i] = Vector3.Lerp(previous[i], points[i], GroundGrip);
        }
    }

    private bool IsTied(int index, Pins pins) =>
        (index == 0 && pins.From is not null) || (index == Links && pins.To is not null);

    private bool IsStill()
    {
        for (var i = 0; i <= Links; i++)
            if (Vector3.Distance(points[i], previous[i]) * Substeps > StillDistance)
                return false;
        return true;
    }

    private Pins CurrentPins() =>
        new(Local(From), Local(To), Node.ToLocalDirection(Vector3.UnitY), Node.LocalGravity());

    private Vector3? Local(Node? node) => node.Exists() ? Node.ToLocal(node.Position) : null;

    private static bool Near(Vector3? a, Vector3? b) =>
        a is { } here && b is { } there ? Vector3.Distance(here, there) < StillDistance : a == b;

    private readonly record struct Pins(Vector3? From, Vector3? To, Vector3 Up, Vector3 Gravity);
}
