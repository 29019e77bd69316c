namespace Roadfold.Game.SceneData;

/// <summary>
/// The campaign's level scenes in button order, chapter by chapter, and the earlier versions of some levels.
/// The buttons are the 38 versions whose collectible pictures never repeat one another (pictures 0 to 27 come
/// in button order); each earlier version hands out pictures that a button level also has, and stays
/// reachable by name and from its chapter's panel.
/// </summary>
public static class CampaignLevels
{
    /// <summary>Level scripts per chapter, in button order.</summary>
    private static readonly string[][] ButtonScripts =
    [
        ["Level1"],
        ["Level2One", "Level2", "Level2Three"],
        ["Level3One", "Level3", "Level3ThreeNew"],
        ["Level4OneNew", "Level4TwoNew", "Level4ThreeNew", "Level4Four", "Level4Five"],
        ["Level5OneNew", "Level5TwoNew", "Level5Three", "Level5Four", "Level5Five", "Level5Six"],
        ["Level6OneNew", "Level6TwoNew", "Level6TwoAdd", "Level6ThreeNew", "Level6Four", "Level6Five", "Level6FiveNew", "Level6Six"],
        ["Level7OneNew", "Level7Two", "Level7Three", "Level7Four", "Level7FourNew", "Level7Five", "Level7FiveNew", "Level7Six", "Level7Seven", "Level7SevenNew", "Level7Nine", "Level7Ten"],
    ];

    /// <summary>Earlier versions: the script and the button script it stands beside.</summary>
    private static readonly (string Script, string Beside)[] EarlierScripts =
    [
        ("Level3Three", "Level3ThreeNew"),
        ("Level4One", "Level4OneNew"),
        ("Level4Two", "Level4TwoNew"),
        ("Level5One", "Level5OneNew"),
        ("Level5Two", "Level5TwoNew"),
        ("Level6One", "Level6OneNew"),
        ("Level6Two", "Level6TwoNew"),
        ("Level6Three", "Level6ThreeNew"),
        ("Level7One", "Level7OneNew"),
    ];

    public static int ChapterCount => ButtonScripts.Length;

    /// <summary>The level buttons: button j opens <c>Buttons[j]</c>.</summary>
    public static IReadOnlyList<CampaignLevel> Buttons { get; } = BuildButtons();

    public static IReadOnlyList<CampaignLevel> Earlier { get; } =
        [.. EarlierScripts.Select(e => Named(e.Beside) with { Script = e.Script, Button = -1 })];

    public static IEnumerable<CampaignLevel> All => Buttons.Concat(Earlier);

    public static IEnumerable<CampaignLevel> InChapter(int chapter) => Buttons.Where(level => level.Chapter == chapter);

    /// <summary>The button level of this script; throws for a name that is no button.</summary>
    public static CampaignLevel Named(string script) => Buttons.First(level => level.Script == script);

    private static List<CampaignLevel> BuildButtons()
    {
        var buttons = new List<CampaignLevel>();
        for (var chapter = 0; chapter < ButtonScripts.Length; chapter++)
        {
            var scripts = ButtonScripts[chapter];
            for (var k = 0; k < scripts.Length; k++)
            {
                var button = buttons.Count;

                // The last level of a chapter passes it, which opens the next; the last chapter has none after it.
                var passed = k == scripts.Length - 1 ? Math.Min(chapter + 1, ButtonScripts.Length - 1) : chapter;
                buttons.Add(new CampaignLevel(scripts[k], chapter, k + 1, button, passed, button + 1));
            }
        }

        return buttons;
    }
}
