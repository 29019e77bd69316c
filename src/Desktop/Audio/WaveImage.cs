using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Roadfold.Art.Sound;

namespace Roadfold.Desktop.Audio;

/// <summary>
/// A synthesised clip as a WAV file in unmanaged memory. Raylib streams music from memory without copying it,
/// so the bytes must stay put for as long as any stream reads them: this owns them until disposed.
/// </summary>
internal sealed unsafe class WaveImage : IDisposable
{
    private const int HeaderSize = 44;

    public WaveImage(PcmSound sound)
    {
        var dataSize = sound.Samples.Length * sizeof(short);
        Size = HeaderSize + dataSize;
        Data = (byte*)NativeMemory.Alloc((nuint)Size);
        var file = new Span<byte>(Data, Size);
        WriteHeader(file, sound.Channels, dataSize);
        MemoryMarshal.AsBytes(sound.Samples.AsSpan()).CopyTo(file[HeaderSize..]);
    }

    public byte* Data { get; private set; }

    public int Size { get; }

    public void Dispose()
    {
        NativeMemory.Free(Data);
        Data = null;
    }

    private static void WriteHeader(Span<byte> file, int channels, int dataSize)
    {
        var blockAlign = channels * sizeof(short);
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], PcmSound.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], PcmSound.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataSize);
    }
}
