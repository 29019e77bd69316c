/*
 * Assembles the level editor's on-screen controls in one pass and hands them to a single panel
 * behaviour, which does the work once the scene runs. Build creates that behaviour and the
 * link-group controller first, because the builders after it pass the panel's methods as press
 * handlers and store the widgets they make in its fields and lists. The column menus are stacked
 * by a line counter passed by reference, so the order of the calls is the order down the column.
 * The plan menu and the board menus share that column, and only the plan menu is left active.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The editor's panels, in the strips around the main frame: the view buttons and the layer stepper with its
/// swatch and labels along the top, the small frame's view buttons under it, the type menus in the right
/// column (the plan view's tiles, or the board's menus of roads, pieces and locked blocks, and sockets, each
/// with its link-group rows), the tools along the bottom, and the name box over a dimmed backdrop.
/// </summary>
internal static class EditorPanels
{
    /// <summary>
    /// Sorting order of the cards and buttons. Button pictures use one more, and the name box uses
    /// 800 and 801 so that it covers all of these.
    /// </summary>
    private const int Order = 10;
    private const float Icon = 0.5f;
    /// <summary>
    /// Step between icon centres, both across and down. With icons of 0.5 it leaves a gap of 0.05.
    /// </summary>
    private const float Line = 0.55f;
    /// <summary>
    /// Centre of the group titles, not their left edge: a title 0.95 wide spans 4.475 to 5.425.
    /// IconsLeft is likewise the centre of the first icon.
    /// </summary>
    private const float ColumnLeft = 4.95f;
    private const float IconsLeft = 5.95f;
    private const float MenuTop = 0.6f;

    /// <summary>Builds the panels; returns the panel behaviour and the name box's Cancel, which Esc presses first.</summary>
    public static (EditorUIManager Panel, UiButton CloseNameBox) Build(Scene scene)
    {
        var holder = scene.CreateObject("EditorUIManager");
        var panel = holder.AddComponent<EditorUIManager>();
        // Shares the panel's object. The menu builders below fill its squareTypes and types lists.
        var rows = holder.AddComponent<ImagineGroupController>();
        TopStrip(scene, panel);
        Tools(scene, panel);
        // The plan menu is built before the board menus, and both append to the panel's
        // imagineButtons and imaginedButtons. The plan's row is therefore added first, then the
        // four of the pieces menu, then the four of the sockets menu; swapping the calls would
        // shift those positions.
        panel.squareType = PlanMenu(scene, panel, rows);
        panel.blockType = BoardMenus(scene, panel, rows);
        var cancel = NameBox(scene, panel);
        return (panel, cancel);
    }

    private static void TopStrip(Scene scene, EditorUIManager panel)
    {
        Text(scene, null, "Main view", new Vector4(-5.9f, 4.5f, 1.3f, 0.55f), panel.SquareButton, "Plan");
        Text(scene, null, "Main view", new Vector4(-4.5f, 4.5f, 1.3f, 0.55f), panel.BlockButton, "Board");
        Text(scene, null, "Main view", new Vector4(-2.95f, 4.5f, 1.7f, 0.55f), panel.PerspectiveButton, "Perspective");
        Text(scene, null, "Layer", new Vector4(-0.9f, 4.5f, 0.55f, 0.55f), panel.MinusLayer, "−");
        panel.layerColor = ShellWidgets.Card(scene, "Layer Colour", null, "field", new Vector4(-0.2f, 4.5f, 0.6f, 0.55f), Order);
        // The swatch colour and the "1" in the label below must name the same layer, since both
        // are set separately here as opening values.
        panel.layerColor.Color = LayerColors.Of(1);
        Text(scene, null, "Layer", new Vector4(0.5f, 4.5f, 0.55f, 0.55f), panel.AddLayer, "+");
        panel.layerText = ShellWidgets.Label(scene, null, EditorUIManager.LayerLabel + "1", new Vector2(-3.6f, 3.75f), 0.28f, Order);
        panel.layerNum = ShellWidgets.Label(scene, null, EditorUIManager.LayerCountLabel + "0", new Vector2(0.4f, 3.75f), 0.28f, Order);

        Text(scene, null, "Small view", new Vector4(5.35f, 1.62f, 1.2f, 0.42f), panel.SmallSquareButton, "Plan");
        Text(scene, null, "Small view", new Vector4(6.6f, 1.62f, 1.2f, 0.42f), panel.SmallBlockButton, "Board");
        Text(scene, null, "Small view", new Vector4(7.85f, 1.62f, 1.2f, 0.42f), panel.SmallPerspectiveButton, "Persp.");
    }

    /// <summary>
    /// Save and Load in this strip both press NewBuilt; InputSavePath and LoadLevel are bound to
    /// the name box's own buttons.
    /// </summary>
    private static void Tools(Scene scene, EditorUIManager panel)
    {
        (string Text, Action Press)[] tools =
        [
            ("Road brush", panel.RoadBrush),
            ("Save", panel.NewBuilt),
            ("Load", panel.NewBuilt),
            ("Clear", panel.Clear),
            ("This layer", panel.ShowCurrentLayer),
            ("All layers", panel.ShowAllLayers),
        ];
        for (var at = 0; at < tools.Length; at++)
        {
            // A step of 1.95 with a width of 1.8 leaves gaps of 0.15. The sixth button is centred
            // at 2.25 and ends at 3.15; a seventh would end at 5.1, under the right column.
            Text(scene, null, "Tool", new Vector4(-7.5f + (at * 1.95f), -4.45f, 1.8f, 0.6f), tools[at].Press, tools[at].Text);
        }
    }

    /// <summary>The plan view's tiles by kind, and one link-group row that can be duplicated.</summary>
    private static SceneObject PlanMenu(Scene scene, EditorUIManager panel, ImagineGroupController rows)
    {
        var menu = ShellWidgets.Node(scene, "Plan Tiles", null, 0f, 0f);
        var line = 0;
        Tiles(scene, menu.Transform, "Blocks", ref line, [PlanTileTable.EmptyBlock, PlanTileTable.Piece, PlanTile.Start, PlanTile.End], panel, null);
        // Groups that fold are kept in a panel field, and the others pass null and get a plain
        // label. The handler is passed before the group exists, so the panel can reach the group
        // only through the field assigned here. Field and handler names may differ only in the
        // case of the first letter, as in the doors below.
        panel.squareStairButtons = Tiles(scene, menu.Transform, "Stairs", ref line, [PlanTileTable.StairUpRight, PlanTileTable.StairUpLeft], panel, panel.FoldSquareStairButtons);
        panel.squareLeftRightButtons = Tiles(scene, menu.Transform, "Doors", ref line, [PlanTileTable.DoorRight, PlanTileTable.DoorLeft], panel, panel.SquareLeftRightButtons);
        Tiles(scene, menu.Transform, "Sockets", ref line, [.. Enumerable.Range(PlanTileTable.FirstSocket, 5)], panel, null);
        Tiles(scene, menu.Transform, "Ladders", ref line, [PlanTile.LadderRight, PlanTile.LadderDown], panel, null);
        panel.squareUpDownButtons = Tiles(scene, menu.Transform, "Straights", ref line, [PlanTile.LeftRight, PlanTile.UpDown], panel, panel.SquareUpDownButtons);
        panel.squareIllusionButtons = Tiles(scene, menu.Transform, "Turns", ref line, [.. Enumerable.Range(PlanTile.FirstJunction, 9)], panel, panel.SquareIllusionButtons);
        // The groups above take eight lines, the nine turns using two of them, so the row box
        // starts at 0.6 - 8 × 0.55 - 0.2 = -4.0. Adding a group pushes it further down.
        rows.squareTypes.Add(Rows(scene, menu.Transform, 0, TopOf(line) - 0.2f, 1, panel, square: true));
        return menu;
    }

    /// <summary>The board's three menus behind their tabs: roads and the like, pieces and locked blocks with their rows, sockets with theirs.</summary>
    private static SceneObject BoardMenus(Scene scene, EditorUIManager panel, ImagineGroupController rows)
    {
        // The tabs and all three menus are children of this node, so one SetActive call shows or
        // hides the whole set.
        var menus = ShellWidgets.Node(scene, "Block Types", null, 0f, 0f);
        panel.roadMenuButton = Text(scene, menus.Transform, "Tab", new Vector4(5.05f, 1.1f, 1.0f, 0.42f), panel.RoadMenu, "Roads");
        Text(scene, menus.Transform, "Tab", new Vector4(6.1f, 1.1f, 1.0f, 0.42f), () => panel.ImaginedMenu(false), "Pieces");
        Text(scene, menus.Transform, "Tab", new Vector4(7.15f, 1.1f, 1.0f, 0.42f), () => panel.ImaginedMenu(true), "Locked");
        Text(scene, menus.Transform, "Tab", new Vector4(8.2f, 1.1f, 1.0f, 0.42f), panel.CityMenu, "Sockets");

        var roads = ShellWidgets.Node(scene, "Road Menu", menus.Transform, 0f, 0f);
        var line = 0;
        panel.roadButtons = Blocks(scene, roads.Transform, "Roads", ref line, [.. Enumerable.Range(0, 12)], panel, panel.FoldRoadButtons);
        panel.stairButtons = Blocks(scene, roads.Transform, "Stairs", ref line, [BlockType.StairUpRight, BlockType.StairUpLeft], panel, panel.FoldStairButtons);
        panel.ladderButtons = Blocks(scene, roads.Transform, "Ladders", ref line, [BlockType.FirstLadder, BlockType.LastLadder], panel, panel.FoldLadderButtons);
        panel.upDownButtons = Blocks(scene, roads.Transform, "Over doors", ref line, [BlockType.RoadOverDoorLeft, BlockType.RoadOverDoorRight], panel, panel.UpDownButtons);
        panel.leftRightButtons = Blocks(scene, roads.Transform, "Doors", ref line, [BlockType.DoorRight, BlockType.DoorLeft], panel, panel.LeftRightButtons);
        // Types 33 to 40, as the second argument of Range is a count and not an end.
        panel.illusionButtons = Blocks(scene, roads.Transform, "Ends", ref line, [.. Enumerable.Range(33, 8)], panel, panel.IllusionButtons);
        panel.roadMenu.Add(roads);

        var pieces = ShellWidgets.Node(scene, "Imagined Menu", menus.Transform, 0f, 0f);
        // Counting restarts because the three menus occupy the same place in the column.
        line = 0;
        Blocks(scene, pieces.Transform, "Pieces", ref line, [.. Enumerable.Range(BlockType.BridgePiece, 5)], panel, null);
        Blocks(scene, pieces.Transform, "Locked", ref line, [.. Enumerable.Range(BlockType.FirstLocked, 5)], panel, null);
        // The container number 0 matches this box's position in rows.types, and the sockets below
        // pass 1. Keep the numbers and the order of the Add calls in step.
        rows.types.Add(Rows(scene, pieces.Transform, 0, TopOf(line) - 0.2f, 4, panel, square: false));
        panel.imaginedMenu.Add(pieces);

        var sockets = ShellWidgets.Node(scene, "City Menu", menus.Transform, 0f, 0f);
        line = 0;
        panel.cityButtons = Blocks(scene, sockets.Transform, "Sockets", ref line, [.. Enumerable.Range(BlockType.FirstSocket, 5)], panel, panel.CityButtons);
        rows.types.Add(Rows(scene, sockets.Transform, 1, TopOf(line) - 0.2f, 4, panel, square: false));
        panel.cityMenu.Add(sockets);

        // Roads stays active inside the inactive parent, so it is the menu that appears when the
        // board's menus are first switched on.
        pieces.SetActive(false);
        sockets.SetActive(false);
        menus.SetActive(false);
        return menus;
    }

    private static float TopOf(int line) => MenuTop - (line * Line);

    private static SceneObject Blocks(Scene scene, Transform parent, string title, ref int line, int[] types, EditorUIManager panel, Action? fold) =>
        Icons(scene, parent, title, ref line, types, ButtonPicture, panel, fold);

    private static SceneObject Tiles(Scene scene, Transform parent, string title, ref int line, int[] tiles, EditorUIManager panel, Action? fold) =>
        Icons(scene, parent, title, ref line, tiles, tile => EditorSprites.PlanTile(PlanTile.Template(tile, 1)), panel, fold);

    /// <summary>The picture a board type's button shows: locked blocks show the piece they hide, as the preview does.</summary>
    private static Sprite ButtonPicture(int type) => BlockSprites.For(type >= BlockType.FirstLocked ? type - BlockType.LockedToPiece : type, 1);

    /// <summary>A title (a fold button when the group folds) and the group's buttons, five to a line.</summary>
    private static SceneObject Icons(Scene scene, Transform parent, string title, ref int line, int[] types, Func<int, Sprite> picture, EditorUIManager panel, Action? fold)
    {
        // The title belongs to the parent and not to the group node, so it stays visible and can
        // be pressed while the group is inactive.
        var titleRect = new Vector4(ColumnLeft, TopOf(line), 0.95f, 0.42f);
        if (fold is null)
        {
            ShellWidgets.Label(scene, parent, title, new Vector2(titleRect.X, titleRect.Y), 0.2f, Order);
        }
        else
        {
            Text(scene, parent, "Fold", titleRect, fold, title);
        }

        var group = ShellWidgets.Node(scene, title, parent, 0f, 0f);
        for (var at = 0; at < types.Length; at++)
        {
            // A copy for each pass, because the press handler below captures it. Capturing the
            // loop counter instead would leave every handler with its final value, which is past
            // the end of the array.
            var type = types[at];
            // Five columns, then the next line: index 7 falls in column 2, at x = 5.95 + 1.1 =
            // 7.05, one line below the title.
            var where = new Vector2(IconsLeft + ((at % 5) * Line), TopOf(line + (at / 5)));
            var look = ShellWidgets.Card(scene, $"Type {type}", group.Transform, "field", new Vector4(where, Icon, Icon), Order);
            var image = ShellWidgets.Node(scene, "Picture", look.Transform, 0f, 0f).AddComponent<UiImage>();
            var sprite = picture(type);
            // Fits the longer side to 0.45 and keeps the proportions; a 2 by 1 sprite gets a scale
            // of 0.225 and becomes 0.45 by 0.225.
            var scale = Icon * 0.9f / MathF.Max(sprite.Size.X, sprite.Size.Y);
            image.Size = sprite.Size * scale;
            image.Sprite = sprite with { Size = sprite.Size * scale };
            image.SortingOrder = Order + 1;
            // The picture lies over the card that carries the button, so it must not take the
            // pointer itself.
            image.RaycastTarget = false;
            look.SceneObject.AddComponent<UiButton>().onClick.AddListener(() => panel.ChooseBlockType(type));
        }

        // Rounds up to whole lines: 5 buttons take one, 9 take two and 12 take three. An empty
        // group would still take one line, for its title.
        line += ((types.Length - 1) / 5) + 1;
        return group;
    }

    /// <summary>A container of link-group rows, <paramref name="count"/> of them to start with, for groups 1 and up.</summary>
    private static UiImage Rows(Scene scene, Transform parent, int container, float top, int count, EditorUIManager panel, bool square)
    {
        var height = count * ImagineGroupController.RowHeight;
        // The rectangle is given by its centre, so half the height is subtracted to put the upper
        // edge at top.
        var box = ShellWidgets.Card(scene, "Link Groups", parent, "panel", new Vector4(6.8f, top - (height / 2f), 3.9f, height), Order);
        box.RaycastTarget = false;
        for (var group = 1; group <= count; group++)
        {
            var row = ShellWidgets.Node(scene, "Link Group", box.Transform, 0f, 0f);
            var first = Text(scene, row.Transform, "Group Button", new Vector4(-1.05f, 0f, 1.4f, 0.55f), () => { }, string.Empty);
            var second = Text(scene, row.Transform, "Group Button", new Vector4(0.45f, 0f, 1.4f, 0.55f), () => { }, string.Empty);
            Text(scene, row.Transform, "Duplicate", new Vector4(1.55f, 0f, 0.55f, 0.55f), () => { }, "+");
            var rowGroup = row.AddComponent<ImagineGroup>();
            // The container and the kind of view are set before Bind receives the row.
            rowGroup.type = container;
            rowGroup.isSquare = square;
            ImagineGroupController.Bind(row, group);
            // Both lists grow together, so the same index in each refers to the same row.
            panel.imagineButtons.Add(first);
            panel.imaginedButtons.Add(second);
        }

        // All rows are created at the box's origin, so the layout runs after the loop, when the
        // full set is there.
        ImagineGroupController.Layout(box);
        return box;
    }

    /// <summary>The name box: the field, the last message, and Save, Load and Cancel.</summary>
    private static UiButton NameBox(Scene scene, EditorUIManager panel)
    {
        var card = ShellWidgets.Panel(scene, "Name Box", null, new Vector4(-1.8f, 0f, 9f, 4.2f), 800);
        panel.pathInput = ShellWidgets.Field(scene, card.Transform, "Level Name", "Level name", "letters, digits, - and _", new Vector4(0f, 0.45f, 6f, 0.7f), LevelName.MaxLength, 801);
        panel.messageText = ShellWidgets.Label(scene, card.Transform, string.Empty, new Vector2(0f, -0.45f), 0.24f, 801);
        ShellWidgets.Button(scene, card.Transform, "Save", new Vector4(-2.4f, -1.4f, 2f, 0.7f), 801, panel.InputSavePath);
        ShellWidgets.Button(scene, card.Transform, "Load", new Vector4(0f, -1.4f, 2f, 0.7f), 801, panel.LoadLevel);
        var cancel = ShellWidgets.Button(scene, card.Transform, "Cancel", new Vector4(2.4f, -1.4f, 2f, 0.7f), 801, panel.CloseMessageBox);
        // Hidden only after its contents are built. The panel keeps the card as messageBox, and
        // Cancel is returned so that Esc can press it.
        card.SceneObject.SetActive(false);
        panel.messageBox = card.SceneObject;
        return cancel;
    }

    private static UiButton Text(Scene scene, Transform? parent, string name, Vector4 rect, Action press, string text)
    {
        var button = ShellWidgets.Button(scene, parent, text, rect, Order, press);
        // Button receives the caption, and the object is renamed afterwards. Names are shared by
        // several buttons, such as "Main view", so a name does not identify one button.
        button.SceneObject.Name = name;
        return button;
    }
}
