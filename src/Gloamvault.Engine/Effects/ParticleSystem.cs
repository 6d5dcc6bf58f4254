/*
 * Simulates short-lived particles and describes them as billboards in world space. The living fill
 * the first `count` slots of one array, held in the node's frame or the world's according to
 * `Space`. Play and Stop change only flags and counters, on this node's systems and those below;
 * the next LateUpdate carries out a pending start, then advances the simulation. Each step moves
 * the living before it adds births. Billboards reads the result without changing it, applying
 * scale, colour and fading as it goes.
 */
namespace Gloamvault.Engine;

/// <summary>Dust, fire, smoke and the like. Playing and stopping also reach the systems under its node.</summary>
public sealed partial class ParticleSystem : BillboardEffect
{
    private const int MostParticles = 2000;
    private const float PrewarmStep = 1 / 15f;
    private const float Bounce = 0.35f;

    private readonly EffectRandom random = new();
    private Particle[] particles = [];
    private Billboard[] billboards = [];
    private int count;
    /// <summary>
    /// Raised by Begin and lowered by Ignite, so that the prewarm and burst wait for LateUpdate.
    /// </summary>
    private bool starting;
    private float playedFor;
    /// <summary>
    /// The fraction of a particle left over from earlier steps. At 20 a second, a step of 0.125
    /// seconds owes 2.5: two are born, and the half left makes the next step's three.
    /// </summary>
    private float owed;

    /// <summary>Whether it has been started and not stopped; particles may outlive that.</summary>
    public bool IsPlaying { get; private set; }

    public int Count => count;

    /// <summary>Starts emitting. A system with a burst throws it again; a steady one just carries on.</summary>
    public void Play()
    {
        foreach (var system in Node.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.Begin();
    }

    /// <summary>Stops emitting. The particles in the air live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var system in Node.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.End(clear);
    }

    /// <summary>Throws some particles at once, playing or not.</summary>
    public void Emit(int number)
    {
        // Births beyond the cap are dropped, not put off until there is room.
        for (var i = 0; i < number && count < MostParticles; i++)
        {
            if (count == particles.Length)
                Reserve(Math.Max(32, 2 * count));
            particles[count++] = Born();
        }
    }

