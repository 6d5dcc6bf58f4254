namespace Gloamvault.Engine;

/// <summary>A way from one state of an animator (or from any) to another, and what it waits for.</summary>
internal sealed record StateChange(string? From, string To, float Fade)
{
    public string? Trigger { get; init; }

    public string? Integer { get; init; }

    public int Value { get; init; }

    public bool AtEnd { get; init; }
}
