using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.UI;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

/// <summary>
/// The book as the game builds it, in a headless game whose writable folder may hold a prepared "/collection"
/// before the scene loads. <see cref="Reload"/> builds the scene again, as the next level would.
/// </summary>
internal sealed class CollectionBookRig : IDisposable
{
    public const string Scene = "Book";

    private readonly HeadlessGame game = new();

    public CollectionBookRig(byte[]? storedFile = null)
    {
        if (storedFile is not null)
        {
            Directory.CreateDirectory(game.Writable);
            File.WriteAllBytes(FilePath, storedFile);
        }

        game.Runtime.Scenes.Add(Scene, CollectionBookScene.BuildAlone);
        Reload();
    }

    public HeadlessGame Game => game;

    public string FilePath => Path.Combine(game.Writable, "collection");

    public SliderUI Slider => SliderUI.Instance!;

    public CollectionUI Book => CollectionUI.Instance!;

    public List<string> Errors => [.. game.Errors];

    /// <summary>The flags the file holds now.</summary>
    public List<int> Stored
    {
        get
        {
            Assert.True(BinaryListSerializer.TryReadIntList(File.ReadAllBytes(FilePath), out var flags, out var error), error);
            return flags;
        }
    }

    public static byte[] FileOf(IEnumerable<int> flags) => BinaryListSerializer.Write([.. flags]);

    /// <summary>A file with exactly the given collectibles found.</summary>
    public static byte[] FileWith(params int[] found) => FileOf(Enumerable.Range(0, CollectionPages.FlagCount).Select(i => found.Contains(i) ? 1 : 0));

    public void Reload()
    {
        game.Runtime.Scenes.LoadNow(Scene);
        game.Step();
    }

    /// <summary>Opens the book, waits for its refresh and lets the page buttons catch up on the next frame.</summary>
    public void OpenAndRefresh()
    {
        Book.Open();
        game.StepUntil(() => !Book.IsInvoking(nameof(CollectionUI.Instantiate)));
        game.Step();
    }

    /// <summary>Which pictures of <paramref name="page"/> are showing.</summary>
    public bool[] Showing(int page)
    {
        var transform = Book.collectionPages[page].Transform;
        return [.. Enumerable.Range(0, transform.ChildCount).Select(i => transform.GetChild(i).SceneObject.ActiveSelf)];
    }

    public int[] VisibleTabs() => [.. Enumerable.Range(0, Book.PageIcons.Count).Where(page => Book.PageIcons[page].ActiveSelf)];

    /// <summary>Presses and releases the left button over the middle of <paramref name="element"/>, one frame each.</summary>
    public void Click(UiGraphic element)
    {
        var camera = game.Runtime.Cameras().Single(c => c.Depth == UiLayer.CameraDepth);
        var at = camera.WorldToScreenPoint(element.Transform.Position);
        var point = new Vector2(at.X, at.Y);
        foreach (var (press, release) in new[] { (false, false), (true, false), (false, true) })
        {
            var input = new RawInput { MousePosition = point };
            input.ButtonsPressed[0] = press;
            input.ButtonsHeld[0] = press;
            input.ButtonsReleased[0] = release;
            game.Runtime.Step(HeadlessGame.Frame, input);
        }
    }

    public static string? SpriteOf(UiButton button) => button.GetComponent<UiImage>()?.Sprite?.Name;

    public static Color TabColour(Engine.Scene.SceneObject tab) => tab.GetComponent<UiImage>()!.Color;

    public void Dispose() => game.Dispose();
}
