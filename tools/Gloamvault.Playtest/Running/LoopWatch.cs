namespace Gloamvault.Playtest;

/// <summary>
/// Fails a run when a looped sound goes on without its source: a rotator's although nothing turns, and any other while
/// no close-up is open. The room's own ambience is made by the room for as long as it is played, and the one that it
/// changes from for as long as their fade.
/// </summary>
internal sealed class LoopWatch
{
    /// <summary>Seconds that a loop may outlast its source: its fade, with some to spare.</summary>
    private const float Grace = 1.5f;

    private readonly Dictionary<string, float> lastInOrder = [];
    private (Rotator Rotator, string Sound, float Angle)[] sources = [];
    private string[] closeUpLoops = [];
    private Level? room;
    private string? ambience;

    public void Check()
    {
        if (Level.instance != room)
            Enter(Level.instance);

        if (room?.PlayingAmbience != ambience)
        {
            if (ambience is not null)
                lastInOrder[ambience] = Time.Real + Level.AmbienceFade;
            ambience = room?.PlayingAmbience;
        }

        foreach (ref var source in sources.AsSpan())
        {
            if (source.Rotator.currentAngle != source.Angle || !SoundEngine.instance.SoundIsPlaying(source.Sound))
                lastInOrder[source.Sound] = Time.Real;
            source.Angle = source.Rotator.currentAngle;
        }

        foreach (string sound in closeUpLoops)
        {
            if (sound == ambience)
                lastInOrder[sound] = Time.Real;
            else if (room?.currentView is not null || !SoundEngine.instance.SoundIsPlaying(sound))
                lastInOrder[sound] = Math.Max(lastInOrder.GetValueOrDefault(sound), Time.Real);
        }

        foreach (var (sound, time) in lastInOrder)
        {
            if (Time.Real - time > Grace)
                throw new PlaytestFailure($"the loop \"{sound}\" plays on although nothing makes it");
        }
    }

    private void Enter(Level? next)
    {
        room = next;
        ambience = null;
        lastInOrder.Clear();
        var controllers = next?.content.GetAllInChildren<RotatorSoundsController>(includeInactive: true) ?? [];
        sources = [.. controllers.Select(each => (each.Node.Require<Rotator>(), each.soundName, float.NaN))];
        closeUpLoops = next is null ? [] : [.. Loops().Except(sources.Select(source => source.Sound))];
    }

    /// <summary>The looped sounds that the running scenes provide.</summary>
    private static IEnumerable<string> Loops() =>
        Scenes
            .All.SelectMany(scene => scene.Provided<SoundGroup>())
            .Where(group => group.Resource.Loop)
            .Select(group => group.Path[SoundGroup.Folder.Length..]);
}
