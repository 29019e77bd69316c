/*
 * Pins down the exact bytes the list serializer writes and the damage its readers refuse. Some
 * tests compare output with hand-built byte arrays; others write a list, read it back, or change
 * or cut the bytes first. A reader reports success with entries and an empty error, or failure
 * with a reason. The helpers at the end build expected names and damaged copies, and the offsets
 * used with them follow from the layout in the expected arrays.
 */
using System.Buffers.Binary;
using Roadfold.Engine.Serialization;

namespace Roadfold.Engine.Tests.Serialization;

public class BinaryListSerializerTests
{
    [Fact]
    public void EmptyListIsHeaderCountZeroAndEndMarkers()
    {
        // The element count after 0x06 takes eight bytes, all zero here, and the two end markers
        // follow directly.
        byte[] expected = [0x02, 0x2F, 0, 0, 0, 0, .. Name(ListTypeNames.Int3List), 0, 0, 0, 0, 0x06, 0, 0, 0, 0, 0, 0, 0, 0, 0x07, 0x05];

        Assert.Equal(expected, BinaryListSerializer.Write(Array.Empty<Int3>()));
    }

    [Fact]
    public void FirstBoardEntryNamesItsType()
    {
        // The first element carries its full type name after 0x2F. Integers are four bytes, low
        // byte first, each behind 0x18, so 215 becomes 215, 0, 0, 0 and -1 becomes four 0xFF
        // bytes.
        byte[] expected =
        [
            0x02, 0x2F, 0, 0, 0, 0, .. Name(ListTypeNames.Int3List), 0, 0, 0, 0, 0x06, 1, 0, 0, 0, 0, 0, 0, 0,
            0x04, 0x2F, 1, 0, 0, 0, .. Name(ListTypeNames.Int3), 0x18, 2, 0, 0, 0, 0x18, 215, 0, 0, 0, 0x18, 0xFF, 0xFF, 0xFF, 0xFF, 0x05,
            0x07, 0x05,
        ];

        Assert.Equal(expected, BinaryListSerializer.Write([new Int3(2, 215, -1)]));
    }

    /// <summary>
    /// Each row holds a one-element list, the same list with a second element, and the bytes
    /// expected for that second element. It opens with 0x30 and type number 1 in place of the name.
    /// Floats are stored low byte first, so 2.0f reads 0, 0, 0, 0x40. An array element starts with
    /// its pair count, here 2, followed by the four integers.
    /// </summary>
    public static TheoryData<byte[], byte[], byte[]> LaterElements => new()
    {
        {
            BinaryListSerializer.Write([new Int3(0, 0, 6)]),
            BinaryListSerializer.Write([new Int3(0, 0, 6), new Int3(1, 40, 28)]),
            [0x04, 0x30, 1, 0, 0, 0, 0x18, 1, 0, 0, 0, 0x18, 40, 0, 0, 0, 0x18, 28, 0, 0, 0, 0x05]
        },
        {
            BinaryListSerializer.Write([new Float4(1, 2, 3, 4)]),
            BinaryListSerializer.Write([new Float4(1, 2, 3, 4), new Float4(2.0f, 215.0f, 19.0f, 3.0f)]),
            [0x04, 0x30, 1, 0, 0, 0, 0x20, 0, 0, 0, 0x40, 0x20, 0, 0, 0x57, 0x43, 0x20, 0, 0, 0x98, 0x41, 0x20, 0, 0, 0x40, 0x40, 0x05]
        },
        {
            BinaryListSerializer.Write([Array.Empty<Int2>()]),
            BinaryListSerializer.Write([[], [new Int2(6, 0), new Int2(6, 11)]]),
            [0x04, 0x30, 1, 0, 0, 0, 0x18, 2, 0, 0, 0, 0x18, 6, 0, 0, 0, 0x18, 0, 0, 0, 0, 0x18, 6, 0, 0, 0, 0x18, 11, 0, 0, 0, 0x05]
        },
    };

