using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Gloamvault;

/// <summary>Reads a <see cref="GameData"/> from an MS-NRBF stream without creating any type that it names.</summary>
internal static class GameDataReader
{
    // Far above any real save, and low enough that a forged length cannot exhaust memory.
    private const int MostBytesRead = 1 << 20;
    private const int MaxArrayLength = 4096;

    /// <summary>
    /// Throws when the stream holds no valid record. Whatever follows a whole record is left unread, and a member that
    /// is missing keeps its default.
    /// </summary>
    public static GameData Read(Stream stream)
    {
        using var window = new BoundedStream(stream, MostBytesRead);
        var record = NrbfDecoder.DecodeClassRecord(window, leaveOpen: true);
        if (record.TypeName.FullName != nameof(GameData))
            throw new InvalidDataException("The file holds another kind of record.");

        var data = new GameData();
        Take(record, nameof(data.firstRun), ref data.firstRun);
        Take(record, nameof(data.quality), ref data.quality);
        Take(record, nameof(data.manualQuality), ref data.manualQuality);
        Take(record, nameof(data.muteSound), ref data.muteSound);
        Take(record, nameof(data.muteMusic), ref data.muteMusic);
        Take(record, nameof(data.hapticsOn), ref data.hapticsOn);
        Take(record, nameof(data.lastCompleteLevel), ref data.lastCompleteLevel);
        Take(record, nameof(data.hints), ref data.hints);
        TakeFlags(record, nameof(data.completedLevels), ref data.completedLevels);
        TakeFlags(record, nameof(data.redGems), ref data.redGems);
        TakeFlags(record, nameof(data.blueGems), ref data.blueGems);
        TakeFlags(record, nameof(data.scrolls), ref data.scrolls);
        Take(record, nameof(data.lastUnlockedScrollId), ref data.lastUnlockedScrollId);
        TakeArray(record, nameof(data.playedLevels), ref data.playedLevels);
        return data;
    }

    private static void Take<T>(ClassRecord record, string name, ref T member)
        where T : struct
    {
        if (record.HasMember(name))
            member = record.GetRawValue(name) is T value ? value : throw Malformed(name);
    }

    private static void TakeFlags(ClassRecord record, string name, ref bool[] member)
    {
        TakeArray(record, name, ref member);

        // The decoder copies the bytes as they are, and a bool that is neither 0 nor 1 compares unequal to both.
        foreach (ref var flag in MemoryMarshal.AsBytes(member.AsSpan()))
            flag = Math.Min(flag, (byte)1);
    }

    private static void TakeArray<T>(ClassRecord record, string name, ref T[] member)
    {
        if (!record.HasMember(name) || record.GetRawValue(name) is not { } value)
            return;

        if (value is not SZArrayRecord<T> { Length: <= MaxArrayLength } array)
            throw Malformed(name);

        member = array.GetArray()!;
    }

    private static InvalidDataException Malformed(string name) => new($"The member {name} is malformed.");
}
