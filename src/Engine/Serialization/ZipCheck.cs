using System.IO.Compression;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Checks an archive before anything reads it: a bounded number of entries, each no larger than a bound once
/// unpacked, and each matching the checksum it carries, so a damaged or forged workbook is refused whole.
/// </summary>
internal static class ZipCheck
{
    public static string? FaultOf(Stream stream, int maxEntries, long maxEntryBytes)
    {
        using var archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        if (archive.Entries.Count > maxEntries)
        {
            return $"it holds {archive.Entries.Count} parts, more than the {maxEntries} a workbook may";
        }

        var buffer = new byte[81920];
        foreach (var entry in archive.Entries)
        {
            if (entry.Length > maxEntryBytes)
            {
                return $"part {entry.FullName} unpacks to {entry.Length} bytes, more than the {maxEntryBytes} a part may";
            }

            using var content = entry.Open();
            var crc = Crc32.Begin();
            long total = 0;
            int read;
            while ((read = content.Read(buffer, 0, buffer.Length)) > 0)
            {
                total += read;
                if (total > maxEntryBytes)
                {
                    return $"part {entry.FullName} unpacks to more than the {maxEntryBytes} bytes a part may";
                }

                crc = Crc32.Add(crc, buffer.AsSpan(0, read));
            }

            if (Crc32.End(crc) != entry.Crc32)
            {
                return $"part {entry.FullName} does not match its checksum";
            }
        }

        return null;
    }
}
