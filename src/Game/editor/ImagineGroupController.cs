using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;

namespace Roadfold.Game.Editor;

/// <summary>
/// The link-group rows of the editor's panels: each row's two buttons choose the link group that the sockets
/// and locked blocks painted next take, and any row can be duplicated for one more group, right below itself.
/// </summary>
public sealed class ImagineGroupController : Behaviour, ISceneService
{
    /// <summary>Each duplicated row makes its container this much taller (a row's height).</summary>
    public const float RowHeight = 0.8f;

    /// <summary>The first one created keeps the field.</summary>
    public static ImagineGroupController? Instance => GameRuntime.Current?.Services.Get<ImagineGroupController>();

    /// <summary>The count of the block view's groups: the number the next duplicated row there gives.</summary>
    public int groupNum;

    /// <summary>The row containers of the block view's panels, by container number.</summary>
    public List<UiImage> types = [];

    /// <summary>The row containers of the plan view's panel.</summary>
    public List<UiImage> squareTypes = [];

    /// <summary>The block view's duplicated rows by (container number, group number).</summary>
    public Dictionary<(int Container, int Group), SceneObject> groups = [];


    protected override void Start()
    {
        groupNum = 4;
        groups = [];
    }


    /// <summary>A block-view row duplicated below itself as a new group, numbered by the raised counter.</summary>
    public SceneObject CreateNewGroup(int type, int count, SceneObject row)
    {
        groupNum++;
        var clone = Duplicate(types[type], count, row, groupNum);
        groups[(type, groupNum)] = clone;
        return clone;
    }

    /// <summary>A plan-view row duplicated below itself; it gives the group of its place in the container.</summary>
    public SceneObject CreateNewSquareGroup(int type, int count, SceneObject row) =>
        Duplicate(squareTypes[type], count, row, squareTypes[type].Transform.ChildCount + 1);

    /// <summary>The link group a row's buttons give.</summary>
    public static void Bind(SceneObject row, int linkType)
    {
        ArgumentNullException.ThrowIfNull(row);
        for (var child = 0; child < 2; child++)
        {
            var button = row.Transform.GetChild(child).SceneObject.GetComponent<UiButton>()!;
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => SetLinkGroup(linkType));
            if (button.SceneObject.GetComponentInChildren<UiText>() is { } label)
            {
                label.Text = GroupLabel(linkType);
            }
        }

        if (row.GetComponent<ImagineGroup>() is { } group)
        {
            group.Bind();
        }
    }

    public static string GroupLabel(int linkType) => "Group " + linkType.ToString(CultureInfo.InvariantCulture);

    private static void SetLinkGroup(int linkType)
    {
        if (GraphManager.Instance is { } board)
        {
            board.imagineIndex = linkType;
        }
    }

    /// <summary>Rows stand top to bottom in sibling order inside their container, which grows downward.</summary>
    private SceneObject Duplicate(UiImage container, int count, SceneObject row, int linkType)
    {
        var clone = Instantiate(row, container.Transform);
        clone.Transform.SetSiblingIndex(count + 1);
        clone.Transform.LocalScale = Vector3.One;
        container.Size += new Vector2(0f, RowHeight);
        container.Transform.LocalPosition -= new Vector3(0f, RowHeight / 2f, 0f);
        Layout(container);
        Bind(clone, linkType);
        if (EditorUIManager.Instance is { } panel)
        {
            panel.imagineButtons.Add(clone.Transform.GetChild(0).SceneObject.GetComponent<UiButton>()!);
            panel.imaginedButtons.Add(clone.Transform.GetChild(1).SceneObject.GetComponent<UiButton>()!);
        }

        return clone;
    }

    public static void Layout(UiImage container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var top = container.Size.Y / 2f;
        for (var at = 0; at < container.Transform.ChildCount; at++)
        {
            var child = container.Transform.GetChild(at);
            child.LocalPosition = new Vector3(0f, top - ((at + 0.5f) * RowHeight), child.LocalPosition.Z);
        }
    }
}
