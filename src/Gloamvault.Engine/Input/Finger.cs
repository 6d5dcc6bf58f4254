namespace Gloamvault.Engine;

/// <summary>A finger on the screen, or the held left button. It lasts through the step in which it is lifted.</summary>
public sealed class Finger
{
    internal Finger(long id, Vector2 position)
    {
        Id = id;
        StartPosition = LastPosition = Position = position;
    }

    public Vector2 StartPosition { get; }

    /// <summary>Where it was in the step before.</summary>
    public Vector2 LastPosition { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 Delta => Position - LastPosition;

    public bool JustPressed { get; internal set; } = true;

    public bool JustReleased { get; internal set; }

    /// <summary>It was lifted by a loss of focus: its drag ends, but it taps nothing.</summary>
    public bool WasCancelled { get; internal set; }

    public bool StartedOverInterface { get; internal set; }

    internal long Id { get; }
}
