/*
 * Turns the save record into the bytes that SaveLoad puts on disk and GameDataReader decodes.
 * Write emits the stream header and library, then the class record with its names and types, then
 * the values, the arrays and an end mark. The list from MembersOf drives all of these passes, so
 * names, types, values and arrays keep one order. Arrays are numbered twice, once where the class
 * refers to them and once where they are written, and both counts must agree.
 */
using System.Formats.Nrbf;

namespace Gloamvault;

/// <summary>Lays a <see cref="GameData"/> out as an MS-NRBF stream.</summary>
internal static class GameDataWriter
{
    private const string LibraryName = "Gloamvault, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    /// <summary>
    /// Used both as the root id in the header and as the id of the class record; the two must match
    /// for a decoder to find the root.
    /// </summary>
    private const int RecordId = 1;
    private const int LibraryId = 2;
    /// <summary>
    /// Ids 1 and 2 are taken, so the five arrays get 3 to 7, from completedLevels to playedLevels.
    /// </summary>
    private const int FirstArrayId = 3;

    /// <summary>
    /// The numbers of both enums are set by the format and must not be changed.
    /// </summary>
    private enum MemberKind : byte
    {
        Primitive = 0,
        PrimitiveArray = 7,
    }

    private enum PrimitiveKind : byte
    {
        Boolean = 1,
        Int32 = 8,
        Single = 11,
    }

    public static byte[] Write(GameData data)
    {
        var members = MembersOf(data);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);

        WriteHeader(writer);
        WriteClass(writer, members);
        WriteValues(writer, members);

        var id = FirstArrayId;
        foreach (var array in members.Select(member => member.Value).OfType<Array>())
            WriteArray(writer, id++, array);

        Begin(writer, SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    /// <summary>
    /// Adding a member here needs a matching call in GameDataReader, which looks members up by
    /// name. Arrays must not be null, because a null would be handled as a scalar.
    /// </summary>
    private static (string Name, object Value)[] MembersOf(GameData data) =>
        [
            (nameof(data.firstRun), data.firstRun),
            (nameof(data.quality), data.quality),
            (nameof(data.manualQuality), data.manualQuality),
            (nameof(data.muteSound), data.muteSound),
            (nameof(data.muteMusic), data.muteMusic),
            (nameof(data.hapticsOn), data.hapticsOn),
            (nameof(data.lastCompleteLevel), data.lastCompleteLevel),
            (nameof(data.hints), data.hints),
            (nameof(data.completedLevels), data.completedLevels),
            (nameof(data.redGems), data.redGems),
            (nameof(data.blueGems), data.blueGems),
            (nameof(data.scrolls), data.scrolls),
            (nameof(data.lastUnlockedScrollId), data.lastUnlockedScrollId),
            (nameof(data.playedLevels), data.playedLevels),
        ];

    private static void WriteHeader(BinaryWriter writer)
    {
        const int NoHeaders = -1;
        const int MajorVersion = 1;
        const int MinorVersion = 0;

        Begin(writer, SerializationRecordType.SerializedStreamHeader);
        writer.Write(RecordId);
        writer.Write(NoHeaders);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);

        Begin(writer, SerializationRecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);
    }

    /// <summary>
    /// The format wants each list whole before the next, hence three loops: all names, all member
    /// kinds, all primitive kinds. For example, hints gives 0 and then 8, and completedLevels gives
    /// 7 and then 1.
    /// </summary>
    private static void WriteClass(BinaryWriter writer, (string Name, object Value)[] members)
    {
        Begin(writer, SerializationRecordType.ClassWithMembersAndTypes);
        writer.Write(RecordId);
        writer.Write(nameof(GameData));
        writer.Write(members.Length);
        foreach (var (name, _) in members)
            writer.Write(name);
        foreach (var (_, value) in members)
            writer.Write((byte)(value is Array ? MemberKind.PrimitiveArray : MemberKind.Primitive));
        foreach (var (_, value) in members)
            writer.Write((byte)KindOf(value));
        writer.Write(LibraryId);
    }

    // Scalars stand inline; an array is a reference to a record that follows the class.
    private static void WriteValues(BinaryWriter writer, (string Name, object Value)[] members)
    {
        // Starts from the same id as the loop in Write and also advances only on arrays, which
        // keeps each reference pointing at its own record.
        var id = FirstArrayId;
        foreach (var (_, value) in members)
        {
            if (value is Array)
            {
                Begin(writer, SerializationRecordType.MemberReference);
                writer.Write(id++);
            }
            else
                WritePrimitive(writer, value);
        }
    }

    /// <summary>
    /// Entries follow the header without any tags: 18 flags take 1 + 4 + 4 + 1 + 18 = 28 bytes.
    /// </summary>
    private static void WriteArray(BinaryWriter writer, int id, Array array)
    {
        Begin(writer, SerializationRecordType.ArraySinglePrimitive);
        writer.Write(id);
        writer.Write(array.Length);
        writer.Write((byte)KindOf(array));
        foreach (var entry in array)
            WritePrimitive(writer, entry);
    }

    private static void WritePrimitive(BinaryWriter writer, object value)
    {
        // The typed variables select the BinaryWriter overload and so the width: one byte for a
        // bool, four for an int or a float. The final cast throws on any other type.
        if (value is bool flag)
            writer.Write(flag);
        else if (value is int number)
            writer.Write(number);
        else
            writer.Write((float)value);
    }

    /// <summary>
    /// Must agree with what WritePrimitive emits, since a reader takes the width of each value from
    /// this kind. A member of a new type needs a case in both.
    /// </summary>
    private static PrimitiveKind KindOf(object value) =>
        value switch
        {
            bool or bool[] => PrimitiveKind.Boolean,
            int => PrimitiveKind.Int32,
            _ => PrimitiveKind.Single,
        };

    private static void Begin(BinaryWriter writer, SerializationRecordType type) => writer.Write((byte)type);
}
