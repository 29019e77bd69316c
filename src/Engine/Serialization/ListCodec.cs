/*
 * Writes and reads a whole list in one fixed layout, leaving only the values inside each element
 * to the two delegates given to the constructor. Write sends everything through one ListWriter.
 * TryRead walks the same sequence with one ListReader, passed by reference so that its position
 * and error carry through each step. The first mismatch ends the read with a null list. Any change
 * to the order of steps in Write must be matched in Read and ReadElementType.
 */
namespace Roadfold.Engine.Serialization;

/// <summary>
/// The binary list grammar for one element kind: list start, list type, reference number, element count,
/// the elements (the first one names its type, later ones refer back to it), end markers.
/// </summary>
internal sealed class ListCodec<T>
{
    private const int ListTypeNumber = 0;
    private const int ElementTypeNumber = 1;
    private const int ReferenceNumber = 0;

    // 0x04, 0x30 with the type number, values, 0x05: the least a later element can take.
    private const int ElementFrameBytes = 1 + 1 + 4 + 1;

    private readonly string listTypeName;
    private readonly string elementTypeName;
    private readonly int minimumElementBytes;
    private readonly Action<ListWriter, T> writeValues;
    private readonly ValueReader readValues;

    /// <summary>
    /// The two delegates must mirror each other value for value. If minimumValueBytes is more than
    /// writeValues really emits, the count check in Read can refuse lists that Write produced.
    /// </summary>
    public ListCodec(string listTypeName, string elementTypeName, int minimumValueBytes, Action<ListWriter, T> writeValues, ValueReader readValues)
    {
        this.listTypeName = listTypeName;
        this.elementTypeName = elementTypeName;
        // An element of three IntValue calls has 15 value bytes (5 each), giving 7 + 15 = 22.
        minimumElementBytes = ElementFrameBytes + minimumValueBytes;
        this.writeValues = writeValues;
        this.readValues = readValues;
    }

    /// <summary>
    /// A ref struct passed by reference does not fit the Func types, hence this delegate. A reader
    /// that returns false should have called Fail, directly or through a read, or the error stays
    /// empty.
    /// </summary>
    public delegate bool ValueReader(ref ListReader reader, out T value);

    public byte[] Write(IReadOnlyList<T> elements)
    {
        var writer = new ListWriter();
        writer.Byte(ListMarkers.ListStart);
        writer.Byte(ListMarkers.NewType);
        writer.Int32(ListTypeNumber);
        writer.TypeName(listTypeName);
        writer.Int32(ReferenceNumber);
        writer.Byte(ListMarkers.ElementsStart);
        writer.Int64(elements.Count);
        for (var i = 0; i < elements.Count; i++)
        {
            writer.Byte(ListMarkers.ElementStart);
            writer.Byte(i == 0 ? ListMarkers.NewType : ListMarkers.KnownType);
            writer.Int32(ElementTypeNumber);
            // An empty list never gets here, so its bytes hold no element type name at all.
            if (i == 0)
            {
                writer.TypeName(elementTypeName);
            }

            writeValues(writer, elements[i]);
            writer.Byte(ListMarkers.End);
        }

        writer.Byte(ListMarkers.ElementsEnd);
        writer.Byte(ListMarkers.End);
        return writer.ToArray();
    }

    public bool TryRead(ReadOnlySpan<byte> bytes, out List<T>? elements, out string error)
    {
        var reader = new ListReader(bytes);
        elements = Read(ref reader);
        error = reader.Error;
        return elements is not null;
    }

    private List<T>? Read(ref ListReader reader)
    {
        if (!reader.Expect(ListMarkers.ListStart, "start of list")
            || !reader.Expect(ListMarkers.NewType, "list type")
            || !reader.ExpectInt32(ListTypeNumber, "list type number")
            || !reader.ExpectTypeName(listTypeName)
            || !reader.ExpectInt32(ReferenceNumber, "reference number")
            || !reader.Expect(ListMarkers.ElementsStart, "start of elements")
            || !reader.ReadInt64("element count", out var count))
        {
            return null;
        }

        // A forged count must not size the list: each element takes at least minimumElementBytes.
        if (count < 0 || count > reader.Remaining / minimumElementBytes)
        {
            reader.Fail($"element count {count} does not fit the {reader.Remaining} bytes left");
            return null;
        }

        // The check above keeps count within an int, so the cast loses nothing.
        var elements = new List<T>((int)count);
        for (var i = 0; i < count; i++)
        {
            if (!reader.Expect(ListMarkers.ElementStart, "start of element")
                || !ReadElementType(ref reader, first: i == 0)
                || !readValues(ref reader, out var element)
                || !reader.Expect(ListMarkers.End, "end of element"))
            {
                return null;
            }

            elements.Add(element);
        }

        if (!reader.Expect(ListMarkers.ElementsEnd, "end of elements") || !reader.Expect(ListMarkers.End, "end of list"))
        {
            return null;
        }

        // Bytes left over refuse the whole list, even though its elements were all read.
        if (reader.Remaining != 0)
        {
            reader.Fail($"{reader.Remaining} bytes after the end of the list");
            return null;
        }

        return elements;
    }

    private bool ReadElementType(ref ListReader reader, bool first) =>
        first
            ? reader.Expect(ListMarkers.NewType, "element type") && reader.ExpectInt32(ElementTypeNumber, "element type number") && reader.ExpectTypeName(elementTypeName)
            : reader.Expect(ListMarkers.KnownType, "element type reference") && reader.ExpectInt32(ElementTypeNumber, "element type number");
}