    [Theory]
    [MemberData(nameof(LaterElements))]
    public void LaterElementRefersBackToTheFirstElementsType(byte[] oneElement, byte[] twoElements, byte[] secondElement)
    {
        // The count has a fixed width, so a second element lengthens the output by exactly its own
        // bytes.
        Assert.Equal(oneElement.Length + secondElement.Length, twoElements.Length);
        // The last two bytes are the list's end markers, so the element sits just before them.
        Assert.Equal(secondElement, twoElements[^(secondElement.Length + 2)..^2]);
    }

    [Fact]
    public void EveryKindRoundTrips()
    {
        AssertRoundTrip<Int3>([new Int3(0, 0, 6), new Int3(int.MinValue, int.MaxValue, -7)], BinaryListSerializer.Write, BinaryListSerializer.TryReadInt3List);
        // The NaN makes this comparison need an equality that counts NaN as equal to itself, as
        // float.Equals does and the == operator does not.
        AssertRoundTrip<Float4>([new Float4(2, 215, 19, 3), new Float4(-0.5f, float.MaxValue, float.Epsilon, float.NaN)], BinaryListSerializer.Write, BinaryListSerializer.TryReadFloat4List);
        AssertRoundTrip<int>([3, -1, int.MaxValue], BinaryListSerializer.Write, BinaryListSerializer.TryReadIntList);
        AssertRoundTrip<Int2>([new Int2(1, 2), new Int2(-3, 4)], BinaryListSerializer.Write, BinaryListSerializer.TryReadInt2List);
        // Starts with an empty inner array, so an element without pairs must come back as empty
        // and not be dropped.
        AssertRoundTrip<Int2[]>([[], [new Int2(6, 0), new Int2(6, 11)], [new Int2(-1, 12)]], BinaryListSerializer.Write, BinaryListSerializer.TryReadInt2ArrayList);
        AssertRoundTrip<Int2[]>(Array.Empty<Int2[]>(), BinaryListSerializer.Write, BinaryListSerializer.TryReadInt2ArrayList);
    }

    [Fact]
    public void EveryTruncationIsRefused()
    {
        // Two elements per list let the cuts fall both in the one that names its type and in the
        // one that refers back to it.
        AssertTruncationsRefused<Int3>(BinaryListSerializer.Write([new Int3(0, 0, 6), new Int3(1, 2, 3)]), BinaryListSerializer.TryReadInt3List);
        AssertTruncationsRefused<Float4>(BinaryListSerializer.Write([new Float4(2, 215, 19, 3), new Float4(1, 2, 3, 4)]), BinaryListSerializer.TryReadFloat4List);
        AssertTruncationsRefused<int>(BinaryListSerializer.Write([1, 2]), BinaryListSerializer.TryReadIntList);
        AssertTruncationsRefused<Int2>(BinaryListSerializer.Write([new Int2(1, 2), new Int2(3, 4)]), BinaryListSerializer.TryReadInt2List);
        AssertTruncationsRefused<Int2[]>(BinaryListSerializer.Write([[new Int2(6, 0)], [new Int2(6, 11), new Int2(1, 2)]]), BinaryListSerializer.TryReadInt2ArrayList);
    }

    private static readonly byte[] Board = BinaryListSerializer.Write([new Int3(0, 0, 6), new Int3(1, 2, 3)]);
    /// <summary>
    /// Skips two opening bytes, the four-byte type number, the name, four zero bytes and the 0x06
    /// marker, and so lands on the first of the eight count bytes.
    /// </summary>
    private static readonly int CountAt = 1 + 1 + 4 + Name(ListTypeNames.Int3List).Length + 4 + 1;

