using System.Buffers.Binary;
using System.Text;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Writes a zip archive of uncompressed entries with fixed dates and attributes, so that the same entries
/// always give the same bytes, whatever the machine or runtime (the shipped workbook is compared by bytes).
/// </summary>
internal static class StoredZipWriter
{
    private const uint LocalHeaderSignature = 0x04034B50;
    private const uint CentralHeaderSignature = 0x02014B50;
    private const uint EndSignature = 0x06054B50;
    private const ushort Version = 20;

    // MS-DOS date of 1980-01-01, the earliest a zip entry can carry; time 00:00.
    private const ushort FixedDate = (1 << 5) | 1;
    private const int LocalHeaderBytes = 30;
    private const int CentralHeaderBytes = 46;
    private const int EndBytes = 22;

    public static byte[] Write(IReadOnlyList<(string Name, byte[] Content)> entries)
    {
        var names = entries.Select(entry => Encoding.ASCII.GetBytes(entry.Name)).ToArray();
        var crcs = entries.Select(entry => Crc32.Compute(entry.Content)).ToArray();
        var offsets = new long[entries.Count];
        long centralStart = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            offsets[i] = centralStart;
            centralStart += LocalHeaderBytes + names[i].Length + entries[i].Content.Length;
        }

        var centralBytes = names.Sum(name => CentralHeaderBytes + name.Length);
        var total = centralStart + centralBytes + EndBytes;
        if (total > Array.MaxLength || entries.Count > ushort.MaxValue)
        {
            throw new InvalidOperationException("The archive is too large for a zip without 64-bit extensions.");
        }

        var archive = new byte[total];
        var span = archive.AsSpan();
        for (var i = 0; i < entries.Count; i++)
        {
            var header = span[(int)offsets[i]..];
            WriteEntryHeader(header, LocalHeaderSignature, 4, names[i], crcs[i], entries[i].Content.Length);
            names[i].CopyTo(header[LocalHeaderBytes..]);
            entries[i].Content.CopyTo(header[(LocalHeaderBytes + names[i].Length)..]);
        }

        var position = (int)centralStart;
        for (var i = 0; i < entries.Count; i++)
        {
            var header = span[position..];
            BinaryPrimitives.WriteUInt16LittleEndian(header[4..], Version);
            WriteEntryHeader(header, CentralHeaderSignature, 6, names[i], crcs[i], entries[i].Content.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(header[42..], (uint)offsets[i]);
            names[i].CopyTo(header[CentralHeaderBytes..]);
            position += CentralHeaderBytes + names[i].Length;
        }

        var end = span[position..];
        BinaryPrimitives.WriteUInt32LittleEndian(end, EndSignature);
        BinaryPrimitives.WriteUInt16LittleEndian(end[8..], (ushort)entries.Count);
        BinaryPrimitives.WriteUInt16LittleEndian(end[10..], (ushort)entries.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(end[12..], (uint)centralBytes);
        BinaryPrimitives.WriteUInt32LittleEndian(end[16..], (uint)centralStart);
        return archive;
    }

    // The local and central headers share these fields from 'at' on: version needed, flags, method
    // (0, stored), time, date, CRC, both sizes, name length. Fields left out stay zero.
    private static void WriteEntryHeader(Span<byte> header, uint signature, int at, byte[] name, uint crc, int size)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(header, signature);
        BinaryPrimitives.WriteUInt16LittleEndian(header[at..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[(at + 8)..], FixedDate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[(at + 10)..], crc);
        BinaryPrimitives.WriteUInt32LittleEndian(header[(at + 14)..], (uint)size);
        BinaryPrimitives.WriteUInt32LittleEndian(header[(at + 18)..], (uint)size);
        BinaryPrimitives.WriteUInt16LittleEndian(header[(at + 22)..], (ushort)name.Length);
    }
}
