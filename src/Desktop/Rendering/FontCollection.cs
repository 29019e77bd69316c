using System.Buffers.Binary;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// Takes one face out of a TrueType/OpenType collection (.ttc) as a standalone font file, because raylib's
/// loader reads only the first font of a file and a collection starts with its own header instead.
/// </summary>
public static class FontCollection
{
    /// <summary>The face's own font file; the data itself when it is not a collection; null when it is damaged.</summary>
    public static byte[]? ExtractFace(byte[] data, int index)
    {
        if (data.Length < 12 || !data.AsSpan(0, 4).SequenceEqual("ttcf"u8))
        {
            return data;
        }

        try
        {
            var count = ReadInt(data, 8);
            if (index < 0 || index >= count)
            {
                index = 0;
            }

            var face = ReadInt(data, 12 + (4 * index));
            var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(face + 4));
            var headerLength = 12 + (16 * tables);
            var total = headerLength;
            for (var t = 0; t < tables; t++)
            {
                total += Padded(ReadInt(data, face + 12 + (16 * t) + 12));
            }

            var font = new byte[total];
            data.AsSpan(face, 12).CopyTo(font);
            var at = headerLength;
            for (var t = 0; t < tables; t++)
            {
                var record = face + 12 + (16 * t);
                var offset = ReadInt(data, record + 8);
                var length = ReadInt(data, record + 12);
                data.AsSpan(record, 8).CopyTo(font.AsSpan(12 + (16 * t)));
                BinaryPrimitives.WriteInt32BigEndian(font.AsSpan(12 + (16 * t) + 8), at);
                BinaryPrimitives.WriteInt32BigEndian(font.AsSpan(12 + (16 * t) + 12), length);
                data.AsSpan(offset, length).CopyTo(font.AsSpan(at));
                at += Padded(length);
            }

            return font;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static int ReadInt(byte[] data, int at) => checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at)));

    private static int Padded(int length) => (length + 3) & ~3;
}
