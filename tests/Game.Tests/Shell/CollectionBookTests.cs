/*
 * Checks how the collectibles book turns stored flags into visible pictures, tabs and page
 * buttons. Each test gives its rig a prepared file of found flags, which is written before the
 * scene loads so that the book starts from it. Tests that call NextPage directly first call
 * OpenAndRefresh, because the tabs depend on a delayed refresh and the buttons catch up one frame
 * after it. Results are read back from the scene through the rig and from the book's currentIndex.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Shell;

public sealed class CollectionBookTests
{
    /// <summary>
    /// The slot is the flag minus the first flag of its page: page 3 starts at flag 6, so flag 8
    /// lands in slot 2, while flag 9 opens page 4 at slot 0.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 2)]
    [InlineData(9, 4, 0)]
    [InlineData(19, 8, 2)]
    [InlineData(29, 13, 1)]
    public void AFoundCollectibleShowsInItsSlotOfItsPage(int flag, int page, int slot)
    {
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(flag));

        rig.Book.ChangePage(page);

        var showing = rig.Showing(page);
        // Comparing the whole row also fails if a picture of a collectible that was not found is
        // showing.
        Assert.Equal(Enumerable.Range(0, showing.Length).Select(i => i == slot), showing);
        Assert.True(rig.Book.collectionPages[page].ActiveSelf);
        Assert.Equal(1, rig.Book.collectionPages.Count(p => p.ActiveSelf));
    }

    /// <summary>
    /// The highest found flag alone decides the last tab. Flag 12 is on page 5, so tabs 0 to 5 show
    /// even though the pages before it hold nothing; with nothing found, tab 0 remains.
    /// </summary>
    public static TheoryData<int[], int[], int> Refreshes => new()
    {
        // found, tabs shown, last page the next button reaches
        { [12], [0, 1, 2, 3, 4, 5], 5 },
        { [0, 20], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9], 9 },
        { [], [0], 0 },
        { [29], [.. Enumerable.Range(0, 14)], 13 },
    };

    [Theory]
    [MemberData(nameof(Refreshes))]
    public void TheRefreshShowsTabsUpToTheHighestFoundAndNextStopsAtTheLastTab(int[] found, int[] tabs, int lastPage)
    {
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(found));

        rig.OpenAndRefresh();
        Assert.Equal(tabs, rig.VisibleTabs());
        // Thirteen turns cross all 14 pages, so with 20 the surplus calls prove that NextPage
        // stays put on the last tab.
        for (var turn = 0; turn < 20; turn++)
        {
            rig.Book.NextPage();
        }

        Assert.Equal(lastPage, rig.Book.currentIndex);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void PagesBetweenFoundCollectiblesAreReachableAndEmpty()
    {
        // Flag 0 is on page 0 and flag 20 is the first of page 9, which leaves pages 1 to 8
        // without a found picture.
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(0, 20));
        rig.OpenAndRefresh();

        for (var page = 1; page <= 8; page++)
        {
            rig.Book.NextPage();
            Assert.Equal(page, rig.Book.currentIndex);
            Assert.DoesNotContain(true, rig.Showing(page));
        }
    }

    [Fact]
    public void TheShownPageHasTheBrightTabAndTheOthersAreDimmed()
    {
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(12));
        rig.OpenAndRefresh();

        rig.Book.NextPage();
        rig.Book.NextPage();

        Assert.Equal(Color.White, CollectionBookRig.TabColour(rig.Book.PageIcons[2]));
        Assert.All(Enumerable.Range(0, 6).Where(page => page != 2), page => Assert.Equal(0.5f, CollectionBookRig.TabColour(rig.Book.PageIcons[page]).A));
    }

    [Fact]
    public void AnUnlockRedrawsThePageInPlaceAndOpeningReturnsToPageOneASecondLater()
    {
        // Flag 5 is the second picture of page 2. Unlocking flag 4 fills the first, so both show
        // without a page turn.
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(5));
        rig.OpenAndRefresh();
        rig.Book.NextPage();
        rig.Book.NextPage();

        rig.Slider.UnLock(4);
        Assert.Equal(2, rig.Book.currentIndex);
        Assert.Equal([true, true], rig.Showing(2));
        Assert.True(rig.Book.Spot!.ActiveSelf);

        rig.Book.Open();
        Assert.False(rig.Book.Spot.ActiveSelf);
        // The refresh comes about 60 frames after opening: 59 frames must leave the page alone,
        // and two more must have reset it.
        rig.Game.Step(59);
        Assert.Equal(2, rig.Book.currentIndex);
        rig.Game.Step(2);
        Assert.Equal(0, rig.Book.currentIndex);
    }

    [Fact]
    public void PageButtonsAreUsableExactlyWhenTheyWouldTurn()
    {
        // Flag 3 is on page 1, so there are just two tabs and a single turn swaps which button is
        // usable.
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(3));
        rig.OpenAndRefresh();
        var previous = rig.Book.PreButton!;
        var next = rig.Book.NextButton!;

        AssertLook(previous, usable: false, CollectionSprites.PreCant);
        AssertLook(next, usable: true, CollectionSprites.NextCan);

        rig.Book.NextPage();
        rig.Game.Step();

        AssertLook(previous, usable: true, CollectionSprites.PreCan);
        AssertLook(next, usable: false, CollectionSprites.NextCant);
    }

    [Fact]
    public void TheButtonsOpenTurnAndCloseTheBook()
    {
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(2));
        var bookButton = rig.Book.Spot!.Transform.Parent!.SceneObject.GetComponent<UiImage>()!;

        rig.Click(bookButton);
        Assert.True(rig.Book.sprite!.ActiveSelf);
        // Opening schedules a return to page 0, which has to happen before the turn or it would
        // undo it.
        rig.Game.Step(60);
        rig.Click(rig.Book.NextButton!.GetComponent<UiImage>()!);
        Assert.Equal(1, rig.Book.currentIndex);
        rig.Click(rig.Book.PreButton!.GetComponent<UiImage>()!);
        Assert.Equal(0, rig.Book.currentIndex);

        rig.Click(rig.Book.sprite.Transform.Find("Close")!.SceneObject.GetComponent<UiImage>()!);
        Assert.False(rig.Book.sprite.ActiveSelf);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Usability shows in the button's interactable state, its sprite, its image player and that
    /// player's image, and these must agree.
    /// </summary>
    private static void AssertLook(UiButton button, bool usable, string sprite)
    {
        Assert.Equal(usable, button.Interactable);
        Assert.Equal(sprite, CollectionBookRig.SpriteOf(button));
        var player = button.GetComponent<UIImagePlayer>()!;
        Assert.Equal(usable, player.Enabled);
        Assert.Equal(usable, player.image!.Enabled);
    }
}
