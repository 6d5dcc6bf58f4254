using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Gloamvault.Tests.Shards", "Gloamvault.Tests")]

namespace Gloamvault.Tests;

/// <summary>
/// Lets several processes share the tests, since one process plays one room at a time. The variable
/// <c>GLOAMVAULT_SHARD</c> picks a process's share: <c>room:NAME</c> runs every case of every theory whose data are the
/// rooms of <see cref="RoomTests.Rooms"/> that is given that room, and <c>rest:K/N</c> the K-th of N shares of the other
/// test classes. Unset, it runs all of them.
/// </summary>
public sealed class Shards(IMessageSink sink) : XunitTestFramework(sink)
{
    public const string Variable = "GLOAMVAULT_SHARD";
    private const string RoomPrefix = "room:";
    private const string RestPrefix = "rest:";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>The cases that this process runs.</summary>
    public static IEnumerable<IXunitTestCase> Share(IEnumerable<IXunitTestCase> testCases, string? shard)
    {
        if (string.IsNullOrEmpty(shard))
            return testCases;
        if (shard.StartsWith(RoomPrefix, StringComparison.Ordinal))
            return testCases.Where(testCase => RoomOf(testCase) == shard[RoomPrefix.Length..]);

        // Classes are dealt in turn in the order of their names; each keeps its cases, and their order, in one process.
        return
            shard.StartsWith(RestPrefix, StringComparison.Ordinal)
            && shard[RestPrefix.Length..].Split('/') is [var part, var parts]
            && int.TryParse(part, out int k)
            && int.TryParse(parts, out int n)
            && k >= 1
            && k <= n
            ? testCases
                .Where(testCase => RoomOf(testCase) is null)
                .GroupBy(testCase => testCase.TestMethod.TestClass.Class.Name)
                .OrderBy(byClass => byClass.Key, StringComparer.Ordinal)
                .Where((_, index) => index % n == k - 1)
                .SelectMany(byClass => byClass)
            : throw new InvalidOperationException(
                $"{Variable} is \"{RoomPrefix}NAME\" or \"{RestPrefix}K/N\", not \"{shard}\""
            );
    }

    /// <summary>The room of a case whose data are the rooms of <see cref="RoomTests.Rooms"/>, by whatever member.</summary>
    private static string? RoomOf(IXunitTestCase testCase)
    {
        // A theory whose cases were not told apart at discovery plays all its rooms at once; it goes with the rest.
        if (testCase.TestMethodArguments is not [string room, ..])
            return null;

        var type = testCase.TestMethod.TestClass.Class.ToRuntimeType();
        return testCase
            .TestMethod.Method.GetCustomAttributes(typeof(MemberDataAttribute))
            .Any(data =>
                IsTheRooms(
                    data.GetNamedArgument<Type>(nameof(MemberDataAttribute.MemberType)) ?? type,
                    (string)data.GetConstructorArguments().First()
                )
            )
            ? room
            : null;
    }

    private static readonly Dictionary<(Type, string), bool> RoomSources = [];
    private static readonly Lazy<HashSet<string?>> RoomNames = new(() => [.. Names(RoomTests.Rooms)]);

    private static bool IsTheRooms(Type type, string member)
    {
        if ((type, member) == (typeof(RoomTests), nameof(RoomTests.Rooms)))
            return true;
        if (!RoomSources.TryGetValue((type, member), out bool isTheRooms))
            RoomSources[(type, member)] = isTheRooms =
                Read(type, member) is { } rows && RoomNames.Value.SetEquals(Names(rows));
        return isTheRooms;
    }

    /// <summary>The rows of a member that xunit would read, if it is a static property, field or method without arguments.</summary>
    private static IEnumerable<object?[]>? Read(Type type, string member)
    {
        const BindingFlags Static =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        object? value =
            type.GetProperty(member, Static)?.GetValue(null)
            ?? type.GetField(member, Static)?.GetValue(null)
            ?? type.GetMethod(member, Static, Type.EmptyTypes)?.Invoke(null, null);
        return value as IEnumerable<object?[]>;
    }

    private static IEnumerable<string?> Names(IEnumerable<object?[]> rows) =>
        rows.Select(row => row.FirstOrDefault() as string);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            var share = Share(testCases, Environment.GetEnvironmentVariable(Variable));
            base.RunTestCases([.. share], executionMessageSink, executionOptions);
        }
    }
}
