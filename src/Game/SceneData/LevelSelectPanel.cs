/*
 * Assembles the screen once as a tree of objects under one root and fills the lists of the
 * LevelSelect component on it. Create makes the root, then has AddChapter append a chapter's
 * objects, which in turn calls LevelButtonFor for each of its levels. Buttons act later through
 * callbacks into that component, so the lists are the state shared between building and play. The
 * order in which they are filled is the order in which their indexes run.
 */
using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The menu's level-select screen: chapter buttons down the left, the chosen chapter's level buttons in a
/// grid (each earlier version as a small button under the level it belongs to, open with it), the chapter's
/// picture, the chosen level's title, Start and Back, over a dimmed backdrop. The chosen chapter's button wears a
/// ring, shown with the chapter's title. Built hidden; the menu opens it.
/// </summary>
internal static class LevelSelectPanel
{
    public const string Name = "Level Select";

    /// <summary>
    /// Base of the drawing order: the panel is at 50, chapter buttons and level shadows at 51,
    /// level buttons at 52, the ring and earlier-version buttons at 53.
    /// </summary>
    private const int Order = 50;
    private const int Columns = 4;
    private static readonly Vector2 ChapterButton = new(3.2f, 0.7f);
    private static readonly Vector2 LevelButton = new(1.5f, 0.7f);
    private static readonly Vector2 EarlierButton = new(1.3f, 0.34f);

    /// <returns>The screen, and its Back, the one way it closes.</returns>
    public static (LevelSelect Select, UiButton Back) Create(Scene scene)
    {
        var card = ShellWidgets.Panel(scene, Name, null, new Vector4(0f, 0.3f, 16.4f, 8.4f), Order);
        var root = card.SceneObject;
        // Keeps the source from sounding by itself when the screen is activated.
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        var select = root.AddComponent<LevelSelect>();
        select.audioClip = Sounds.Click;
        ShellWidgets.Label(scene, root.Transform, Texts.ChooseLevel, new Vector2(0f, 3.9f), 0.3f, Order + 1);
        for (var chapter = 0; chapter < CampaignLevels.ChapterCount; chapter++)
        {
            // Passing the counter as an argument gives each chapter's click callback its own copy;
            // a lambda written in this loop would share one variable and see its final value.
            AddChapter(scene, select, chapter);
        }

        // The titles share one position, so each starts hidden; two active at once would
        // overprint.
        foreach (var level in CampaignLevels.Buttons)
        {
            var title = ShellWidgets.Label(scene, root.Transform, Texts.LevelTitle(level.Chapter, level.Number), new Vector2(0.2f, -2.45f), 0.36f, Order + 1);
            title.SceneObject.SetActive(false);
            select.smallTitles.Add(title.SceneObject);
        }

        ShellWidgets.Button(scene, root.Transform, Texts.StartButton, new Vector4(1.6f, -3.2f, 2.6f, 0.7f), Order + 1, select.StartLevel);
        // Back only deactivates the root: the objects stay, and nothing is reset here.
        var back = ShellWidgets.Button(scene, root.Transform, Texts.BackButton, new Vector4(-1.6f, -3.2f, 2.6f, 0.7f), Order + 1, () => root.SetActive(false));
        root.SetActive(false);
        return (select, back);
    }

    /// <summary>
    /// Appends one entry each to bigLevels, titles, photos and levels, so calls in chapter order
    /// keep a chapter's index the same in all four.
    /// </summary>
    private static void AddChapter(Scene scene, LevelSelect select, int chapter)
    {
        var at = select.Transform;
        var row = 3.1f - (chapter * 0.9f);
        var big = ShellWidgets.Button(scene, at, Texts.ChapterTitles[chapter], new Vector4(-5.7f, row, ChapterButton.X, ChapterButton.Y), Order + 1, () => select.SelectLevel(chapter));
        select.bigLevels.Add(big.SceneObject);

        // Chapter 0 is the one chosen at first. Its title and the ring on its button show and hide together.
        var chosen = chapter == 0;
        var title = ShellWidgets.Node(scene, "Title " + Texts.ChapterTitles[chapter], at, 0f, 0f);
        ShellWidgets.Label(scene, title.Transform, Texts.ChapterTitles[chapter], new Vector2(5.2f, 3.1f), 0.45f, Order + 1);
        // A child of the title node, which sits at the origin so that the button's coordinates fit
        // here too. It reaches 0.12 past the button on each side and lets taps through to it.
        var ring = ShellWidgets.Card(scene, "Chosen", title.Transform, "ring", new Vector4(-5.7f, row, ChapterButton.X + 0.24f, ChapterButton.Y + 0.24f), Order + 3);
        ring.RaycastTarget = false;
        title.SetActive(chosen);
        select.titles.Add(title);

        var photo = ShellWidgets.Node(scene, "Photo", at, 5.2f, 0.5f).AddComponent<UiImage>();
        photo.Sprite = ShellSprites.Picture(chapter, 3.4f, 3.4f);
        photo.Size = new Vector2(3.4f, 3.4f);
        photo.SortingOrder = Order + 1;
        photo.RaycastTarget = false;
        // Photos are stacked in one place and told apart by alpha, not by being active.
        photo.Color = photo.Color.WithAlpha(chosen ? 1f : 0f);
        select.photos.Add(photo);

        var panel = ShellWidgets.Node(scene, "Levels " + Texts.ChapterTitles[chapter], at, -2.6f, 2.6f);
        panel.SetActive(chosen);
        select.levels.Add(panel);
        var slot = 0;
        foreach (var level in CampaignLevels.InChapter(chapter))
        {
            // Slot 5 gives column 1 and row 1, so x = 1.75 and y = -1.2; the division must stay an
            // integer one.
            var x = (slot % Columns) * 1.75f;
            var y = -(slot / Columns) * 1.2f;
            var button = LevelButtonFor(scene, select, panel.Transform, level, x, y);
            foreach (var earlier in CampaignLevels.Earlier.Where(e => e.Chapter == level.Chapter && e.Number == level.Number))
            {
                var small = ShellWidgets.Button(scene, button.Transform, Texts.EarlierVersion, new Vector4(0f, -0.55f, EarlierButton.X, EarlierButton.Y), Order + 3, () => select.SetLevel(earlier.Script));
                small.SceneObject.Name = earlier.Script;
            }

            slot++;
        }
    }

    private static UiButton LevelButtonFor(Scene scene, LevelSelect select, Transform panel, CampaignLevel level, float x, float y)
    {
        var shadow = ShellWidgets.Card(scene, "Shadow", panel, "field", new Vector4(x, y, LevelButton.X + 0.16f, LevelButton.Y + 0.16f), Order + 1);
        shadow.SceneObject.AddComponent<LevelMouseHover>();
        // Chapters count from 0 but levels are shown as numbered: chapter 0, number 3 reads "1-3".
        var label = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{level.Chapter + 1}-{level.Number}");
        var button = ShellWidgets.Button(scene, shadow.Transform, label, new Vector4(0f, 0f, LevelButton.X, LevelButton.Y), Order + 2, () =>
        {
            select.SetLevel(level.Button);
            select.SetLevel(level.Script);
        });
        // The shadow is listed because the button is its child, so hiding it hides both.
        select.smallLevels.Add(shadow.SceneObject);
        return button;
    }
}
