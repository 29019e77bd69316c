using Roadfold.Engine.Audio;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Shell;

/// <summary>
/// The level-select screen: seven chapters and their level buttons, opened as far as the stored progress
/// goes. The player picks a chapter, then a level, then starts it; the chosen chapter's picture fades in.
/// </summary>
public sealed class LevelSelect : Behaviour, ISceneService
{
    public const int ChapterCount = 7;

    /// <summary>Alpha per second of the chapter pictures: a full fade takes two thirds of a second.</summary>
    public const float PhotoFadeSpeed = 1.5f;

    public List<SceneObject> bigLevels = [];

    public List<SceneObject> titles = [];

    public List<SceneObject> levels = [];

    public List<UiImage> photos = [];

    public List<SceneObject> smallLevels = [];

    public List<SceneObject> smallTitles = [];

    /// <summary>Scene name of the chosen level; empty when none.</summary>
    public string targetLevel = string.Empty;

    /// <summary>The chosen chapter.</summary>
    public int currentLevel;

    public AudioClip? audioClip;

    public AudioSource? audioSource;

    /// <summary>The first live level select; the menu's start touch asks it whether this screen is showing.</summary>
    public static LevelSelect? instance => GameRuntime.Current?.Services.Get<LevelSelect>();

    public void SelectLevel(int level)
    {
        targetLevel = string.Empty;
        SetLevel(-1);
        currentLevel = level;
        for (var i = 0; i < ChapterCount; i++)
        {
            ActivateEntry(titles, i, i == level);
            ActivateEntry(levels, i, i == level);
        }

        // The clearing of the level titles above has already clicked once; a chapter choice clicks twice.
        Click();
    }

    /// <summary>Shows the title of level <paramref name="level"/> only; -1 shows none.</summary>
    public void SetLevel(int level)
    {
        for (var i = 0; i < smallLevels.Count; i++)
        {
            ActivateEntry(smallTitles, i, i == level);
        }

        Click();
    }

    /// <summary>The level button passes its scene name.</summary>
    public void SetLevel(string level) => targetLevel = level;

    public void StartLevel()
    {
        if (string.IsNullOrEmpty(targetLevel))
        {
            Log.Message("LevelSelect: no level is chosen yet; pick a level first.");
            return;
        }

        Game.Scenes.Load(targetLevel);
    }

    protected override void Start()
    {
        // Progress below 0 can only come from a damaged preference file; the first chapter and level stay open.
        var passed = Math.Max(0, Game.Prefs.GetInt(ProgressKeys.PassedLevel));
        var last = Math.Max(0, Game.Prefs.GetInt(ProgressKeys.LastLevel));
        if (bigLevels.Count != ChapterCount || smallTitles.Count < smallLevels.Count)
        {
            Log.Error($"LevelSelect on '{Name}': needs {ChapterCount} chapter buttons and a title for every level button.");
        }

        for (var i = 0; i < bigLevels.Count; i++)
        {
            bigLevels[i].SetActive(passed >= i);
        }

        for (var j = 0; j < smallLevels.Count; j++)
        {
            smallLevels[j].SetActive(last >= j);
        }

        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        var step = PhotoFadeSpeed * Time.DeltaTime;
        for (var i = 0; i < photos.Count; i++)
        {
            var color = photos[i].Color;
            var alpha = i == currentLevel ? color.A + step : color.A - step;
            photos[i].Color = color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        }
    }


    private static void ActivateEntry(List<SceneObject> entries, int index, bool active)
    {
        if (index < entries.Count)
        {
            entries[index].SetActive(active);
        }
    }

    private void Click() => audioSource?.PlayOneShot(audioClip);
}
