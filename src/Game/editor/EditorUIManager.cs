using System.Globalization;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;

namespace Roadfold.Game.Editor;

/// <summary>
/// The editor's buttons: which view the cameras show, the current layer with its swatch, the block-type menus
/// and their foldable groups, the road brush, saving, loading and clearing; and the two labels with the current
/// layer and the number of layers in use.
/// </summary>
/// <remarks>
/// Saving asks for the name first: the save button opens the name box, and its Save button checks the name,
/// warns once before replacing another level's pair, and saves. The box shows why a save or load was refused.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The scene binds each menu and fold button to the handler named after the group it shows.")]
public sealed class EditorUIManager : Behaviour, ISceneService
{
    public const string LayerLabel = "道路绘制层数：     ";

    public const string LayerCountLabel = "总层数：";

    /// <summary>The panel; the first one created keeps the field.</summary>
    public static EditorUIManager? Instance => GameRuntime.Current?.Services.Get<EditorUIManager>();

    public UiText? layerText;

    public UiText? layerNum;

    /// <summary>The save-name field.</summary>
    public UiInputField? pathInput;

    /// <summary>The block view's and the plan view's type buttons.</summary>
    public SceneObject? blockType;

    public SceneObject? squareType;

    /// <summary>Opens the road menu; usable in the block view only.</summary>
    public UiButton? roadMenuButton;

    public List<SceneObject> roadMenu = [];

    public List<SceneObject> imaginedMenu = [];

    public List<SceneObject> cityMenu = [];

    /// <summary>The first and second button of every link-group row.</summary>
    public List<UiButton> imagineButtons = [];

    public List<UiButton> imaginedButtons = [];

    public SceneObject? roadButtons;
    public SceneObject? stairButtons;
    public SceneObject? squareStairButtons;
    public SceneObject? ladderButtons;
    public SceneObject? upDownButtons;
    public SceneObject? squareUpDownButtons;
    public SceneObject? leftRightButtons;
    public SceneObject? squareLeftRightButtons;
    public SceneObject? cityButtons;
    public SceneObject? illusionButtons;
    public SceneObject? squareIllusionButtons;

    /// <summary>The name box: the field, its message and its Save and Load buttons.</summary>
    public SceneObject? messageBox;

    /// <summary>Why the last save or load went as it did.</summary>
    public UiText? messageText;

    /// <summary>A swatch in the colour of the current layer.</summary>
    public UiImage? layerColor;

    public Color[] colors = [];

    /// <summary>The name whose existing pair the author has been warned about; a second Save replaces it.</summary>
    private string? warnedName;

    /// <summary>The name a load of which the author has been warned would drop the board's changes; a second Load goes ahead.</summary>
    private string? warnedLoad;

    private int shownLayer = -1;
    private int shownLayerCount = -1;

    private static CameraController Controller => CameraController.Instance ?? throw new InvalidOperationException("The panel needs the editor's controller.");

    private static SaveAndLoad Writer => SaveAndLoad.Instance ?? throw new InvalidOperationException("The panel needs the level-file writer.");

    protected override void Awake()
    {

        colors = LayerColors.All;
    }


    /// <summary>Writes the labels when what they show has changed, so a steady frame builds no text.</summary>
    protected override void Update()
    {
        var layer = CameraController.Instance?.layer ?? 0;
        var count = GraphManager.Instance?.layerNum ?? 0;
        if (layer != shownLayer && layerText is not null)
        {
            layerText.Text = LayerLabel + layer.ToString(CultureInfo.InvariantCulture);
            shownLayer = layer;
        }

        if (count != shownLayerCount && layerNum is not null)
        {
            layerNum.Text = LayerCountLabel + count.ToString(CultureInfo.InvariantCulture);
            shownLayerCount = count;
        }
    }

    public void SquareButton()
    {
        Controller.ChangeMainCameraSquare();
        ShowTypePanels(square: true, block: false);
        Controller.SetType(0);
    }

    public void BlockButton()
    {
        Controller.ChangeMainCameraBlock();
        ShowTypePanels(square: false, block: true);
        Controller.SetType(0);
    }

    public void PerspectiveButton()
    {
        Controller.ChangeMainCameraPerspective();
        ShowTypePanels(square: false, block: false);
        Controller.SetType(0);
    }

    public void SmallSquareButton() => Controller.ChangeSmallCameraSquare();

    public void SmallBlockButton() => Controller.ChangeSmallCameraBlock();

    public void SmallPerspectiveButton() => Controller.ChangeSmallCameraPerspective();

    public void AddLayer()
    {
        if (Controller.layer <= BoardLayers.Count - 1)
        {
            Controller.layer++;
        }

        ShowLayerColour();
    }

    public void MinusLayer()
    {
        if (Controller.layer > 1)
        {
            Controller.layer--;
        }

        ShowLayerColour();
    }

    public void RoadBrush() => Controller.isBrush = true;

    public void RoadMenu() => ShowMenus(road: true, imagined: false, city: false);

