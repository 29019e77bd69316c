using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Shell;

/// <summary>
/// The collectibles book on screen and the owner of "/collection": a paged book of found pictures with page
/// tabs, previous and next buttons, and a marker on the book's button after each unlock until it is opened.
/// </summary>
public sealed class CollectionUI : Behaviour, ISceneService
{
    /// <summary>The state of <see cref="title"/> played on opening.</summary>
    public const string TitleState = "CollectionTitle";

    /// <summary>The clip a picture plays when its page is shown.</summary>
    public const string ShowClip = "CollectionUI";

    /// <summary>The clip a picture plays when its page is left.</summary>
    public const string HideClip = "CollectionUIClose";

    /// <summary>Seconds from opening to the refresh.</summary>
    public const float RefreshDelay = 1f;

    private static readonly Color Dimmed = new(1f, 1f, 1f, 0.5f);

    private readonly SceneDataFaults faults = new();

    /// <summary>The first live instance.</summary>
    public static CollectionUI? Instance => GameRuntime.Current?.Services.Get<CollectionUI>();

    /// <summary>The book; active while it is open.</summary>
    public SceneObject? sprite;

    /// <summary>One flag per collectible, as stored in the file.</summary>
    public List<int> collections = [];

    /// <summary>The pages in order; a page's children are its pictures.</summary>
    public List<SceneObject> collectionPages = [];

    public int currentIndex;

    public Animator? title;

    /// <summary>One tab per page, shown once a collectible on or after that page is found.</summary>
    public List<SceneObject> PageIcons = [];

    /// <summary>The highest found collectible as of the last refresh.</summary>
    public int unlockIndex;

    public UiButton? NextButton;

    public Sprite? canNextButton;

    public Sprite? cantNextButton;

    public UiButton? PreButton;

    public Sprite? canPreButton;

    public Sprite? cantPreButton;

    /// <summary>Shown by an unlock, hidden by opening the book.</summary>
    public SceneObject? Spot;

    /// <summary>Next is usable: a next page exists and its tab is showing.</summary>
    public bool CanTurnNext =>
        currentIndex < collectionPages.Count - 1 && currentIndex + 1 < PageIcons.Count && PageIcons[currentIndex + 1].ActiveInHierarchy;

    public bool CanTurnBack => currentIndex > 0;

    /// <summary>A fresh list of flags with nothing found.</summary>
    public static List<int> NoneFound() => [.. Enumerable.Repeat(0, CollectionPages.FlagCount)];

    /// <summary>Marks collectible <paramref name="index"/> found, saves the flags, redraws the page and shows <see cref="Spot"/>.</summary>
    public void UnLock(int index)
    {
        if (index < 0 || index >= collections.Count)
        {
            Log.Error($"CollectionUI.UnLock: there is no collectible {index} (the flags run from 0 to {collections.Count - 1}).");
            return;
        }

        collections[index] = 1;
        Save();
        ChangePage(currentIndex);
        Spot?.SetActive(true);
    }

    /// <summary>A new game: every flag cleared and saved.</summary>
    public void ReInstantiate()
    {
        collections = NoneFound();
        Save();
    }

    public void Open()
    {
        sprite?.SetActive(true);
        title?.Play(TitleState);
        Invoke(nameof(Instantiate), RefreshDelay);
        Spot?.SetActive(false);
    }

    public void Close() => sprite?.SetActive(false);

    public void NextPage()
    {
        if (CanTurnNext)
        {
            ChangePage(currentIndex + 1);
        }
    }

    public void PrePage()
    {
        if (CanTurnBack)
        {
            ChangePage(currentIndex - 1);
        }
    }

    /// <summary>The refresh: tabs shown up to the highest found collectible, then back to the first page.</summary>
    public void Instantiate()
    {
        var highest = collections.LastIndexOf(1);
        if (highest >= 0)
        {
            unlockIndex = highest;
        }

        for (var page = 0; page < PageIcons.Count; page++)
        {
            if (CollectionPages.FirstIndex(page) <= unlockIndex)
            {
                PageIcons[page].SetActive(true);
                Tint(page, Dimmed);
            }
        }

        ChangePage(0);
    }

    /// <summary>Shows page <paramref name="index"/> with the pictures found on it.</summary>
    public void ChangePage(int index)
    {
        if (index < 0 || index >= collectionPages.Count)
        {
            Log.Error($"CollectionUI.ChangePage: there is no page {index} (the book has {collectionPages.Count}).");
            return;
        }

        var shown = collectionPages[index];
        var left = currentIndex >= 0 && currentIndex < collectionPages.Count ? collectionPages[currentIndex] : null;
        if (left is not null)
        {
            Tint(currentIndex, Dimmed);
            left.SetActive(false);
        }

        shown.SetActive(true);
        if (left is not null)
        {
            PlayPictures(left, HideClip);
        }

        PlayPictures(shown, ShowClip);
        currentIndex = index;
        Tint(index, Color.White);
        ShowFound(shown, CollectionPages.FirstIndex(index));
    }

    protected override void Awake()
    {
        // Only the first book of the game reads the file; a later copy stays as it was made.
        if (Runtime?.Services.Get<CollectionUI>() != this)
        {
            return;
        }

        if (CollectionFile.TryRead(Game.Folders, Log, out var stored))
        {
            collections = stored;
        }
    }

    protected override void Update()
    {
        ShowButton(NextButton, CanTurnNext, canNextButton, cantNextButton);
        ShowButton(PreButton, CanTurnBack, canPreButton, cantPreButton);
    }


    /// <summary>A usable button shows its "can" look and pulses under the pointer; an unusable one is still.</summary>
    private static void ShowButton(UiButton? button, bool usable, Sprite? can, Sprite? cant)
    {
        if (button is null)
        {
            return;
        }

        if (button.GetComponent<UiImage>() is { } look)
        {
            look.Sprite = usable ? can : cant;
        }

        button.Interactable = usable;
        if (button.GetComponent<UIImagePlayer>() is { } player)
        {
            player.Enabled = usable;
            if (player.image is { } pulse)
            {
                pulse.Enabled = usable;
            }
        }
    }

    /// <summary>Pictures 0 and 1 (and 2 on a page of three) play <paramref name="clip"/>.</summary>
    private void PlayPictures(SceneObject page, string clip)
    {
        var pictures = Math.Min(page.Transform.ChildCount, page.Transform.ChildCount == 3 ? 3 : 2);
        for (var i = 0; i < pictures; i++)
        {
            var picture = page.Transform.GetChild(i).SceneObject;
            if (picture.GetComponent<FrameAnimation>() is { } animation)
            {
                animation.Play(clip);
            }
            else
            {
                faults.Report(this, $"picture '{picture.Name}' of page '{page.Name}' has no animation");
            }
        }
    }

    private void ShowFound(SceneObject page, int first)
    {
        for (var i = 0; i < page.Transform.ChildCount; i++)
        {
            var picture = page.Transform.GetChild(i).SceneObject;
            var flag = first + i;
            if (flag >= collections.Count)
            {
                faults.Report(this, $"page '{page.Name}' has a picture for collectible {flag}, past the last flag");
                picture.SetActive(false);
                continue;
            }

            picture.SetActive(collections[flag] == 1);
        }
    }

    private void Tint(int page, Color color)
    {
        if (page < PageIcons.Count && PageIcons[page].GetComponent<UiGraphic>() is { } icon)
        {
            icon.Color = color;
        }
    }

    private void Save() => CollectionFile.Write(Game.Folders, Log, collections);
}
