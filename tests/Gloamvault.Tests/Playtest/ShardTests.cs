/*
 * Checks that splitting the tests over processes neither loses nor repeats a case. One test runs
 * once per room and compares the shard named in its own process's environment with that room; the
 * other discovers the assembly's cases through xunit and puts them through Shards.Share for the
 * full set of shard names. The nested classes are the little that the discoverer needs, of which
 * Found gathers the cases and signals when discovery has ended.
 */
using Gloamvault.Playtest;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Gloamvault.Tests;

/// <summary><c>scripts/test</c> spreads the tests over processes; each must run once, and each room's in its room's.</summary>
public sealed class ShardTests
{
    private const int Parts = 3;

    /// <summary>The rooms by a member of this class's own, as another developer's test might take them.</summary>
    public static TheoryData<string> Rooms => RoomTests.Rooms;

    [Theory, MemberData(nameof(Rooms))]
    public void ATestOfEveryRoomElsewhereRunsInItsRoomsProcess(string room)
    {
        // An unset or empty variable passes, so the test also holds in a run that is not split.
        string? shard = Environment.GetEnvironmentVariable(Shards.Variable);
        Assert.True(string.IsNullOrEmpty(shard) || shard == $"room:{room}", $"room {room} was tested in {shard}");
    }

    [Fact]
    public void TheRoomsAndTheSharesOfTheRestRunEveryTestOnce()
    {
        var cases = Discover();
        List<string> shards = [.. Room.Tested().Select(room => $"room:{room}")];
        shards.AddRange(Enumerable.Range(1, Parts).Select(part => $"rest:{part}/{Parts}"));

        var runs = shards
            .SelectMany(shard => Shards.Share(cases, shard).Select(testCase => (shard, testCase.UniqueID)))
            .ToList();

        // Both lists are sorted but keep duplicates, so a case taken by two shards fails here just
        // as one taken by none does.
        Assert.Equal(cases.Select(testCase => testCase.UniqueID).Order(), runs.Select(run => run.UniqueID).Order());
        var roomCases = cases
            .Where(testCase => testCase.TestMethod.TestClass.Class.Name == typeof(RoomTests).FullName)
            .ToList();
        // Four theories and ten rooms must make 40 cases; a plain fact in RoomTests would add a
        // case that this product does not count.
        int theories = typeof(RoomTests).GetMethods().Count(method => method.IsDefined(typeof(TheoryAttribute), false));
        Assert.Equal(theories * Room.Tested().Count, roomCases.Count);
        Assert.All(
            roomCases,
            testCase => Assert.Contains(($"room:{testCase.TestMethodArguments[0]}", testCase.UniqueID), runs)
        );
    }

    private static List<IXunitTestCase> Discover()
    {
        var assembly = Reflector.Wrap(typeof(ShardTests).Assembly);
        using var discoverer = new XunitTestFrameworkDiscoverer(assembly, new NoSources(), new NullMessageSink());
        using var found = new Found();
        discoverer.Find(includeSourceInformation: false, found, new Defaults());
        // Find does its work in the background, so the list may be read only once the completion
        // message has set the event.
        found.Complete.WaitOne();
        return found.Cases;
    }

    private sealed class NoSources : LongLivedMarshalByRefObject, ISourceInformationProvider
    {
        public ISourceInformation? GetSourceInformation(ITestCase testCase) => null;

        public void Dispose() { }
    }

    private sealed class Defaults : ITestFrameworkDiscoveryOptions
    {
        /// <summary>
        /// Gives null for the nullable options that xunit asks for, so it falls back on its own
        /// defaults and makes one case of each theory row.
        /// </summary>
        public TValue GetValue<TValue>(string name) => default!;

        public void SetValue<TValue>(string name, TValue value) { }
    }

    private sealed class Found : LongLivedMarshalByRefObject, IMessageSink, IDisposable
    {
        public List<IXunitTestCase> Cases { get; } = [];
        public ManualResetEvent Complete { get; } = new(false);

        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is ITestCaseDiscoveryMessage { TestCase: IXunitTestCase testCase })
                Cases.Add(testCase);
            else if (message is IDiscoveryCompleteMessage)
                Complete.Set();
            // False would tell xunit to stop discovering.
            return true;
        }

        public void Dispose() => Complete.Dispose();
    }
}
