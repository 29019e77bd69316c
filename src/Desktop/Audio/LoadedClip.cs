using Raylib_cs;
using Roadfold.Art.Sound;

namespace Roadfold.Desktop.Audio;

/// <summary>One clip's samples and what raylib made of them, each made on first need: a sound that one-shots alias, and a WAV image that streams read.</summary>
internal sealed unsafe class LoadedClip(PcmSound samples) : IDisposable
{
    private Sound? sound;
    private WaveImage? image;

    public Sound Sound => sound ??= Load(samples);

    public WaveImage Image => image ??= new WaveImage(samples);

    public void Dispose()
    {
        if (sound is { } loaded)
        {
            Raylib.UnloadSound(loaded);
            sound = null;
        }

        image?.Dispose();
        image = null;
    }

    private static Sound Load(PcmSound samples)
    {
        fixed (short* data = samples.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.FrameCount, // raylib counts frames here, whatever the binding calls it
                SampleRate = PcmSound.SampleRate,
                SampleSize = 16,
                Channels = (uint)samples.Channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
