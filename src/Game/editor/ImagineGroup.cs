using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Editor;

/// <summary>One link-group row: its third child button duplicates it, in the block view's or the plan view's panel.</summary>
public sealed class ImagineGroup : Behaviour
{
    /// <summary>The number of the container the row sits in.</summary>
    public int type;

    /// <summary>True for a row of the plan view's panel.</summary>
    public bool isSquare;

    public void CreateNewGroup() => ImagineGroupController.Instance?.CreateNewGroup(type, Transform.GetSiblingIndex(), SceneObject);

    public void CreateNewSquareGroup() => ImagineGroupController.Instance?.CreateNewSquareGroup(type, Transform.GetSiblingIndex(), SceneObject);

    /// <summary>Points the row's duplicate button at this row, also on a copy whose button still named the original.</summary>
    public void Bind()
    {
        if (Transform.ChildCount < 3 || Transform.GetChild(2).SceneObject.GetComponent<UiButton>() is not { } duplicate)
        {
            return;
        }

        duplicate.onClick.RemoveAllListeners();
        duplicate.onClick.AddListener(isSquare ? CreateNewSquareGroup : CreateNewGroup);
    }
}
