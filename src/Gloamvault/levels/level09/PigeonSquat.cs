namespace Gloamvault.Room09;

/// <summary>
/// The pigeon's idle squat: down to a share of its height and back, eased out, then a rest of a few seconds. It is
/// posed each step rather than tweened, so that a room left idle allocates nothing.
/// </summary>
public sealed class PigeonSquat : Component
{
    public float share = 0.975f;

    /// <summary>Each way, down and back up.</summary>
    public float legTime = 0.25f;

    public (float Min, float Max) rest = (2, 6);

    private float height;
    private float clock;
    private float restingFor;

    protected override void OnStart() => height = Node.LocalScale.Y;

    protected override void Update()
    {
        clock += Time.Delta;
        if (clock < restingFor)
            return;

        float into = clock - restingFor;
        if (into >= 2 * legTime)
        {
            (clock, restingFor) = (0, Rng.Range(rest.Min, rest.Max));
            Node.LocalScale = Node.LocalScale with { Y = height };
            return;
        }
        float leg = into < legTime ? into / legTime : 2 - into / legTime;
        float eased = MathF.Sqrt(1 - (1 - leg) * (1 - leg));
        Node.LocalScale = Node.LocalScale with { Y = height * float.Lerp(1, share, eased) };
    }
}
