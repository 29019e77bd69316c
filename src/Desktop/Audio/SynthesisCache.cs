using System.Collections.Concurrent;
using Roadfold.Art.Sound;
using Roadfold.Engine.Audio;

namespace Roadfold.Desktop.Audio;

/// <summary>
/// Each clip's samples, synthesised once. Music takes about half a second a loop to render, so the loops can
/// be rendered on a background thread ahead of need; a play that arrives first waits for that render rather
/// than starting a second one.
/// </summary>
internal sealed class SynthesisCache(SoundLibrary library)
{
    private readonly ConcurrentDictionary<string, Lazy<PcmSound>> sounds = new();

    public PcmSound Get(AudioClip clip) => sounds.GetOrAdd(clip.Name, _ => new Lazy<PcmSound>(() => library.Render(clip))).Value;

    /// <summary>Renders <paramref name="clips"/> in order on a background thread.</summary>
    public Task PrepareInBackground(IReadOnlyList<AudioClip> clips) => Task.Run(() =>
    {
        foreach (var clip in clips)
        {
            Get(clip);
        }
    });
}
