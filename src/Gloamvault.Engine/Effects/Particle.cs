namespace Gloamvault.Engine;

/// <summary>One particle in flight.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Turn;
    public float Spin;

    /// <summary>Sets it apart from its fellows as it wanders and twinkles.</summary>
    public float Phase;
}
