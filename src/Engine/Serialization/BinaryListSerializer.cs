using System.Diagnostics.CodeAnalysis;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Writes and reads the game's binary list files (level boards and links, road and colour tables).
/// </summary>
/// <remarks>
/// <para>
/// Layout, little-endian throughout: 0x02; the list type (0x2F, int32 type number 0, type name); int32
/// reference number 0; 0x06; int64 element count; per element 0x04, the element type (first element: 0x2F,
/// int32 type number 1, type name; later elements: 0x30, int32 1), the values, 0x05; then 0x07 and 0x05.
/// A type name is 0x01, an int32 character count and the UTF-16 code units. An integer value is 0x18 and
/// an int32, a float value 0x20 and an IEEE 754 float32. Type names come from <see cref="ListTypeNames"/>.
/// </para>
/// <para>
/// Values per element: <see cref="Int3"/> three integers; <see cref="Float4"/> four floats; an integer one
/// integer; <see cref="Int2"/> two integers; an array of <see cref="Int2"/> the pair count as an integer
/// value, then each pair's X and Y as integer values (so an empty array is the single value 0).
/// </para>
/// <para>
/// A reader refuses anything but exactly one such list of the expected kind, and returns the reason.
/// </para>
/// </remarks>
public static class BinaryListSerializer
{
    private const int IntValueBytes = 5;
    private const int FloatValueBytes = 5;

    private static readonly ListCodec<Int3> Int3s = new(ListTypeNames.Int3List, ListTypeNames.Int3, 3 * IntValueBytes, WriteInt3, ReadInt3);
    private static readonly ListCodec<Float4> Float4s = new(ListTypeNames.Float4List, ListTypeNames.Float4, 4 * FloatValueBytes, WriteFloat4, ReadFloat4);
    private static readonly ListCodec<int> Ints = new(ListTypeNames.IntList, ListTypeNames.Int, IntValueBytes, static (writer, value) => writer.IntValue(value), ReadInt);
    private static readonly ListCodec<Int2> Int2s = new(ListTypeNames.Int2List, ListTypeNames.Int2, 2 * IntValueBytes, WriteInt2, ReadInt2);
    private static readonly ListCodec<Int2[]> Int2Arrays = new(ListTypeNames.Int2ArrayList, ListTypeNames.Int2Array, IntValueBytes, WriteInt2Array, ReadInt2Array);

    public static byte[] Write(IReadOnlyList<Int3> entries) => Int3s.Write(entries);

    public static byte[] Write(IReadOnlyList<Float4> entries) => Float4s.Write(entries);

    public static byte[] Write(IReadOnlyList<int> entries) => Ints.Write(entries);

    public static byte[] Write(IReadOnlyList<Int2> entries) => Int2s.Write(entries);

    public static byte[] Write(IReadOnlyList<Int2[]> entries) => Int2Arrays.Write(entries);

    public static bool TryReadInt3List(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out List<Int3>? entries, out string error) =>
        Int3s.TryRead(bytes, out entries, out error);

    public static bool TryReadFloat4List(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out List<Float4>? entries, out string error) =>
        Float4s.TryRead(bytes, out entries, out error);

    public static bool TryReadIntList(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out List<int>? entries, out string error) =>
        Ints.TryRead(bytes, out entries, out error);

    public static bool TryReadInt2List(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out List<Int2>? entries, out string error) =>
        Int2s.TryRead(bytes, out entries, out error);

    public static bool TryReadInt2ArrayList(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out List<Int2[]>? entries, out string error) =>
        Int2Arrays.TryRead(bytes, out entries, out error);

    private static void WriteInt3(ListWriter writer, Int3 value)
    {
        writer.IntValue(value.X);
        writer.IntValue(value.Y);
        writer.IntValue(value.Z);
    }

    private static void WriteFloat4(ListWriter writer, Float4 value)
    {
        writer.FloatValue(value.X);
        writer.FloatValue(value.Y);
        writer.FloatValue(value.Z);
        writer.FloatValue(value.W);
    }

    private static void WriteInt2(ListWriter writer, Int2 value)
    {
        writer.IntValue(value.X);
        writer.IntValue(value.Y);
    }

    private static void WriteInt2Array(ListWriter writer, Int2[] pairs)
    {
        writer.IntValue(pairs.Length);
        foreach (var pair in pairs)
        {
            WriteInt2(writer, pair);
        }
    }

    private static bool ReadInt3(ref ListReader reader, out Int3 value)
    {
        value = default;
        if (!reader.ReadIntValue(out var x) || !reader.ReadIntValue(out var y) || !reader.ReadIntValue(out var z))
        {
            return false;
        }

        value = new Int3(x, y, z);
        return true;
    }

    private static bool ReadFloat4(ref ListReader reader, out Float4 value)
    {
        value = default;
        if (!reader.ReadFloatValue(out var x) || !reader.ReadFloatValue(out var y) || !reader.ReadFloatValue(out var z) || !reader.ReadFloatValue(out var w))
        {
            return false;
        }

        value = new Float4(x, y, z, w);
        return true;
    }

    private static bool ReadInt(ref ListReader reader, out int value) => reader.ReadIntValue(out value);

    private static bool ReadInt2(ref ListReader reader, out Int2 value)
    {
        value = default;
        if (!reader.ReadIntValue(out var x) || !reader.ReadIntValue(out var y))
        {
            return false;
        }

        value = new Int2(x, y);
        return true;
    }

    private static bool ReadInt2Array(ref ListReader reader, out Int2[] pairs)
    {
        pairs = [];
        if (!reader.ReadIntValue(out var count))
        {
            return false;
        }

        if (count < 0 || count > reader.Remaining / (2 * IntValueBytes))
        {
            return reader.Fail($"pair count {count} does not fit the {reader.Remaining} bytes left");
        }

        var read = new Int2[count];
        for (var i = 0; i < count; i++)
        {
            if (!ReadInt2(ref reader, out read[i]))
            {
                return false;
            }
        }

        pairs = read;
        return true;
    }
}
