namespace Roadfold.Engine.Serialization;

/// <summary>The CRC-32 (IEEE 802.3, reflected) that zip entries carry.</summary>
internal static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> bytes) => End(Add(Begin(), bytes));

    /// <summary>A checksum computed piece by piece: <see cref="Begin"/>, <see cref="Add"/> for each piece, <see cref="End"/>.</summary>
    public static uint Begin() => 0xFFFFFFFFu;

    public static uint Add(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
        {
            crc = Table[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    public static uint End(uint crc) => ~crc;

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < table.Length; n++)
        {
            var c = n;
            for (var bit = 0; bit < 8; bit++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
