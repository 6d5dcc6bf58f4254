/*
 * Holds the game's own reader and writer of the save record against BinaryFormatter. A sample goes
 * from the platform's bytes through the reader and writer and back to the platform, and the bytes
 * themselves are compared as well. The two sides use different record classes, so Describe turns
 * each into text of field names and values that can be compared.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011 // The platform's serializer is the reference here, and reads only our own bytes.

namespace Gloamvault.Tests;

public sealed class SaveFormatTests
{
    /// <summary>
    /// The flags repeat at different steps, so two arrays swapped on the way would show. The
    /// negative number and the thirds exercise more than small whole values.
    /// </summary>
    private static readonly global::GameData Sample = new()
    {
        quality = 1,
        manualQuality = true,
        muteMusic = true,
        lastCompleteLevel = -70_000,
        hints = 4,
        completedLevels = Flags(18, every: 2),
        redGems = Flags(16, every: 3),
        blueGems = Flags(16, every: 5),
        scrolls = Flags(18, every: 7),
        lastUnlockedScrollId = 13,
        playedLevels = [.. Enumerable.Range(0, 18).Select(i => i / 3f)],
    };

    [Fact]
    public void ThePlatformsBytesAreReadByUsAndOursByThePlatform()
    {
        var ours = GameDataReader.Read(new MemoryStream(Serialise(Sample)));
        Assert.Equal(Describe(Sample), Describe(ours));

        var formatter = new BinaryFormatter { Binder = new AnyLibrary() };
        var theirs = formatter.Deserialize(new MemoryStream(GameDataWriter.Write(ours)));
        Assert.Equal(Describe(Sample), Describe(theirs));
    }

    [Fact]
    public void OurBytesAreThePlatformsButForTheLibrarysName()
    {
        var theirs = Serialise(Sample);
        var ours = GameDataWriter.Write(GameDataReader.Read(new MemoryStream(theirs)));

        // The header's 17 bytes, then the library's record: its kind, its id and a name with its length before it.
        const int NameAt = 22;
        Assert.Equal(theirs[..NameAt], ours[..NameAt]);
        // Resumes behind the name in both: with a length byte of 10 that is 22 + 1 + 10 = 33. This
        // relies on names under 128 bytes, whose length takes one byte.
        Assert.Equal(theirs[(NameAt + 1 + theirs[NameAt])..], ours[(NameAt + 1 + ours[NameAt])..]);
    }

    [Fact]
    public void AnotherRecordAndAnOverlongArrayAreRefused()
    {
        // One is serialisable but of another type; the other is the right type with an array far
        // beyond the 18 scrolls.
        object[] refused = [new Version(1, 2), new global::GameData { scrolls = new bool[100_000] }];
        Assert.All(
            refused,
            record =>
                Assert.Throws<InvalidDataException>(() => GameDataReader.Read(new MemoryStream(Serialise(record))))
        );
    }

    internal static byte[] Serialise(object record)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>Every member's name and value, in order.</summary>
    internal static string Describe(object? record) =>
        string.Join(
            '\n',
            from member in record?.GetType().GetFields() ?? []
            where !member.IsStatic
            let value = member.GetValue(record)
            select $"{member.Name}: {(value is Array array ? string.Join(' ', array.Cast<object>()) : value)}"
        );

    /// <summary>
    /// Index 0 is set too: 16 flags with every 5 are true at 0, 5, 10 and 15.
    /// </summary>
    private static bool[] Flags(int count, int every) => [.. Enumerable.Range(0, count).Select(i => i % every == 0)];

    private sealed class AnyLibrary : SerializationBinder
    {
        /// <summary>
        /// Ignores the library named in the bytes, which differs from this one, and finds the type
        /// by its name alone.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(typeName);
    }
}
