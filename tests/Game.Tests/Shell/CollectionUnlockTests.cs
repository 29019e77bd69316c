/*
 * Checks the life of a collectible flag across the slider's list, the book's list and the file.
 * SliderUI.UnLock sets the flag in both lists and saves it, SliderUI.Instantiate clears everything
 * for a new game, and a newly built scene reads the file again. The remaining tests cover bad
 * indexes, duplicate components and a scene without a book.
 */
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class CollectionUnlockTests
{
    [Fact]
    public void WithoutAFileTheFirstNewGameWritesThirtyZeros()
    {
        using var rig = new CollectionBookRig();
        // Loading without a file neither creates one nor logs an error; the new game does the
        // first write.
        Assert.False(File.Exists(rig.FilePath));

        rig.Slider.Instantiate();

        Assert.Equal(CollectionUI.NoneFound(), rig.Stored);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void UnLockSetsTheFlagInBothListsSavesItAndShowsTheSpot()
    {
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(2));

        rig.Slider.UnLock(8);

        // The whole file is compared, so flag 2, found earlier, must survive the save of flag 8.
        Assert.Equal(CollectionBookRig.FileWith(2, 8), File.ReadAllBytes(rig.FilePath));
        Assert.Equal(rig.Stored, rig.Slider.collections);
        Assert.Equal(rig.Stored, rig.Book.collections);
        Assert.True(rig.Book.Spot!.ActiveSelf);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void UnlockingTwiceChangesNothingMore()
    {
        using var rig = new CollectionBookRig();
        rig.Slider.UnLock(5);
        var once = File.ReadAllBytes(rig.FilePath);

        rig.Slider.UnLock(5);

        Assert.Equal(once, File.ReadAllBytes(rig.FilePath));
        // Only the value 1 may appear after a repeated unlock, and only at index 5; the flag is
        // set, not counted.
        Assert.Equal([5], Enumerable.Range(0, 30).Where(i => rig.Book.collections[i] == 1));
    }

    [Fact]
    public void ANewGameClearsWhatWasFound()
    {
        // Flags at both ends and in the middle show that the reset covers the full range.
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(0, 9, 29));

        rig.Slider.Instantiate();

        Assert.Equal(CollectionUI.NoneFound(), rig.Stored);
        Assert.Equal(CollectionUI.NoneFound(), rig.Slider.collections);
        Assert.Equal(CollectionUI.NoneFound(), rig.Book.collections);
    }

    /// <summary>
    /// The valid range is 0 to 29, so these are the nearest indexes outside it on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    public void AnIndexOutsideTheFlagsIsLoggedAndChangesNothing(int index)
    {
        using var rig = new CollectionBookRig();

        rig.Slider.UnLock(index);
        rig.Book.UnLock(index);

        // One error comes from the slider and one from the book, as both check the index.
        Assert.Equal(2, rig.Errors.Count);
        Assert.All(rig.Errors, error => Assert.Contains($"no collectible {index}", error, StringComparison.Ordinal));
        // A rejected index must stop before the save, so no file appears.
        Assert.False(File.Exists(rig.FilePath));
        Assert.False(rig.Book.Spot!.ActiveSelf);
    }

    [Fact]
    public void AFlagFoundInOneSceneIsSeenInTheNext()
    {
        using var rig = new CollectionBookRig();
        rig.Slider.UnLock(17);

        // The rebuilt scene has new components, so the flag can only come back through the file.
        rig.Reload();

        Assert.Equal(1, rig.Slider.collections[17]);
        Assert.Equal(1, rig.Book.collections[17]);
    }

    [Fact]
    public void ASecondSliderStillReadsTheFileButASecondBookDoesNot()
    {
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(6));
        var first = rig.Book;
        // The duplicates are added to the running scene, where the first slider and book already
        // hold the Instance references. Neither newcomer may take over, yet the slider fills its
        // list while the book leaves its own empty.
        var holder = rig.Game.Runtime.Scenes.Active!.CreateObject("Second");
        var slider = holder.AddComponent<SliderUI>();
        var book = holder.AddComponent<CollectionUI>();

        rig.Game.Step();

        Assert.Equal(1, slider.collections[6]);
        Assert.Empty(book.collections);
        Assert.Same(first, CollectionUI.Instance);
        Assert.NotSame(slider, SliderUI.Instance);
    }

    [Fact]
    public void AnUnlockWithoutABookInTheSceneIsLogged()
    {
        using var game = new HeadlessGame();
        // This scene is built by hand, so the slider's list is filled here instead of being left
        // to a stored file.
        var scene = game.Load("Level", scene => scene.CreateObject("Flags").AddComponent<SliderUI>().collections = CollectionUI.NoneFound());

        SliderUI.Instance!.UnLock(3);

        // The missing book is reported, but the slider's own flag is set all the same.
        Assert.Equal(1, SliderUI.Instance.collections[3]);
        Assert.Contains(game.Errors, error => error.Contains("no collectibles book", StringComparison.Ordinal));
    }
}
