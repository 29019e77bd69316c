using Roadfold.Engine.Audio;

namespace Roadfold.Game.SceneData;

/// <summary>
/// Every clip the game plays, by name and length; <c>Roadfold.Art.Sound</c> synthesises each from its name at
/// exactly this length, and the engine times playback by it. Music names are <c>music/...</c>; the loops
/// (music and footsteps) are written so that their end runs straight on into their start.
/// </summary>
public static class Sounds
{
    /// <summary>Chapters of the campaign, each with its own music loop.</summary>
    public const int ChapterCount = 7;

    public const string MusicPrefix = "music/";

    public static AudioClip Choose { get; } = new("choose", 0.45f);

    public static AudioClip Disappear { get; } = new("disappear", 0.7f);

    public static AudioClip SetBlock { get; } = new("setBlock", 0.5f);

    public static AudioClip CollectBlock { get; } = new("collectBlock", 1.1f);

    public static AudioClip CollectPuzzle { get; } = new("collectPuzzle", 1.8f);

    /// <summary>Two soft steps, looped for as long as the figure walks.</summary>
    public static AudioClip Footsteps { get; } = new("footsteps", 0.8f);

    public static AudioClip Click { get; } = new("click", 0.15f);

    public static AudioClip Hover { get; } = new("hover", 0.1f);

    public static AudioClip PageTurn { get; } = new("pageTurn", 0.55f);

    public static AudioClip LampOn { get; } = new("lampOn", 0.9f);

    public static AudioClip DoorOpen { get; } = new("doorOpen", 0.9f);

    public static AudioClip Gear { get; } = new("gear", 0.6f);

    /// <summary>A city tram's horn, and its running loop (wheels on the rail joints).</summary>
    public static AudioClip TramHorn { get; } = new("tramHorn", 0.9f);

    public static AudioClip TramRun { get; } = new("tramRun", 1.2f);

    /// <summary>A new Rouge piece fades out of the preview: a soft rising glass sweep.</summary>
    public static AudioClip RougeReveal { get; } = new("rougeReveal", 0.5f);

    /// <summary>The new piece arrives: a light glassy chime.</summary>
    public static AudioClip RougeRevealEnd { get; } = new("rougeRevealEnd", 0.6f);

    /// <summary>The piece turns a quarter: a short wooden click pair.</summary>
    public static AudioClip RougeTurn { get; } = new("rougeTurn", 0.3f);

    /// <summary>A target's flag is planted: a cloth flap and a bright bell.</summary>
    public static AudioClip RougeFlag { get; } = new("rougeFlag", 0.6f);

    /// <summary>The layer ruler slides in: a soft breath.</summary>
    public static AudioClip RougeRuler { get; } = new("rougeRuler", 0.35f);

    /// <summary>The ruler's pin moves to another layer: a small glassy tick.</summary>
    public static AudioClip RougePin { get; } = new("rougePin", 0.15f);

    /// <summary>A hover icon wakes: a mallet with its octave.</summary>
    public static AudioClip RougeIcon { get; } = new("rougeIcon", 0.4f);

    public static AudioClip TitleMusic { get; } = new(MusicPrefix + "title", 32f);

    public static AudioClip MenuMusic { get; } = new(MusicPrefix + "menu", 24f);

    public static AudioClip CutsceneMusic { get; } = new(MusicPrefix + "cutscene", 28f);

    /// <summary>The music of chapters 1 to <see cref="ChapterCount"/>, in order.</summary>
    public static IReadOnlyList<AudioClip> ChapterMusic { get; } =
    [
        new(MusicPrefix + "chapter1", 32f),
        new(MusicPrefix + "chapter2", 30f),
        new(MusicPrefix + "chapter3", 36f),
        new(MusicPrefix + "chapter4", 30f),
        new(MusicPrefix + "chapter5", 28f),
        new(MusicPrefix + "chapter6", 32f),
        new(MusicPrefix + "chapter7", 34f),
    ];

    public static IReadOnlyList<AudioClip> Effects { get; } =
        [Choose, Disappear, SetBlock, CollectBlock, CollectPuzzle, Footsteps, Click, Hover, PageTurn, LampOn, DoorOpen, Gear, RougeReveal, RougeRevealEnd, RougeTurn, RougeFlag, RougeRuler, RougePin, RougeIcon];

    public static IReadOnlyList<AudioClip> Music { get; } = [TitleMusic, MenuMusic, .. ChapterMusic, CutsceneMusic];

    public static IReadOnlyList<AudioClip> All { get; } = [.. Effects, .. Music];

    /// <summary>The music of <paramref name="chapter"/> (1 based); null for a chapter the game does not have.</summary>
    public static AudioClip? Chapter(int chapter) => chapter is >= 1 and <= ChapterCount ? ChapterMusic[chapter - 1] : null;

    /// <summary>The clip called <paramref name="name"/>; null when the game has none.</summary>
    public static AudioClip? Find(string name) => All.FirstOrDefault(clip => clip.Name == name);

    /// <summary>True for the names of clips played looping: their last sample leads straight into their first.</summary>
    public static bool IsLoop(string name) => name == Footsteps.Name || name == TramRun.Name || name.StartsWith(MusicPrefix, StringComparison.Ordinal);
}
