/*
 * Checks how the stored collectibles file is validated on load and replaced on save. The rig puts
 * raw bytes in place before the scene loads, the slider and the book each read them, and UnLock on
 * the slider then writes the flags in play. Tests compare the file's bytes with the lists in
 * memory, since the two may differ after a failed write.
 */
using Roadfold.Engine.Serialization;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class CollectionFileTests
{
    /// <summary>
    /// A valid file is a list of exactly 30 integers, each 0 or 1. The last integer case has the
    /// right length, 29 zeros and a 2, so only the value check can reject it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not a list", [0x02, 0x2F, 0x00, 0x13, 0x37] },
        { "empty", [] },
        { "29 flags", CollectionBookRig.FileOf(Enumerable.Repeat(1, 29)) },
        { "31 flags", CollectionBookRig.FileOf(Enumerable.Repeat(1, 31)) },
        { "a flag of 2", CollectionBookRig.FileOf(Enumerable.Repeat(0, 29).Append(2)) },
        { "a list of another kind", BinaryListSerializer.Write([.. Enumerable.Repeat(new Int3(1, 1, 1), 30)]) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileCountsAsAbsentWithAnErrorFromEachReader(string kind, byte[] bytes)
    {
        using var rig = new CollectionBookRig(bytes);

        // Two errors are expected because the slider and the book each read the file and report on
        // their own.
        Assert.True(rig.Errors.Count == 2, $"{kind}: {string.Join(" | ", rig.Errors)}");
        Assert.All(rig.Errors, error => Assert.Contains("/collection is damaged", error, StringComparison.Ordinal));
        Assert.Equal(CollectionUI.NoneFound(), rig.Slider.collections);
        Assert.Equal(CollectionUI.NoneFound(), rig.Book.collections);
        // Loading must leave a damaged file untouched; only a later save replaces it.
        Assert.Equal(bytes, File.ReadAllBytes(rig.FilePath));
    }

    [Fact]
    public void AnUnlockReplacesADamagedFileWithTheFlagsInPlay()
    {
        // Twelve set flags are too few for a valid file, and none of them may survive into the
        // saved one, which holds flag 4 alone.
        using var rig = new CollectionBookRig(CollectionBookRig.FileOf(Enumerable.Repeat(1, 12)));

        rig.Slider.UnLock(4);

        Assert.Equal(CollectionBookRig.FileWith(4), File.ReadAllBytes(rig.FilePath));
    }

    [Fact]
    public void AWriteThatFailsMidwayKeepsTheOldFileAndIsLogged()
    {
        using var rig = new CollectionBookRig(CollectionBookRig.FileWith(3));
        // The write goes to a side file first; a folder in its place makes that step fail as a crash would.
        Directory.CreateDirectory(rig.FilePath + ".tmp");

        rig.Slider.UnLock(7);

        Assert.Equal(CollectionBookRig.FileWith(3), File.ReadAllBytes(rig.FilePath));
        Assert.Contains(rig.Errors, error => error.StartsWith("/collection could not be written", StringComparison.Ordinal));
        // The unlock still counts for the running game although it did not reach the disk.
        Assert.Equal(1, rig.Book.collections[7]);
    }

    [Fact]
    public void AWriteLeavesOnlyTheFileBehind()
    {
        using var rig = new CollectionBookRig();

        rig.Slider.UnLock(0);

        // Folder entries of both kinds are listed, so a leftover side file would fail the test.
        Assert.Equal(["collection"], Directory.GetFileSystemEntries(rig.Game.Writable).Select(Path.GetFileName));
    }
}
