using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.UI;

/// <summary>
/// A UI element's look and its rectangle: <see cref="Size"/> in world units around <see cref="Pivot"/> (0..1
/// from the bottom left) at the object's position, scaled and turned with it. A graphic drives the renderer of
/// its kind on its own object, adding it if missing (one graphic per object), and owns that renderer's
/// colour, sorting order and enabled flag: the renderer shows while the graphic is enabled and active.
/// </summary>
public abstract class UiGraphic : Behaviour
{
    private Vector2 size = Vector2.One;
    private Vector2 pivot = new(0.5f, 0.5f);
    private Color color = Color.White;
    private Color tint = Color.White;
    private int sortingOrder;

    public Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => Change(ref sortingOrder, value);
    }

    /// <summary>Whether the pointer finds this element; an element that is not a target lets the pointer through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a control lays over <see cref="Color"/> to show it is highlighted, pressed or disabled.</summary>
    internal Color Tint
    {
        get => tint;
        set => Change(ref tint, value);
    }

    /// <summary>The renderer the graphic drives, once it has one.</summary>
    internal abstract Renderer? Look { get; }

    private protected Color ShownColor => new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);

    /// <summary>Where a world point falls in the rectangle: (0, 0) at its bottom left, (1, 1) at its top right.</summary>
    public Vector2 RectPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world with { Z = Transform.Position.Z });
        var corner = -pivot * size;
        return (new Vector2(local.X, local.Y) - corner) / size;
    }

    public bool Contains(Vector3 world)
    {
        var point = RectPoint(world);
        return point.X is >= 0f and <= 1f && point.Y is >= 0f and <= 1f;
    }

    protected internal override void Awake()
    {
        Runtime?.Ui.NoteGraphicsChanged();
        Refresh();
    }

    protected internal override void OnDestroy() => Runtime?.Ui.NoteGraphicsChanged();

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Refresh();

    /// <summary>Brings the renderer in line with the graphic.</summary>
    private protected abstract void Refresh();

    private protected void Change<T>(ref T field, T value)
    {
        field = value;
        Refresh();
    }

    /// <summary>The renderer of kind <typeparamref name="T"/> on this object, added if missing, with the graphic's shared state applied.</summary>
    private protected T Drive<T>(ref T? look)
        where T : Renderer, new()
    {
        look ??= GetComponent<T>() ?? SceneObject.AddComponent<T>();
        look.Enabled = IsActiveAndEnabled;
        look.Color = ShownColor;
        look.SortingOrder = sortingOrder;
        return look;
    }
}
