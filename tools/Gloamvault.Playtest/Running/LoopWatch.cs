namespace Gloamvault.Playtest;

/// <summary>Fails a run when a rotator's looped sound goes on although nothing that makes it turns.</summary>
internal sealed class LoopWatch
{
    /// <summary>Seconds that a loop may outlast the turning: its fade, with some to spare.</summary>
    private const float Grace = 1.5f;

    private readonly Dictionary<string, float> lastInOrder = [];
    private (Rotator Rotator, string Sound, float Angle)[] sources = [];
    private Level? room;

    public void Check()
    {
        if (Level.instance != room)
            Enter(Level.instance);

        foreach (ref var source in sources.AsSpan())
        {
            if (source.Rotator.currentAngle != source.Angle || !SoundEngine.instance.SoundIsPlaying(source.Sound))
                lastInOrder[source.Sound] = Time.Real;
            source.Angle = source.Rotator.currentAngle;
        }

        foreach (var (sound, time) in lastInOrder)
        {
            if (Time.Real - time > Grace)
                throw new PlaytestFailure($"the loop \"{sound}\" plays on although nothing turns");
        }
    }

    private void Enter(Level? next)
    {
        room = next;
        lastInOrder.Clear();
        var controllers = next?.content.GetAllInChildren<RotatorSoundsController>(includeInactive: true) ?? [];
        sources = [.. controllers.Select(each => (each.Node.Require<Rotator>(), each.soundName, float.NaN))];
    }
}
