using Roadfold.Game.Levels;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The campaign's level scenes in button order, chapter by chapter, and the earlier versions of some levels, as
/// the level manifest lists them. The buttons are the 38 versions whose collectible pictures never repeat one
/// another (pictures 0 to 27 come in button order); each earlier version hands out pictures that a button level
/// also has, and stays reachable by name and from its chapter's panel.
/// </summary>
public static class CampaignLevels
{
    public static int ChapterCount => LevelManifest.Chapters.Count;

    /// <summary>The level buttons: button j opens <c>Buttons[j]</c>.</summary>
    public static IReadOnlyList<CampaignLevel> Buttons { get; } = BuildButtons();

    /// <summary>The earlier versions, each with the chapter and number of the button level it stands beside.</summary>
    public static IReadOnlyList<CampaignLevel> Earlier { get; } =
        [.. LevelManifest.Chapters.SelectMany(chapter => chapter.Levels).Where(line => line.Beside is not null)
            .Select(line => Named(line.Beside!) with { Line = line, Button = -1 })];

    public static IEnumerable<CampaignLevel> All => Buttons.Concat(Earlier);

    public static IEnumerable<CampaignLevel> InChapter(int chapter) => Buttons.Where(level => level.Chapter == chapter);

    /// <summary>The level of this script, a button level or an earlier version; throws for a name the manifest lacks.</summary>
    public static CampaignLevel Level(string script) => All.First(level => level.Script == script);

    /// <summary>The button level of this script; throws for a name that is no button.</summary>
    public static CampaignLevel Named(string script) => Buttons.First(level => level.Script == script);

    private static List<CampaignLevel> BuildButtons()
    {
        var buttons = new List<CampaignLevel>();
        for (var chapter = 0; chapter < ChapterCount; chapter++)
        {
            var lines = LevelManifest.Chapters[chapter].Levels.Where(line => line.Beside is null).ToList();
            for (var k = 0; k < lines.Count; k++)
            {
                var button = buttons.Count;

                // The last level of a chapter passes it, which opens the next; the last chapter has none after it.
                var passed = k == lines.Count - 1 ? Math.Min(chapter + 1, ChapterCount - 1) : chapter;
                buttons.Add(new CampaignLevel(lines[k], chapter, k + 1, button, passed, button + 1));
            }
        }

        return buttons;
    }
}
