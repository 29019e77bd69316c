/*
 * Checks how the block tables are loaded, guarded and rebuilt, and that new blocks take their
 * nodes from them. Tests run in a HeadlessGame with shipped data, which has a read-only folder to
 * load from and a writable one for rebuilt tables. Start creates the manager and steps until
 * loading has ended, well or badly; only then do blocks or tables make sense. Tests that need
 * damaged data change the files before calling Start.
 */
using Roadfold.Content;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RougeBlockManagerTests
{
    /// <summary>
    /// Loading runs over several frames, so the manager is stepped before it is returned. It is
    /// returned after a failed load too, which lets tests read LoadError.
    /// </summary>
    private static RougeBlockManager Start(HeadlessGame game, int frames = 5)
    {
        game.Load("Tables", scene => scene.CreateObject("RougeBlockManager").AddComponent<RougeBlockManager>());
        game.Step(frames);
        return RougeBlockManager.Instance!;
    }

    [Fact]
    public void The_shipped_tables_load_and_blocks_may_be_built()
    {
        using var game = new HeadlessGame().WithShippedData();

        var manager = Start(game);

        Assert.True(manager.IsReady);
        Assert.True(RougeBlockManager.WhenReady.IsDone);
        Assert.Null(manager.LoadError);
        Assert.Empty(game.Errors);
        Assert.Same(manager, RougeBlockManager.Table);
    }

    [Theory]
    [InlineData("RougeBlockData1")]
    [InlineData("RougeBlockData2")]
    [InlineData("RougeBlockData3")]
    public void A_missing_table_keeps_the_manager_unready_and_building_a_block_is_refused(string missing)
    {
        using var game = new HeadlessGame().WithShippedData();
        // The file has to go before the manager starts, since the tables are read in its first
        // frames.
        File.Delete(Path.Combine(game.ReadOnly, missing));

        var manager = Start(game);

        Assert.False(manager.IsReady);
        Assert.Contains(missing, manager.LoadError);
        Assert.Contains(game.Errors, e => e.Contains(missing, StringComparison.Ordinal));
        // Without all three tables the block constructor throws instead of making a block without
        // nodes, and its message names the missing table.
        var refused = Assert.Throws<InvalidOperationException>(() => new SingleBlock(1, 0, RougeBlockType.Crossing, 0));
        Assert.Contains(missing, refused.Message);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_its_tables()
    {
        using var game = new HeadlessGame().WithShippedData();
        var first = Start(game);
        var rows = first.DefaultRoad;

        // The first manager outlives the change of scene. The later scene's own manager must
        // remove its object within one step and must not reload, so the row list stays the same
        // instance.
        game.Load("Later", scene => scene.CreateObject("RougeBlockManager").AddComponent<RougeBlockManager>());
        game.Step();

        Assert.Same(first, RougeBlockManager.Instance);
        Assert.Same(rows, first.DefaultRoad);
        Assert.True(first.Alive);
        Assert.DoesNotContain(game.Runtime.Scenes.Active!.Roots, o => o.Name == "RougeBlockManager" && o.Alive);
    }

    [Fact]
    public void Rebuilding_from_the_workbook_replaces_the_tables_and_writes_only_the_writable_folder()
    {
        using var game = new HeadlessGame().WithShippedData();
        var manager = Start(game);
        // The bytes are taken before the rebuild so that they can be compared with both folders
        // afterwards.
        var readOnlyBefore = File.ReadAllBytes(Path.Combine(game.ReadOnly, ShippedContent.RougeDefaultRoadName));

        manager.StartRoutine(manager.LoadBlockInfo());
        game.Step(3);

        Assert.Equal(RougeBlockGroups.Count, manager.DefaultRoad.Count);
        Assert.Equal(RougeTable.DefaultRows, manager.DefaultColor.Count);
        Assert.Equal(readOnlyBefore, File.ReadAllBytes(Path.Combine(game.ReadOnly, ShippedContent.RougeDefaultRoadName)));
        // The rebuilt file equals the shipped one byte for byte, so the workbook and the shipped
        // table agree and writing is repeatable.
        Assert.Equal(readOnlyBefore, File.ReadAllBytes(Path.Combine(game.Writable, ShippedContent.RougeDefaultRoadName)));
    }

    [Fact]
    public void A_workbook_without_a_readable_second_sheet_leaves_the_tables_as_loaded()
    {
        using var game = new HeadlessGame().WithShippedData();
        // This workbook is readable but has a single sheet. The tables themselves still load from
        // their own files, so only the rebuild fails.
        File.WriteAllBytes(Path.Combine(game.ReadOnly, ShippedContent.WorkbookName), WorkbookWriter.Write([new WorkbookSheet("Campaign", [["type"]])]));
        var manager = Start(game);
        var rows = manager.DefaultRoad;

        manager.StartRoutine(manager.LoadBlockInfo());
        game.Step(3);

        // The same list instance shows that the rebuild gives up before replacing anything, and no
        // file appears in the writable folder.
        Assert.Same(rows, manager.DefaultRoad);
        Assert.Contains(game.Errors, e => e.Contains("no second sheet", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(game.Writable, ShippedContent.RougeDefaultRoadName)));
    }

    [Fact]
    public void The_play_time_guard_on_the_manager_is_off_in_the_title_scene_only()
    {
        using var game = new HeadlessGame().WithShippedData();
        Roadfold.Game.Shell.UserData? guard = null;
        game.Runtime.Scenes.Add("Title", scene =>
        {
            // The guard sits on the same object as the manager, so it is carried into the next
            // scene with it; the reference is kept to read its state there.
            var holder = scene.CreateObject("RougeBlockManager");
            guard = holder.AddComponent<Roadfold.Game.Shell.UserData>();
            holder.AddComponent<RougeBlockManager>();
        });
        game.Runtime.Scenes.Add("Other", _ => { });
        game.Runtime.Scenes.LoadNow("Title");
        game.Step(2);
        Assert.False(guard!.Enabled);

        game.Runtime.Scenes.LoadNow("Other");
        game.Step(2);
        Assert.True(guard.Enabled);
    }

    [Fact]
    public void Tables_of_a_block_come_from_its_type_row()
    {
        using var game = new HeadlessGame().WithShippedData();
        Start(game);

        var crossing = new SingleBlock(3, 784, RougeBlockType.Crossing, 7);
        var piece = new UniversalBlock(0, 0, RougeBlockType.PieceOverUpRight);

        Assert.Equal(new NodeCoordinate(3, 784, 6), crossing.nodes[6]!.GetCoordinate());
        Assert.Equal(5 * 6, crossing.spriteIndex);
        Assert.Equal(7, crossing.colorType);
        // The centre node 6 of a crossing joins 0, 5, 7 and 11. They are sorted first because the
        // order of the links is not part of this check.
        Assert.Equal([0, 5, 7, 11], crossing.nodes[6]!.neighbors.Select(n => n.blockIndex).Order());
        Assert.Equal(0, piece.spriteIndex);
        // The node array has empty places, which OfType leaves out. The piece is built locked, so
        // none of its nodes has a link yet.
        Assert.All(piece.nodes.OfType<RougeNode>(), n => Assert.Empty(n.neighbors));
        // The two flags are separate: a piece starts with isLocked set but without isLockImagine.
        Assert.True(piece.isLockImagine is false && piece.isLocked);
    }
}
