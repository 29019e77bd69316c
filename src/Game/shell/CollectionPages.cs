namespace Roadfold.Game.Shell;

/// <summary>
/// How the 30 collectible flags fall on the book's 14 pages: two pictures a page, three on pages 3 and 8.
/// </summary>
public static class CollectionPages
{
    public const int FlagCount = 30;

    public const int PageCount = 14;

    /// <summary>The flag shown by the first picture of <paramref name="page"/>.</summary>
    public static int FirstIndex(int page) => page switch
    {
        <= 3 => 2 * page,
        <= 8 => (2 * page) + 1,
        _ => (2 * page) + 2,
    };

    /// <summary>How many pictures <paramref name="page"/> holds: up to the next page's first flag, or the last flag.</summary>
    public static int PictureCount(int page) =>
        (page == PageCount - 1 ? FlagCount : FirstIndex(page + 1)) - FirstIndex(page);
}
