/*
 * Drives the level editor's panel by calling its button handlers directly and reading the result
 * from labels, active flags, the board, the controller and the level files. A test works on the
 * editor of its own rig, which the static shortcuts reach through shared instances, so they are
 * valid only while that rig lives. Handlers take effect as they return; where a test steps the
 * game first, it looks at the state after a frame. Rows of the piece menu are pressed through
 * their buttons' click events, without pointer input.
 */
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;

namespace Roadfold.Game.Tests.Editor;

public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so layer, board and path changes end
    /// with the test that made them.
    /// </summary>
    private readonly EditorRig rig = new();

    public void Dispose() => rig.Dispose();

    private static EditorUIManager Panel => EditorUIManager.Instance!;

    private static CameraController Controller => EditorRig.Controller;

    [Fact]
    public void The_labels_show_the_current_layer_and_the_layers_in_use_also_after_a_load()
    {
        Panel.AddLayer();
        rig.Game.Step();

        // One AddLayer leads to 2, so the editor starts on layer 1. The second label counts the
        // layers the board uses: with nothing painted it stays 0, whatever the current layer is.
        Assert.Equal("道路绘制层数：     2", Panel.layerText!.Text);
        Assert.Equal("总层数：0", Panel.layerNum!.Text);

        EditorRig.Writer.path = "practice";
        Assert.True(EditorRig.Writer.Load());
        rig.Game.Step();

        // Expected values come from the controller and the board, so the test holds whatever
        // layers the loaded level has.
        Assert.Equal($"道路绘制层数：     {Controller.layer}", Panel.layerText.Text);
        Assert.Equal($"总层数：{EditorRig.Board.layerNum}", Panel.layerNum.Text);
    }

    /// <summary>
    /// From 7 up and from 1 down the layer stays put and does not wrap round; 6 to 7 and 2 to 1 are
    /// the last moves that still count.
    /// </summary>
    [Theory]
    [InlineData(7, true, 7)]
    [InlineData(6, true, 7)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 1)]
    public void The_layer_stays_within_one_to_seven_and_the_swatch_takes_its_colour(int from, bool up, int to)
    {
        Controller.layer = from;

        if (up)
        {
            Panel.AddLayer();
        }
        else
        {
            Panel.MinusLayer();
        }

        Assert.Equal(to, Controller.layer);
        // No frame runs in between, so the swatch must be right when the handler returns, also at
        // a bound where the press moved nothing.
        Assert.Equal(LayerColors.Of(to), Panel.layerColor!.Color);
    }

    [Fact]
    public void Each_main_view_button_shows_its_type_panel_and_resets_the_type()
    {
        Panel.BlockButton();
        // A non-zero type has to be set first, or the 0 expected after SquareButton could not be
        // told from a type nobody chose. The 5 below does the same for PerspectiveButton.
        Panel.ChooseBlockType(12);
        Assert.Equal((true, false, true), (Panel.blockType!.ActiveSelf, Panel.squareType!.ActiveSelf, Panel.roadMenuButton!.Interactable));

        Panel.SquareButton();
        Assert.Equal((false, true, false, 0), (Panel.blockType.ActiveSelf, Panel.squareType.ActiveSelf, Panel.roadMenuButton.Interactable, Controller.type));

        Panel.ChooseBlockType(5);
        Panel.PerspectiveButton();
        Assert.Equal((false, false, 0, true), (Panel.blockType.ActiveSelf, Panel.squareType.ActiveSelf, Controller.type, Controller.isPerspective));
    }

    [Fact]
    public void Choosing_a_type_turns_the_brush_off_and_the_brush_keeps_the_type()
    {
        Panel.RoadBrush();
        Panel.ChooseBlockType(7);
        Assert.False(Controller.isBrush);

        // The brush is off here, so this call has to turn it on and leave type 7 alone.
        Panel.RoadBrush();

        Assert.True(Controller.isBrush);
        Assert.Equal(7, Controller.type);
    }

    [Fact]
    public void The_piece_menu_lets_one_column_of_rows_be_pressed_and_the_menus_show_one_at_a_time()
    {
        Panel.ImaginedMenu(true);

        // With true passed to ImaginedMenu, the imagineButtons column is locked and the
        // imaginedButtons column is open.
        Assert.All(Panel.imagineButtons, b => Assert.False(b.Interactable));
        Assert.All(Panel.imaginedButtons, b => Assert.True(b.Interactable));
        Assert.Equal((false, true, false), (Panel.roadMenu[0].ActiveSelf, Panel.imaginedMenu[0].ActiveSelf, Panel.cityMenu[0].ActiveSelf));

        // No call closes the earlier menu, so CityMenu must hide it by itself.
        Panel.CityMenu();
        Assert.Equal((false, false, true), (Panel.roadMenu[0].ActiveSelf, Panel.imaginedMenu[0].ActiveSelf, Panel.cityMenu[0].ActiveSelf));
    }

    [Fact]
    public void Fold_buttons_flip_their_groups()
    {
        // One press hides the road group; two presses bring the other group back to shown, where
        // it began.
        Panel.FoldRoadButtons();
        Panel.SquareIllusionButtons();
        Panel.SquareIllusionButtons();

        Assert.False(Panel.roadButtons!.ActiveSelf);
        Assert.True(Panel.squareIllusionButtons!.ActiveSelf);
    }

    [Fact]
    public void A_duplicated_row_lands_right_after_its_row_gives_a_new_group_and_grows_its_container()
    {
        var rows = ImagineGroupController.Instance!;
        var container = rows.types[0];
        // Height and button count are read before the copy is made, because duplicating changes
        // both.
        var height = container.Size.Y;
        var second = container.Transform.GetChild(1).SceneObject;
        var buttons = Panel.imagineButtons.Count;

        second.GetComponent<ImagineGroup>()!.CreateNewGroup();

        var clone = container.Transform.GetChild(2).SceneObject;
        // The number comes from the shared counter and not from the copied row: groupNum goes from
        // 4 to 5 although the source row selects 2. The copy is filed in groups under that new
        // number.
        Assert.Equal(5, rows.groupNum);
        Assert.Same(clone, rows.groups[(0, 5)]);
        Assert.Equal(height + ImagineGroupController.RowHeight, container.Size.Y, 4);
        Assert.Equal(buttons + 1, Panel.imagineButtons.Count);

        // The copy must select 5 while its source still selects 2, which fails if the copy keeps
        // the source's click handlers.
        Press(clone, 1);
        Assert.Equal(5, EditorRig.Board.imagineIndex);
        Press(container.Transform.GetChild(1).SceneObject, 0);
        Assert.Equal(2, EditorRig.Board.imagineIndex);

        // The copy's own duplicate button copies the copy, not the row it came from.
        Press(clone, 2);
        Assert.Equal(6, rows.groupNum);
        Assert.Same(rows.groups[(0, 6)], container.Transform.GetChild(3).SceneObject);
    }

    [Fact]
    public void A_plan_view_row_duplicates_without_a_group_number()
    {
        var rows = ImagineGroupController.Instance!;
        var container = rows.squareTypes[0];

        container.Transform.GetChild(0).SceneObject.GetComponent<ImagineGroup>()!.CreateNewSquareGroup();

        // The counter stays at its starting 4 and nothing is filed in groups; the copy's button
        // still selects 2.
        Assert.Equal(4, rows.groupNum);
        Assert.Empty(rows.groups);
        Assert.Equal(2, container.Transform.ChildCount);
        Press(container.Transform.GetChild(1).SceneObject, 0);
        Assert.Equal(2, EditorRig.Board.imagineIndex);
    }

    [Fact]
    public void Saving_asks_for_the_name_first_and_warns_once_before_replacing_a_level()
    {
        EditorRig.Writer.path = "practice";
        rig.PaintBlocks(1, 2, new GridCell(0, 0));
        // A board with its start or end unset is refused by Save, so both are set, here on the
        // same cell.
        EditorRig.Board.SetStart(1, new GridCell(0, 0));
        EditorRig.Board.SetEnd(1, new GridCell(0, 0));
        // These bytes belong to the copy in the test's temporary folder, so replacing them leaves
        // the checkout's data alone.
        var shipped = File.ReadAllBytes(rig.Game.ReadOnly + "/practice");

        // NewBuilt writes nothing; it opens the box and disables the controller until the box
        // closes.
        Panel.NewBuilt();
        Assert.True(Panel.messageBox!.ActiveSelf);
        Assert.False(Controller.Enabled);
        Assert.Equal(shipped, File.ReadAllBytes(rig.Game.ReadOnly + "/practice"));

        // The first confirmation finds the name taken and only warns; the same call again writes
        // the file, closes the box and enables the controller.
        Panel.InputSavePath();
        Assert.Contains("exists", Panel.messageText!.Text, StringComparison.Ordinal);
        Assert.Equal(shipped, File.ReadAllBytes(rig.Game.ReadOnly + "/practice"));

        Panel.InputSavePath();
        Assert.False(Panel.messageBox.ActiveSelf);
        Assert.True(Controller.Enabled);
        Assert.NotEqual(shipped, File.ReadAllBytes(rig.Game.ReadOnly + "/practice"));
    }

    [Fact]
    public void Esc_closes_the_name_box_before_it_leaves_the_editor()
    {
        Panel.NewBuilt();

        rig.Game.Press(Roadfold.Engine.Input.Key.Escape);
        // The key is down only in the frame Press runs. One more frame lets a scene change asked
        // for there show up in the check below.
        rig.Game.Step();

        Assert.False(Panel.messageBox!.ActiveSelf);
        Assert.Equal(SceneData.EditorScene.Name, rig.Game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void Loading_from_the_name_box_closes_it_and_starts_the_type_over()
    {
        Panel.NewBuilt();
        Panel.pathInput!.text = "practice";

        // Nothing is painted, so a single call loads; with unsaved changes the first call would
        // only ask.
        Panel.LoadLevel();

        Assert.False(Panel.messageBox!.ActiveSelf);
        Assert.NotEmpty(EditorRig.Board.blocks);
        Assert.Equal(0, Controller.type);
    }

    [Fact]
    public void Loading_over_unsaved_changes_asks_once_before_dropping_them()
    {
        rig.PaintBlocks(1, 2, new GridCell(0, 0));
        Panel.NewBuilt();
        Panel.pathInput!.text = "practice";

        Panel.LoadLevel();
        Assert.Single(EditorRig.Board.blocks);
        Assert.Contains("not saved", Panel.messageText!.Text, StringComparison.Ordinal);

        Panel.LoadLevel();
        // The painted board has exactly one block, so a higher count shows that the level took its
        // place. The load also resets what IsUnchanged compares with.
        Assert.True(EditorRig.Board.blocks.Count > 1);
        Assert.True(EditorRig.Writer.IsUnchanged());
    }

    [Fact]
    public void A_bad_name_in_the_box_keeps_it_open_with_the_reason()
    {
        Panel.NewBuilt();
        Panel.pathInput!.text = "../up";

        Panel.InputSavePath();

        Assert.True(Panel.messageBox!.ActiveSelf);
        // The expected text is taken from LevelName.Problem, so the box must show that reason word
        // for word.
        Assert.Equal(LevelName.Problem("../up"), Panel.messageText!.Text);
    }

    [Fact]
    public void Clear_empties_the_board_and_the_plan()
    {
        rig.PaintBlocks(1, 2, new GridCell(0, 0));
        rig.PaintBlocks(2, 43, new GridCell(2, 2));
        // Fetched before Clear, since the block cannot be looked up on the board afterwards. The
        // hidden piece has a sprite of its own, which an empty blocks collection would say nothing
        // about.
        var hidden = ((LockedImaginedBlock)EditorRig.Board.GetBasicBlock(2, EditorRig.Index(new GridCell(2, 2)))!).imagineBlock!;

        Panel.Clear();
        rig.Game.Step();

        Assert.False(hidden.sprite!.Alive);
        Assert.Empty(EditorRig.Board.blocks);
        Assert.All(EditorRig.Plan.layers, l => Assert.Empty(l.GetComponent<SpriteManager>()!.sprites));
    }

    /// <summary>
    /// In the last row, 5 is past the five tabs; -1 matches no index, so every panel and mark is
    /// expected hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, -1)]
    public void The_tab_switcher_shows_the_chosen_panel_and_keeps_tab_marks_shown(int type, int shown)
    {
        var holder = new SceneObject("Tabs");
        var tabs = holder.AddComponent<EditorUIManagerNew>();
        SceneObject[] panels = [.. Enumerable.Range(0, 5).Select(i => new SceneObject($"Panel {i}"))];
        SceneObject[] marks = [.. Enumerable.Range(0, 5).Select(i => new SceneObject($"Tag {i}"))];
        (tabs.CityPanel, tabs.ImaginePanel, tabs.DecorationPanel, tabs.ColorPanel, tabs.AudioPanel) = (panels[0], panels[1], panels[2], panels[3], panels[4]);
        (tabs.CityTag, tabs.ImagineTag, tabs.DecorationTag, tabs.ColorTag, tabs.AudioTag) = (marks[0], marks[1], marks[2], marks[3], marks[4]);
        // Marks start hidden, so one found active was turned on by ChooseEditorPanel.
        foreach (var mark in marks)
        {
            mark.SetActive(false);
        }

        tabs.ChooseEditorPanel(type);

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == shown), panels.Select(p => p.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == shown), marks.Select(m => m.ActiveSelf));
    }

    /// <summary>
    /// The number is the child's position in the row, and that child must carry a UiButton. In the
    /// rows used here, 0 and 1 select the group and 2 duplicates the row.
    /// </summary>
    private static void Press(SceneObject row, int child) => row.Transform.GetChild(child).SceneObject.GetComponent<UiButton>()!.onClick.Invoke();
}
