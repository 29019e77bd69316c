using Raylib_cs;
using Roadfold.Art.Sound;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Diagnostics;
using Roadfold.Game.SceneData;

namespace Roadfold.Desktop.Audio;

/// <summary>
/// The audio device. When it opens, the engine's voices play through a <see cref="DesktopAudioOutput"/>;
/// the music loops start rendering in the background. When there is none (a machine without a sound card,
/// CI) the game keeps running, silent.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private AudioWorld? world;
    private DesktopAudioOutput? output;

    public bool Available { get; private set; }

    /// <summary>Opens the device and, if it is ready, becomes the output of <paramref name="audio"/>.</summary>
    public void Open(AudioWorld audio, DebugLog log)
    {
        // Without a device the audio library's own reports would say it many times over; ours says it once.
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(Window.GameWindow.TraceLevel);
        Available = Raylib.IsAudioDeviceReady();
        if (!Available)
        {
            Console.WriteLine("No audio device: running silent.");
            return;
        }

        world = audio;
        var synthesis = new SynthesisCache(new SoundLibrary(log));
        _ = synthesis.PrepareInBackground(Sounds.Music);
        output = new DesktopAudioOutput(synthesis, log);
        audio.Output = output;
    }

    /// <summary>Keeps the streams fed; call once per frame.</summary>
    public void Update() => output?.Update(Raylib.GetFrameTime());

    public void Dispose()
    {
        if (world is not null && world.Output == output)
        {
            world.Output = null;
        }

        output?.Dispose();
        output = null;
        world = null;
        if (Available)
        {
            Raylib.CloseAudioDevice();
            Available = false;
        }
    }
}
