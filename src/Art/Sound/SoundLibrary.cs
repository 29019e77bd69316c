using Roadfold.Engine.Audio;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Art.Sound;

/// <summary>
/// Resolves a clip to its synthesised samples: the composer registered for the longest matching name prefix
/// renders it at the clip's length. A clip nobody composes plays as silence, with one error in the log.
/// Synthesis takes a moment (music most); the caller caches the result (the desktop keeps one sound per name).
/// </summary>
public sealed class SoundLibrary
{
    private readonly List<(string Prefix, ISoundComposer Composer)> composers = [];
    private readonly HashSet<string> reportedMissing = [];
    private readonly DebugLog? log;

    public SoundLibrary(DebugLog? log = null)
    {
        this.log = log;
        Register(string.Empty, new EffectComposer());
        Register(Game.SceneData.Sounds.MusicPrefix, new MusicComposer());
    }

    public void Register(string prefix, ISoundComposer composer)
    {
        composers.Add((prefix, composer));
        composers.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
    }

    /// <summary>The samples of <paramref name="clip"/>, or silence of its length when no composer knows it.</summary>
    public PcmSound Render(AudioClip clip) => TryRender(clip.Name, clip.Length) ?? Missing(clip);

    /// <summary>The samples of the clip <paramref name="name"/>, <paramref name="length"/> seconds long; null when no composer knows it (nothing is logged).</summary>
    public PcmSound? TryRender(string name, float length)
    {
        foreach (var (prefix, composer) in composers)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && composer.Compose(name[prefix.Length..], length) is { } sound)
            {
                return sound;
            }
        }

        return null;
    }

    private PcmSound Missing(AudioClip clip)
    {
        if (reportedMissing.Add(clip.Name))
        {
            var text = $"No composer for sound '{clip.Name}'; playing silence.";
            if (log is null)
            {
                Console.Error.WriteLine($"[error] {text}");
            }
            else
            {
                log.Error(text);
            }
        }

        return PcmSound.Silence(clip.Length);
    }
}
