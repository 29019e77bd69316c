using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>. A click opens a list below the control: a child named
/// "Dropdown List" holding one entry per option (each the size of the control's rectangle, with a label) and a
/// "Blocker" that covers the view under the list, so a click anywhere else closes it. The list draws at
/// <see cref="ListSortingOrder"/>, the blocker just under it.
/// </summary>
public sealed class UiDropdown : UiSelectable
{
    public const string ListName = "Dropdown List";

    public const string BlockerName = "Blocker";

    private SceneObject? list;
    private int value;

    public List<string> Options { get; } = [];

    /// <summary>Shows the chosen option's text.</summary>
    public UiText? CaptionText { get; set; }

    /// <summary>Background of each entry of the open list; none draws only the labels.</summary>
    public Sprite? ItemSprite { get; set; }

    public int ListSortingOrder { get; set; } = 100;

    public UiValueEvent<int> onValueChanged { get; private set; } = new();

    public bool IsExpanded => list is not null;

    /// <summary>Index of the chosen option, held within the options; setting a different value calls <see cref="onValueChanged"/>.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            onValueChanged.InvokeIfChanged(before, this.value);
        }
    }

    public void SetValueWithoutNotify(int input)
    {
        value = Math.Clamp(input, 0, Math.Max(0, Options.Count - 1));
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in <see cref="CaptionText"/>, after the options changed.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
        {
            CaptionText.Text = value < Options.Count ? Options[value] : string.Empty;
        }
    }

    public void Show()
    {
        if (list is not null || SceneObject.Scene is not { } scene)
        {
            return;
        }

        list = Child(scene, ListName, Transform);
        var blocker = Entry(scene, BlockerName, list.Transform, -1, ListSortingOrder - 1);
        blocker.Size = new Vector2(1e5f, 1e5f);
        var height = TargetGraphic?.Size.Y ?? 1f;
        for (var i = 0; i < Options.Count; i++)
        {
            var entry = Entry(scene, $"Item {i}: {Options[i]}", list.Transform, i, ListSortingOrder);
            entry.Sprite = ItemSprite;
            entry.Size = TargetGraphic?.Size ?? Vector2.One;
            entry.Pivot = TargetGraphic?.Pivot ?? new Vector2(0.5f, 0.5f);
            entry.Transform.LocalPosition = new Vector3(0f, -(i + 1) * height, 0f);
            var label = Child(scene, "Item Label", entry.Transform).AddComponent<UiText>();
            label.Text = Options[i];
            label.FontSize = CaptionText?.FontSize ?? 0.3f;
            label.SortingOrder = ListSortingOrder + 1;
        }
    }

    public void Hide()
    {
        if (list is null)
        {
            return;
        }

        Game.Destroy(list);
        list = null;
    }

    protected internal override void Awake()
    {
        base.Awake();
        SetValueWithoutNotify(value);
    }

    protected internal override void OnDisable() => Hide();

    /// <summary>Takes option <paramref name="index"/> (none when negative) and closes the list.</summary>
    internal void Choose(int index)
    {
        if (index >= 0)
        {
            Value = index;
        }

        Hide();
    }

    private protected override void OnClicked()
    {
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        list = null;
        onValueChanged = onValueChanged.Copy();
    }

    private SceneObject Child(Scene.Scene scene, string name, Transform parent)
    {
        var child = scene.CreateObject(name, parent);
        child.Layer = SceneObject.Layer;
        return child;
    }

    private UiImage Entry(Scene.Scene scene, string name, Transform parent, int index, int sortingOrder)
    {
        var holder = Child(scene, name, parent);
        var entry = holder.AddComponent<UiDropdownEntry>();
        entry.Owner = this;
        entry.Index = index;
        var image = holder.AddComponent<UiImage>();
        image.SortingOrder = sortingOrder;
        return image;
    }
}
