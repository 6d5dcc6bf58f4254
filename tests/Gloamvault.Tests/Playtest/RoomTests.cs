using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>Every room that is built is played here in every way; a new room needs no test of its own for this.</summary>
public sealed class RoomTests
{
    private const int JostledRuns = 3;
    private const float MonkeyMinutes = 5;
    private const float IdleSettling = 10;

    /// <summary>Long enough for a steady effect's numbers to wander past those that it began with.</summary>
    private const float IdleSeconds = 30;

    /// <summary>
    /// Every test that takes its rooms from here is played for each room in a process of its own, side by side with
    /// the other rooms (see <see cref="Shards"/>).
    /// </summary>
    public static TheoryData<string> Rooms => [.. Room.Tested()];

    [Theory, MemberData(nameof(Rooms))]
    public void TheSceneKeepsEveryRule(string room) => Check.Run(In(room));

    [Theory, MemberData(nameof(Rooms))]
    public void ItCanBeSolvedAndSolvedAgainWithEverythingFound(string room)
    {
        using var session = new Session(In(room));
        Solve.Play(session);

        session.Restart();
        var replay = session.WaitForRoom();
        Assert.False(replay.blueGem.Exists() || replay.redGem.Exists() || replay.scroll.Exists());
        Solve.Play(session);
    }

    [Theory, MemberData(nameof(Rooms))]
    public void ItsPuzzlesCanBeSkippedAtLowQualityInAWideWindow(string room)
    {
        using var session = new Session(In(room) with { WindowSize = new(1920, 1080) });
        Quality.instance.SwitchQuality(Quality.QualityType.Low);
        Solve.Play(session, new PlayStyle { Skips = true });
    }

    [Theory, MemberData(nameof(Rooms))]
    public void ItCanBeSolvedInAugmentedReality(string room) => Solve.Run(In(room) with { InAugmentedReality = true });

    [Theory, MemberData(nameof(Rooms))]
    public void ARestlessPlayerStillFinishes(string room)
    {
        for (int seed = 1; seed <= JostledRuns; seed++)
            Solve.Run(In(room), new PlayStyle { JostleSeed = seed });
    }

    [Theory, MemberData(nameof(Rooms))]
    public void ItAllocatesNothingWhileThePlayerIsIdle(string room)
    {
        using var session = new Session(In(room));
        session.WaitForRoom();
        session.Wait(IdleSettling);

        long before = GC.GetAllocatedBytesForCurrentThread();
        session.Wait(IdleSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory, MemberData(nameof(Rooms))]
    public void RandomInputBreaksNothing(string room) => Monkey.Run(In(room), seed: 1, MonkeyMinutes);

    private static SessionOptions In(string room) => new() { Room = Room.Parse(room) };
}
