using System.Globalization;
using Roadfold.Engine.Runtime;

namespace Roadfold.Game.Shell;

/// <summary>
/// Every text the player reads, in one table: English, except where a text is the game's own Chinese. Scenes
/// take their labels from here, so wording and language stay consistent; add new texts to their section.
/// </summary>
public static class Texts
{
    // The title scene and its login gate.
    public const string GameTitle = "Roadfold";

    public const string TitleHint = "Click anywhere to begin";

    public const string GettingReady = "Getting ready…";

    public const string InfoButton = "Play-time rules";

    public const string InfoText =
        "Players under 18 may play on Fridays, Saturdays and Sundays from 20:00 to 21:00.\n" +
        "When the hour is over the game returns to this screen.\n" +
        "Your name and identity number are checked once and never shown or stored.";

    public const string LoginTitle = "Sign in";

    public const string NameLabel = "Name";

    public const string NamePlaceholder = "Your name";

    public const string IdLabel = "Identity number";

    public const string IdPlaceholder = "18 characters";

    public const string LoginButton = "Sign in";

    public const string CancelButton = "Quit";

    public const string CloseButton = "OK";

    public const string WrongPanel = "Players under 18 may play only on Fridays,\nSaturdays and Sundays from 20:00 to 21:00.";

    public const string InputWrong = "That name and identity number were not recognised.";

    // The settings panel.
    public const string SettingsTitle = "Settings";

    public const string MusicVolume = "Music";

    public const string EffectsVolume = "Effects";

    public const string WindowSize = "Window size";

    public const string FullScreen = "Full screen";

    public const string SettingsLastTheRun = "Settings last until the game is closed.";

    // The collectibles book.
    public const string CollectionTitle = "Collection";

    // The menu, its chapter clock and the level select.
    public const string LevelsButton = "Levels";

    /// <summary>The menu's way into the endless mode.</summary>
    public const string RougeButton = "Rouge";

    public const string SettingsButton = "Settings";

    public const string QuitButton = "Quit";

    public const string BackButton = "Back";

    public const string StartButton = "Start";

    public const string EditorButton = "Level editor";

    public const string EditorLocked = "Level editor · opens when every level is done";

    public const string PuzzleHint = "Drag the pieces onto the picture";

    public const string ClickGuide = "Touch the picture to play";

    public const string ChooseLevel = "Choose a chapter, then a level";

    public const string ChapterTag = "Halfway";

    public const string ClockCaption = "Turn the clock to another chapter";

    public const string BackToMenu = "Back to the menu";

    /// <summary>The small button under a level that opens its earlier version.</summary>
    public const string EarlierVersion = "earlier";

    // The cutscenes and the final screen.
    public const string SkipHint = "Click to skip";

    public static IReadOnlyList<string> IntroLines { get; } =
    [
        "Every road begins as a single block.",
        "Fold the pieces, and the path appears.",
        "Walk it to the end.",
    ];

    public static IReadOnlyList<string> ChapterCutLines { get; } =
    [
        "The clock moves on.",
        "A new picture waits to be made whole.",
    ];

    public const string FinalTitle = "Every road is walked.";

    public const string FinalHint = "Click to begin again";

    // Developer tools.
    public const string NoAndroidMetrics = "(the desktop has no Android display metrics)";

    // The Rouge mode's charges of the R, D and S keys: {0} turns, {1} redraws, {2} dead ends.
    public const string RougeProps = "转向：{0}\n随机骰子：{1}\n封路骰子：{2}";

    /// <summary>The seven chapters, in campaign order.</summary>
    public static IReadOnlyList<string> ChapterTitles { get; } =
    [
        "Dawn",
        "Shoreline",
        "Forest",
        "Desert",
        "Foundry",
        "City Night",
        "Lagoon",
    ];

    /// <summary>A level button's title: the chapter's name and the level's place in it, counted from 1.</summary>
    public static string LevelTitle(int chapter, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"{ChapterTitles[chapter]} · {chapter + 1}-{number}");

    /// <summary>An earlier version's title: its level's, marked as the earlier one.</summary>
    public static string EarlierTitle(int chapter, int number) => LevelTitle(chapter, number) + " (" + EarlierVersion + ")";

    /// <summary>A size as the window-size list shows it.</summary>
    public static string Resolution(Resolution size) => string.Create(CultureInfo.InvariantCulture, $"{size.Width} × {size.Height}");
}
