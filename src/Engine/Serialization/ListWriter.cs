/*
 * Collects the bytes of one list in a growing buffer, which ToArray copies out at the end. Each
 * method must emit just what its ListReader counterpart takes.
 */
using System.Buffers;
using System.Buffers.Binary;

namespace Roadfold.Engine.Serialization;

/// <summary>Appends the primitives of the binary list format, little-endian.</summary>
internal sealed class ListWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public void Byte(byte value)
    {
        // GetSpan only makes room; the byte counts as written once Advance is called with the same
        // size.
        buffer.GetSpan(1)[0] = value;
        buffer.Advance(1);
    }

    public void Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(4), value);
        buffer.Advance(4);
    }

    public void Int64(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(buffer.GetSpan(8), value);
        buffer.Advance(8);
    }

    public void TypeName(string name)
    {
        Byte(ListMarkers.TypeName);
        // The length is in UTF-16 units, not bytes: "Roadfold.Int" stores 12 and takes 1 + 4 + 24
        // = 29 bytes.
        Int32(name.Length);
        foreach (var unit in name)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(buffer.GetSpan(2), unit);
            buffer.Advance(2);
        }
    }

    public void IntValue(int value)
    {
        Byte(ListMarkers.Int32Value);
        Int32(value);
    }

    public void FloatValue(float value)
    {
        Byte(ListMarkers.FloatValue);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.GetSpan(4), value);
        buffer.Advance(4);
    }

    public byte[] ToArray() => buffer.WrittenSpan.ToArray();
}
