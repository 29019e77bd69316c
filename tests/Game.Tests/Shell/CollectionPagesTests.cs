/*
 * Pins the layout that maps 30 flags onto 14 pages, first as arithmetic in CollectionPages and
 * then as the objects the scene builds from it. The two must agree, because a picture's place
 * among its page's children decides which flag it shows.
 */
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class CollectionPagesTests
{
    /// <summary>
    /// Pages 3 and 8 hold three pictures and the other twelve hold two, which gives 30. Each page
    /// starts right after the last flag of the one before.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(1, new[] { 2, 3 })]
    [InlineData(2, new[] { 4, 5 })]
    [InlineData(3, new[] { 6, 7, 8 })]
    [InlineData(4, new[] { 9, 10 })]
    [InlineData(5, new[] { 11, 12 })]
    [InlineData(6, new[] { 13, 14 })]
    [InlineData(7, new[] { 15, 16 })]
    [InlineData(8, new[] { 17, 18, 19 })]
    [InlineData(9, new[] { 20, 21 })]
    [InlineData(10, new[] { 22, 23 })]
    [InlineData(11, new[] { 24, 25 })]
    [InlineData(12, new[] { 26, 27 })]
    [InlineData(13, new[] { 28, 29 })]
    public void EachPageShowsItsFlags(int page, int[] flags)
    {
        Assert.Equal(flags, Enumerable.Range(CollectionPages.FirstIndex(page), CollectionPages.PictureCount(page)));
    }

    [Fact]
    public void TheBookBuildsOnePicturePerFlagInPageOrder()
    {
        using var rig = new CollectionBookRig();

        // Pages and then their children are walked in order, so a missing, extra or misplaced
        // picture breaks the sequence of names.
        var pictures = rig.Book.collectionPages.SelectMany(page => Enumerable.Range(0, page.Transform.ChildCount).Select(i => page.Transform.GetChild(i).SceneObject.Name));

        Assert.Equal(CollectionPages.PageCount, rig.Book.collectionPages.Count);
        Assert.Equal(CollectionPages.PageCount, rig.Book.PageIcons.Count);
        Assert.Equal(Enumerable.Range(0, CollectionPages.FlagCount).Select(flag => $"Collectible {flag}"), pictures);
        Assert.Empty(rig.Errors);
    }
}
