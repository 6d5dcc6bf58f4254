/*
 * Plays the fixture room from a seed and compares the digests taken along the way, element by
 * element: equal seeds must agree and different seeds must not.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class RepeatabilityTests
{
    [Fact]
    public void TheSameSeedAndInputGiveTheSameScene()
    {
        var first = Play(seed: 7);

        Assert.Equal(first, Play(seed: 7));
        Assert.NotEqual(first, Play(seed: 8));
    }

    /// <summary>A digest of every node's pose and state, once for each second of a restless player's run.</summary>
    private static List<int> Play(int seed)
    {
        var digests = new List<int>();
        using var session = new Session(new() { Room = Room.Fixture, Seed = seed });
        // Subscribed before the play starts, so the run's steps are all seen.
        session.Stepped += () =>
        {
            if (Time.Steps % Time.StepsPerSecond == 0)
                digests.Add(Digest());
        };
        Solve.Play(session, new PlayStyle { JostleSeed = seed });
        return digests;
    }

    /// <summary>
    /// HashCode is seeded per process, so digests compare only within one run and must not be
    /// stored.
    /// </summary>
    private static int Digest() =>
        Scenes
            .All.SelectMany(scene => scene.Root.SelfAndDescendants())
            .Aggregate(0, (digest, node) => HashCode.Combine(digest, node.Name, node.IsActive, node.WorldMatrix));
}