    /// <summary>
    /// Each row gives a label, damaged bytes and a fragment of the expected reason. Offsets from
    /// the end rest on the second element taking 22 bytes before the two end markers: Length - 24
    /// is its start, - 23 its 0x30 and - 18 its first 0x18. Offset 7 is the name length, and 12 the
    /// upper byte of the name's first character. A count of 3 makes the reader look for another
    /// element where the end markers stand.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedBoards => new()
    {
        { "empty input", [], "start of list" },
        { "wrong first marker", With(Board, 0, 0x03), "start of list" },
        { "list type number 1", With(Board, 2, 1), "list type number" },
        { "forged name length", WithInt32(Board, 7, int.MaxValue), "type name length" },
        { "wrong list type name", With(Board, 12, (byte)'X'), "type name" },
        { "link list read as a board", BinaryListSerializer.Write([new Float4(2, 215, 19, 3)]), "type name" },
        { "huge count", WithInt64(Board, CountAt, long.MaxValue), "element count" },
        { "negative count", WithInt64(Board, CountAt, -1), "element count" },
        { "count one above the elements", WithInt64(Board, CountAt, 3), "start of element" },
        { "second element not started", With(Board, Board.Length - 24, 0x05), "start of element" },
        { "second element names a new type", With(Board, Board.Length - 23, 0x2F), "element type reference" },
        { "float where an integer belongs", With(Board, Board.Length - 18, 0x20), "integer value" },
        { "end of list missing", Board[..^1], "end of list" },
        { "trailing byte", [.. Board, 0x00], "after the end" },
    };

    [Theory]
    [MemberData(nameof(DamagedBoards))]
    public void DamagedBoardIsRefusedWithItsReason(string damage, byte[] bytes, string reason)
    {
        Assert.False(BinaryListSerializer.TryReadInt3List(bytes, out var entries, out var error), damage);
        Assert.Null(entries);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void ForgedPairCountIsRefused()
    {
        var bytes = BinaryListSerializer.Write([[new Int2(6, 0)]]);
        // Counted back from the end: two list end markers, one element end marker, two integers of
        // five bytes each, then the four bytes of the pair count itself.
        var pairCountAt = bytes.Length - 2 - 1 - 10 - 4;

        Assert.False(BinaryListSerializer.TryReadInt2ArrayList(WithInt32(bytes, pairCountAt, int.MaxValue), out _, out var error));
        Assert.Contains("pair count", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Needed because the readers have out parameters, which the Func delegates cannot express.
    /// </summary>
    private delegate bool TryRead<T>(ReadOnlySpan<byte> bytes, out List<T>? entries, out string error);

    private static void AssertRoundTrip<T>(IReadOnlyList<T> entries, Func<IReadOnlyList<T>, byte[]> write, TryRead<T> read)
    {
        // The reader's own error serves as the assertion message, so a failed read explains
        // itself.
        Assert.True(read(write(entries), out var back, out var error), error);
        Assert.Equal(entries, back);
        Assert.Equal("", error);
    }

    private static void AssertTruncationsRefused<T>(byte[] bytes, TryRead<T> read)
    {
        // Tries each shorter length from 0 up; the full length is left out because it is valid.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.False(read(bytes.AsSpan(0, length), out _, out var error), $"{length} of {bytes.Length} bytes");
            Assert.NotEqual("", error);
        }
    }

    private static byte[] Name(string name)
    {
        // One marker byte, a four-byte length and two bytes per character. The length counts
        // characters and not bytes: a three-character name stores 3 and takes 11 bytes.
        var bytes = new byte[5 + (2 * name.Length)];
        bytes[0] = 0x01;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), name.Length);
        for (var i = 0; i < name.Length; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(5 + (2 * i)), name[i]);
        }

        return bytes;
    }

    private static byte[] With(byte[] bytes, int at, byte value)
    {
        // Works on a copy because Board is shared by the rows; writing into it would carry one
        // row's damage into the next.
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    private static byte[] WithInt32(byte[] bytes, int at, int value)
    {
        var copy = bytes.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    private static byte[] WithInt64(byte[] bytes, int at, long value)
    {
        var copy = bytes.ToArray();
        // Overwrites eight bytes, the full width of the element count, so -1 fills the field with
        // 0xFF.
        BinaryPrimitives.WriteInt64LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
