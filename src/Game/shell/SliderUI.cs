using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// The collectible flags as level scripts see them. A level script reads <see cref="collections"/> and calls
/// <see cref="UnLock"/> for a collectible it hands out; the first level starts a new game with
/// <see cref="Instantiate"/>. The book (<see cref="CollectionUI"/>) keeps its own copy and owns the file.
/// </summary>
public sealed class SliderUI : Behaviour, ISceneService
{
    /// <summary>The first live instance.</summary>
    public static SliderUI? Instance => GameRuntime.Current?.Services.Get<SliderUI>();

    /// <summary>One flag per collectible: 1 found, 0 not yet.</summary>
    public List<int> collections = [];

    /// <summary>Marks collectible <paramref name="index"/> found here and in the book, which saves it.</summary>
    public void UnLock(int index)
    {
        if (index < 0 || index >= collections.Count)
        {
            Log.Error($"SliderUI.UnLock: there is no collectible {index} (the flags run from 0 to {collections.Count - 1}).");
            return;
        }

        collections[index] = 1;
        if (Book() is { } book)
        {
            book.UnLock(index);
        }
    }

    /// <summary>A new game: every flag cleared, here and in the saved file.</summary>
    public void Instantiate()
    {
        collections = CollectionUI.NoneFound();
        Book()?.ReInstantiate();
    }

    protected override void Awake()
    {
        // Every copy reads the file, so a flag set in one level is seen in the next whichever copy a script asks.
        if (CollectionFile.TryRead(Game.Folders, Log, out var stored))
        {
            collections = stored;
        }
    }


    private CollectionUI? Book()
    {
        if (Runtime?.Services.Get<CollectionUI>() is { } book)
        {
            return book;
        }

        Log.Error("SliderUI: the scene has no collectibles book, so the flags are not saved.");
        return null;
    }
}
