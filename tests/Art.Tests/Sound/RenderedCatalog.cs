using System.Collections.Concurrent;
using Roadfold.Art.Sound;
using Roadfold.Engine.Audio;
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Tests.Sound;

/// <summary>Each catalog clip synthesised once and shared by the tests (music takes a moment to render).</summary>
public sealed class RenderedCatalog
{
    private readonly ConcurrentDictionary<string, Lazy<PcmSound>> rendered = new();

    public static TheoryData<string> Names => [.. Sounds.All.Select(clip => clip.Name)];

    public static TheoryData<string> OneShotNames => [.. Sounds.All.Where(clip => !Sounds.IsLoop(clip.Name)).Select(clip => clip.Name)];

    public static TheoryData<string> LoopNames => [.. Sounds.All.Where(clip => Sounds.IsLoop(clip.Name)).Select(clip => clip.Name)];

    public static AudioClip Clip(string name) => Sounds.Find(name) ?? throw new ArgumentException($"No clip '{name}' in the catalog.", nameof(name));

    /// <summary>A fresh render by a fresh library, so that nothing is shared with the cached one.</summary>
    public static PcmSound? RenderAnew(string name) => new SoundLibrary().TryRender(name, Clip(name).Length);

    public PcmSound this[string name] => rendered.GetOrAdd(name, key => new Lazy<PcmSound>(() => RenderAnew(key) ?? throw new InvalidOperationException($"'{key}' was not synthesised."))).Value;

    /// <summary>Loudest sample as a fraction of full scale.</summary>
    public static double Peak(PcmSound sound) => sound.Samples.Max(sample => Math.Abs((int)sample)) / (double)short.MaxValue;

    public static double Rms(PcmSound sound) => Math.Sqrt(sound.Samples.Average(sample => (double)sample * sample)) / short.MaxValue;

    public static double Decibels(double fraction) => 20d * Math.Log10(fraction);
}