    public override ReadOnlySpan<Billboard> Billboards()
    {
        // Sized by the particles' capacity rather than their count, so it is replaced only after
        // that array has grown.
        if (billboards.Length < count)
            billboards = new Billboard[particles.Length];

        var toWorld = Space == ParticleSpace.Local ? Node.WorldMatrix : Matrix4x4.Identity;
        var scale = Node.EffectScale();
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref particles[i];
            // Stays from 0 to below 1, since Move drops a particle once its age reaches its life.
            // Neighbours relies on that range.
            var age = particle.Age / particle.Life;
            var (before, after, between) = Neighbours(SizeOverLife, age);
            billboards[i] = new(
                Vector3.Transform(particle.Position, toWorld),
                particle.Size / 2 * scale * float.Lerp(before, after, between),
                ColorOf(particle, age),
                particle.Turn,
                Vector3.TransformNormal(particle.Velocity, toWorld) * (Stretch / 2)
            );
        }
        return billboards.AsSpan(0, count);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable && !LedFromAbove)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        End(clear: true);
    }

    // Late, so that particles are born where tweens and animators have left the node.
    protected override void LateUpdate()
    {
        if (starting)
            Ignite();
        // After a stop this still runs until the last particle has died.
        if (IsPlaying || count > 0)
            Simulate(Time.Delta * SimulationSpeed);
    }

    // The layers of one effect, such as the smoke over a fire, start and stop with their leader alone.
    private bool LedFromAbove => Node.Parent?.Get<ParticleSystem>() is not null;

    private void Begin()
    {
        // A steady system that is already playing is not ignited again, so it gets no second
        // prewarm, but its duration starts over.
        starting |= !IsPlaying || Burst > 0;
        IsPlaying = true;
        playedFor = 0;
    }

    private void End(bool clear)
    {
        IsPlaying = starting = false;
        if (clear)
            count = 0;
    }

    private void Ignite()
    {
        starting = false;
        // A burst of 10, a rate of 20 and a longest life of 1 ask for 10 + 22 + 1 = 33 places.
        Reserve(MostAliveAtOnce);
        // These steps count towards Duration too. The burst comes after them, so that it starts
        // fresh instead of already aged.
        for (var time = 0f; Prewarm && time < Life.Max; time += PrewarmStep)
            Simulate(PrewarmStep);
        if (Emitting)
            Emit(Burst);
    }

    /// <summary>
    /// As many as its burst and its rate can keep alive at once, a step's births included. A steady system that grew only
    /// when chance first crowded it would allocate at some moment of an idle room.
    /// </summary>
    private int MostAliveAtOnce => Burst + (int)MathF.Ceiling(Math.Max(0, Rate) * (Life.Max + PrewarmStep)) + 1;

    private void Reserve(int most)
    {
        if (particles.Length < most)
            Array.Resize(ref particles, Math.Min(most, MostParticles));
    }

    private void Simulate(float seconds)
    {
        // Moving first leaves newborns at age zero, exactly where they were launched, until the
        // next step.
        Move(seconds);
        if (!IsPlaying)
            return;

        if (Emitting)
        {
            owed += Math.Max(0, Rate) * seconds;
            Emit((int)owed);
            owed %= 1;
        }
        playedFor += seconds;
        IsPlaying = playedFor < Duration;
    }

    private void Move(float seconds)
    {
        var local = Space == ParticleSpace.Local;
        // World particles need the settings' lengths scaled by the node; local ones get that scale
        // when drawn.
        var unit = local ? 1 : Node.EffectScale();
        var up = local ? Node.ToLocalDirection(Vector3.UnitY) : Vector3.UnitY;
        var pull = ((local ? Node.ToLocalDirection(Wind) : Wind) - up * Gravity) * unit;
        // Without a floor the subtraction gives null, and the fallback puts the ground out of
        // reach. A node at height 3 with scale 2 and Floor 1 has its world floor at 3 - 2 = 1.
        var floor = (local ? 0 : Node.Position.Y) - Floor * unit ?? float.NegativeInfinity;
        // An exponential makes the slowing independent of frame rate: two half steps keep as much
        // speed as one whole step.
        var kept = MathF.Exp(-Damping * seconds);

        // The living close ranks in order of birth, or overlapping smoke would flicker as it was drawn.
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;

            var swirl = Turbulence > 0 ? Swirl(particle) * (Turbulence * unit) : Vector3.Zero;
            particle.Velocity = (particle.Velocity + (pull + swirl) * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Turn += particle.Spin * seconds;
            var depth = floor - Vector3.Dot(particle.Position, up);
            if (depth > 0)
            {
                particle.Position += up * depth;
                particle.Velocity = Vector3.Reflect(particle.Velocity, up) * Bounce;
            }
            // `alive` never passes the slot being read, so closing the gaps in place overwrites no
            // particle still to be visited.
            particles[alive++] = particle;
        }
        count = alive;
    }

    private static Vector3 Swirl(in Particle particle) =>
        Vector3.Sin(new Vector3(2.3f, 1.7f, 2.9f) * particle.Age + new Vector3(1, 7, 13) * particle.Phase);

    /// <summary>
    /// World particles take the node's matrix once, here, and so stay behind when it moves. Size is
    /// left unscaled because Billboards scales it in either space. The least life keeps the
    /// division by it there from meeting zero.
    /// </summary>
    private Particle Born()
    {
        var (position, heading) = Launch();
        var velocity = heading * random.Between(Speed);
        var toSpace = Space == ParticleSpace.World ? Node.WorldMatrix : Matrix4x4.Identity;
        return new()
        {
            Position = Vector3.Transform(position, toSpace),
            Velocity = Vector3.TransformNormal(velocity, toSpace),
            Life = Math.Max(random.Between(Life), 0.001f),
            Size = random.Between(Size),
            Turn = Spin == 0 ? 0 : random.Between(0, MathF.Tau),
            Spin = float.DegreesToRadians(random.Between(-Spin, Spin)),
            Phase = random.Between(0, MathF.Tau),
        };
    }

    private (Vector3 Position, Vector3 Heading) Launch()
    {
        if (Shape == EmitterShape.Ring)
        {
            var outward = random.Across(Direction);
            // A spread of 90 tilts them between 67.5 and 90 degrees.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Spread * random.Between(0.75f, 1)));
            return (outward * Radius, Vector3.Normalize(Direction) * cos + outward * sin);
        }

        // The roots keep the density even, as area grows with the square of the radius and volume
        // with its cube. In a disc a draw of 0.25 lands at half the radius; in a ball 0.125 does.
        var position = Shape switch
        {
            EmitterShape.Disc => random.Across(Direction) * (Radius * MathF.Sqrt(random.Between(0, 1))),
            EmitterShape.Ball => random.Direction() * (Radius * MathF.Cbrt(random.Between(0, 1))),
            _ => random.InCube() * Area / 2,
        };
        return (position, random.Around(Direction, Spread));
    }

    private Color ColorOf(in Particle particle, float age)
    {
        var (before, after, between) = Neighbours(ColorOverLife, age);
        var color = Color.Lerp(before, after, between) * Color;
        var opacity = Rise(age, Fade.In) * Rise(1 - age, Fade.Out);
        // Swings between 0.1 and 1, so a twinkling particle never blinks out entirely. It follows
        // age in seconds, not the share of life.
        if (Twinkle > 0)
            opacity *= 0.55f + 0.45f * MathF.Sin(MathF.Tau * Twinkle * particle.Age + particle.Phase);
        return color with { A = color.A * opacity };
    }

    /// <summary>
    /// Run by the Space setter while particles live, so that they keep their place and motion in
    /// the world as their coordinates change frame.
    /// </summary>
    private void CarryOver(Matrix4x4 toNewSpace)
    {
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            particle.Position = Vector3.Transform(particle.Position, toNewSpace);
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, toNewSpace);
        }
    }

    /// <summary>
    /// Eases from 0 to 1 along half a cosine: 0.2 of 0.4 gives 0.5. An `until` of zero returns 1
    /// before the division is reached.
    /// </summary>
    private static float Rise(float value, float until) =>
        value >= until ? 1 : 0.5f - 0.5f * MathF.Cos(MathF.PI * value / until);

    /// <summary>
    /// Needs at least one step. With three steps, a share of 0.75 falls at place 1.5, halfway from
    /// the second to the third; a single step is its own neighbour.
    /// </summary>
    private static (T Before, T After, float Between) Neighbours<T>(T[] steps, float share)
    {
        var place = share * (steps.Length - 1);
        var index = (int)place;
        return (steps[index], steps[Math.Min(index + 1, steps.Length - 1)], place - index);
    }
}