    /// <summary>The piece menu: <paramref name="type"/> false for pieces, whose rows' first buttons work; true for locked blocks, whose second ones do.</summary>
    public void ImaginedMenu(bool type)
    {
        ShowMenus(road: false, imagined: true, city: false);
        foreach (var button in imagineButtons)
        {
            button.Interactable = !type;
        }

        foreach (var button in imaginedButtons)
        {
            button.Interactable = type;
        }
    }

    public void CityMenu() => ShowMenus(road: false, imagined: false, city: true);

    public void ChooseBlockType(int type)
    {
        Controller.isBrush = false;
        Controller.SetType(type);
    }

    /// <summary>The save button: asks for the name first, in the name box.</summary>
    public void NewBuilt()
    {
        pathInput?.SetTextWithoutNotify(Writer.path);
        warnedName = null;
        warnedLoad = null;
        Say("Name the level, then press Save.");
        ShowNameBox(true);
    }

    /// <summary>
    /// The name box's Save: takes the typed name, warns once before replacing a pair the editor did not load or
    /// save under that name, and saves unless nothing changed. The box closes on success.
    /// </summary>
    public void InputSavePath()
    {
        var name = pathInput?.text ?? string.Empty;
        if (LevelName.Problem(name) is { } problem)
        {
            Say(problem);
            return;
        }

        if (name != Writer.SavedPath && Writer.Exists(name) && warnedName != name)
        {
            warnedName = name;
            Say($"A level named \"{name}\" exists. Press Save again to replace it.");
            return;
        }

        Writer.path = name;
        if (Writer.isSave() || Writer.Save())
        {
            ShowNameBox(false);
        }
        else
        {
            Say(Writer.message);
        }
    }

    /// <summary>
    /// The name box's Load: rebuilds the board from the pair of the typed name; a bad pair leaves the board. The
    /// load leaves a block type as the current type, which the plan view would read as a tile: the type starts over.
    /// </summary>
    public void LoadLevel()
    {
        var name = pathInput?.text ?? string.Empty;
        if (!Writer.IsUnchanged() && warnedLoad != name)
        {
            warnedLoad = name;
            Say("The board has changes that are not saved. Press Load again to drop them.");
            return;
        }

        Writer.path = name;
        if (Writer.Load())
        {
            Controller.SetType(0);
            ShowNameBox(false);
        }
        else
        {
            Say(Writer.message);
        }
    }

    public void CloseMessageBox() => ShowNameBox(false);

    public void FoldRoadButtons() => Flip(roadButtons);

    public void FoldStairButtons() => Flip(stairButtons);

    public void FoldSquareStairButtons() => Flip(squareStairButtons);

    public void FoldLadderButtons() => Flip(ladderButtons);

    public void UpDownButtons() => Flip(upDownButtons);

    public void SquareUpDownButtons() => Flip(squareUpDownButtons);

    public void LeftRightButtons() => Flip(leftRightButtons);

    public void SquareLeftRightButtons() => Flip(squareLeftRightButtons);

    public void CityButtons() => Flip(cityButtons);

    public void IllusionButtons() => Flip(illusionButtons);

    public void SquareIllusionButtons() => Flip(squareIllusionButtons);

    /// <summary>Only the current layer, on the plan and on the board.</summary>
    public void ShowCurrentLayer()
    {
        SquareGrid.Instance?.ShowLayer(Controller.layer);
        GraphManager.Instance?.ShowLayer(Controller.layer);
    }

    public void ShowAllLayers()
    {
        SquareGrid.Instance?.ShowAllLayer();
        GraphManager.Instance?.ShowAllLayer();
    }

    public void Clear()
    {
        GraphManager.Instance?.Clear();
        SquareGrid.Instance?.Clear();
    }

    /// <summary>The box lies over the main frame: while it is open, clicks and typed letters are its own, not the controller's.</summary>
    private void ShowNameBox(bool shown)
    {
        messageBox?.SetActive(shown);
        Controller.Enabled = !shown;
    }

    private static void Flip(SceneObject? group) => group?.SetActive(!group.ActiveSelf);

    private void Say(string text)
    {
        if (messageText is not null)
        {
            messageText.Text = text;
        }
    }

    private void ShowLayerColour()
    {
        if (layerColor is not null)
        {
            layerColor.Color = colors[Controller.layer - 1];
        }
    }

    private void ShowTypePanels(bool square, bool block)
    {
        squareType?.SetActive(square);
        blockType?.SetActive(block);
        if (roadMenuButton is not null)
        {
            roadMenuButton.Interactable = block;
        }
    }

    private void ShowMenus(bool road, bool imagined, bool city)
    {
        SetAll(roadMenu, road);
        SetAll(imaginedMenu, imagined);
        SetAll(cityMenu, city);
    }

    private static void SetAll(List<SceneObject> items, bool shown)
    {
        foreach (var item in items)
        {
            item.SetActive(shown);
        }
    }
}
