using Raylib_cs;

namespace Roadfold.Desktop.Audio;

/// <summary>
/// The audio device. The game keeps running, silent, when there is none. This is the seam where the engine's
/// audio model (src/Engine/Audio) gets its output: play its clips here while <see cref="Available"/>.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    public bool Available { get; private set; }

    public void Open()
    {
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available)
        {
            Console.WriteLine("No audio device: running silent.");
        }
    }

    public void Dispose()
    {
        if (Available)
        {
            Raylib.CloseAudioDevice();
            Available = false;
        }
    }
}
