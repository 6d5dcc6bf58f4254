namespace Gloamvault.Engine;

// Any setting may change while the system plays. Lengths are in the node's units, and pairs are ranges to draw from.
public sealed partial class ParticleSystem
{
    /// <summary>Whether it starts by itself each time its node becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether it starts as if it had been running for long.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>
    /// Whether it gives off particles, its burst included, while it plays. Switched off, it goes on playing, and those
    /// in the air live on.
    /// </summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles thrown at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which it stops emitting by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>How fast its own time runs.</summary>
    public float SimulationSpeed { get; set; } = 1;

    public ParticleSpace Space
    {
        get;
        set
        {
            if (value != field && count > 0)
                CarryOver(value == ParticleSpace.World ? Node.WorldMatrix : Node.InverseWorldMatrix);
            field = value;
        }
    }

    public EmitterShape Shape { get; set; }

    /// <summary>The radius of a disc, ring or ball emitter.</summary>
    public float Radius { get; set; }

    /// <summary>The size of a box emitter.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Which way particles leave, in the node's frame.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How many degrees they may stray from the direction; 180 is every way.</summary>
    public float Spread { get; set; }

    public (float Min, float Max) Speed { get; set; }

    public (float Min, float Max) Life { get; set; } = (1, 1);

    /// <summary>A particle's width.</summary>
    public (float Min, float Max) Size { get; set; } = (0.1f, 0.1f);

    /// <summary>Acceleration towards the world's ground; below zero they rise.</summary>
    public float Gravity { get; set; }

    /// <summary>A steady acceleration in the world's axes.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>How quickly the air slows them, per second.</summary>
    public float Damping { get; set; }

    /// <summary>The strength of the swirl that makes each one wander.</summary>
    public float Turbulence { get; set; }

    /// <summary>The most degrees a second they turn, either way. At zero they stand upright.</summary>
    public float Spin { get; set; }

    /// <summary>Draws each as the streak that it covers in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>How far below the node lies a floor for them to bounce on.</summary>
    public float? Floor { get; set; }

    /// <summary>Factors of the size, spread evenly from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [1];

    /// <summary>Colours spread evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; set; } = [Color.White];

    /// <summary>Tints them all.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The shares of its life over which a particle appears and vanishes.</summary>
    public (float In, float Out) Fade { get; set; } = (0.1f, 0.4f);

    /// <summary>Blinks a second.</summary>
    public float Twinkle { get; set; }
}
