namespace Gloamvault.Engine;

/// <summary>The per-step hooks of a component, each named after its method.</summary>
[Flags]
internal enum Phase
{
    None = 0,
    Update = 1,
    Animate = 2,
    LateUpdate = 4,
}
