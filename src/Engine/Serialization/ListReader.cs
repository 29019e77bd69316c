/*
 * Moves through a byte span, with each successful read advancing the position past what it took.
 * The Expect methods also compare the value found with the one wanted, and every failure goes
 * through Fail, which records the message and returns false so that callers can chain reads with
 * || or &&. After a failure the caller should stop, since the position may stand partway through a
 * value. It is a mutable struct, so pass it by ref: a copy would advance on its own.
 */
using System.Buffers.Binary;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Reads the primitives of the binary list format from a span. Every read checks the bytes left first,
/// so damaged input ends in <see cref="Error"/>, never in an exception.
/// </summary>
internal ref struct ListReader
{
    private readonly ReadOnlySpan<byte> bytes;
    private int position;

    public ListReader(ReadOnlySpan<byte> bytes)
    {
        this.bytes = bytes;
        Error = "";
    }

    public string Error { get; private set; }

    public readonly int Remaining => bytes.Length - position;

    /// <summary>
    /// Appends the current position, so callers move back to the start of the offending value first
    /// if the message should point there. A later call replaces the earlier message.
    /// </summary>
    public bool Fail(string message)
    {
        Error = $"{message} (at byte {position})";
        return false;
    }

    public bool Expect(byte marker, string what)
    {
        if (!Has(1, what))
        {
            return false;
        }

        // A mismatch leaves the position on the wrong byte, which is the one the message names.
        if (bytes[position] != marker)
        {
            return Fail($"expected {what} (0x{marker:X2}) but found 0x{bytes[position]:X2}");
        }

        position++;
        return true;
    }

    public bool ReadInt32(string what, out int value)
    {
        value = 0;
        if (!Has(4, what))
        {
            return false;
        }

        value = BinaryPrimitives.ReadInt32LittleEndian(bytes[position..]);
        position += 4;
        return true;
    }

    public bool ExpectInt32(int expected, string what)
    {
        if (!ReadInt32(what, out var value))
        {
            return false;
        }

        if (value != expected)
        {
            // ReadInt32 has already moved past the number; stepping back makes the message give
            // its first byte.
            position -= 4;
            return Fail($"expected {what} {expected} but found {value}");
        }

        return true;
    }

    public bool ReadInt64(string what, out long value)
    {
        value = 0;
        if (!Has(8, what))
        {
            return false;
        }

        value = BinaryPrimitives.ReadInt64LittleEndian(bytes[position..]);
        position += 8;
        return true;
    }

    public bool ExpectTypeName(string expected)
    {
        var start = position;
        if (!Expect(ListMarkers.TypeName, "type name") || !ReadInt32("type name length", out var length))
        {
            return false;
        }

        // Length counts UTF-16 units of two bytes. Dividing Remaining, rather than doubling
        // length, avoids overflow: with 11 bytes left, at most 5 units pass, and length * 2 below
        // then stays within the span.
        if (length < 0 || length > Remaining / 2)
        {
            return Fail($"type name length {length} does not fit the {Remaining} bytes left");
        }

        var units = bytes.Slice(position, length * 2);
        position += length * 2;
        // Equal lengths are checked first because Matches loops over expected and would run past
        // shorter units.
        if (length != expected.Length || !Matches(units, expected))
        {
            // Back to the type name marker, so the message points at the start of the name, not
            // behind it.
            position = start;
            return Fail($"expected type name \"{expected}\" but found \"{Decode(units)}\"");
        }

        return true;
    }

    public bool ReadIntValue(out int value)
    {
        // Expect may fail before ReadInt32 assigns the out value, so it is set here.
        value = 0;
        return Expect(ListMarkers.Int32Value, "integer value") && ReadInt32("integer value", out value);
    }

    public bool ReadFloatValue(out float value)
    {
        value = 0;
        if (!Expect(ListMarkers.FloatValue, "float value") || !Has(4, "float value"))
        {
            return false;
        }

        value = BinaryPrimitives.ReadSingleLittleEndian(bytes[position..]);
        position += 4;
        return true;
    }

    /// <summary>
    /// Fail always returns false, so a shortage both records the error and yields false.
    /// </summary>
    private bool Has(int count, string what) => Remaining >= count || Fail($"input ends inside the {what}");

    private static bool Matches(ReadOnlySpan<byte> units, string expected)
    {
        for (var i = 0; i < expected.Length; i++)
        {
            if (BinaryPrimitives.ReadUInt16LittleEndian(units[(i * 2)..]) != expected[i])
            {
                return false;
            }
        }

        return true;
    }

    // A forged name can be as long as the file; the message shows only its start.
    private static string Decode(ReadOnlySpan<byte> units)
    {
        const int shown = 64;
        var text = new char[Math.Min(units.Length / 2, shown)];
        for (var i = 0; i < text.Length; i++)
        {
            text[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(units[(i * 2)..]);
        }

        return units.Length / 2 > shown ? new string(text) + "..." : new string(text);
    }
}
