using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.SceneData;

/// <summary>The shell's screen-space controls, built the same way in every panel: painted cards, labels, buttons and fields on the UI layer.</summary>
internal static class ShellWidgets
{
    /// <summary>Text on panels and fields: the dawn palette's deep warm brown.</summary>
    public static readonly Color Ink = Color.FromHex(0x7A4A3C);

    public static readonly Color OnButton = Color.FromHex(0xFFFBF6);

    /// <summary>The veil behind an open panel: the warm dark of the book's shade, so every panel dims the same way.</summary>
    public static readonly Color Veil = new(0.2f, 0.12f, 0.16f, 0.45f);

    /// <summary>An empty object on the UI layer at (x, y) of its parent.</summary>
    public static SceneObject Node(Scene scene, string name, Transform? parent, float x, float y)
    {
        var item = scene.CreateObject(name, parent);
        item.Layer = UiLayer.Index;
        item.Transform.LocalPosition = new Vector3(x, y, 0f);
        return item;
    }

    /// <summary>A painted card of a kind (see <see cref="SpriteNames.Ui"/>) over a rectangle centred at (x, y).</summary>
    public static UiImage Card(Scene scene, string name, Transform? parent, string kind, Vector4 rect, int sortingOrder)
    {
        var image = Node(scene, name, parent, rect.X, rect.Y).AddComponent<UiImage>();
        image.Size = new Vector2(rect.Z, rect.W);
        image.Sprite = Sprite.Centered(SpriteNames.Ui(kind, rect.Z, rect.W), rect.Z, rect.W);
        image.SortingOrder = sortingOrder;
        return image;
    }

    /// <summary>
    /// A dimmed veil over the whole view, just under <paramref name="panel"/> and shown and hidden with it; it
    /// takes the presses meant for what lies under the panel.
    /// </summary>
    public static UiImage Backdrop(Scene scene, Transform panel, int panelOrder)
    {
        var veil = Node(scene, "Backdrop", panel, 0f, 0f).AddComponent<UiImage>();
        veil.Transform.Position = new Vector3(0f, 0f, panel.Position.Z);
        veil.Size = ShellSprites.ViewSize;
        veil.Sprite = ShellSprites.FullView(ShellSprites.White);
        veil.Color = Veil;
        veil.SortingOrder = panelOrder - 1;
        return veil;
    }

    /// <summary>A panel card over its <see cref="Backdrop"/>.</summary>
    public static UiImage Panel(Scene scene, string name, Transform? parent, Vector4 rect, int sortingOrder)
    {
        var card = Card(scene, name, parent, "panel", rect, sortingOrder);
        Backdrop(scene, card.Transform, sortingOrder);
        return card;
    }

    public static UiText Label(Scene scene, Transform? parent, string text, Vector2 at, float size, int sortingOrder, Color? color = null)
    {
        var label = Node(scene, "Label", parent, at.X, at.Y).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Ink;
        label.SortingOrder = sortingOrder;
        return label;
    }

    /// <summary>
    /// A coral button with a label that calls <paramref name="onClick"/>. It is named "Button", the name by
    /// which the title's gate knows that a press belongs to a control.
    /// </summary>
    public static UiButton Button(Scene scene, Transform? parent, string text, Vector4 rect, int sortingOrder, Action onClick)
    {
        var look = Card(scene, "Button", parent, "button", rect, sortingOrder);
        Label(scene, look.Transform, text, Vector2.Zero, rect.W * 0.42f, sortingOrder + 1, OnButton);
        var button = look.SceneObject.AddComponent<UiButton>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button whose painted look says what it does (a kind of <see cref="SpriteNames.Ui"/>, "previous" or "next"), named "Button" like the others.</summary>
    public static UiButton IconButton(Scene scene, Transform? parent, string kind, Vector4 rect, int sortingOrder, Action onClick)
    {
        var button = Card(scene, "Button", parent, kind, rect, sortingOrder).SceneObject.AddComponent<UiButton>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A labelled text field: the label above a white box that shows the text or a placeholder.</summary>
    public static UiInputField Field(Scene scene, Transform? parent, string name, string label, string placeholder, Vector4 rect, int characterLimit, int sortingOrder)
    {
        Label(scene, parent, label, new Vector2(rect.X, rect.Y + (rect.W * 0.85f)), rect.W * 0.4f, sortingOrder);
        var box = Card(scene, name, parent, "field", rect, sortingOrder);
        var textAt = new Vector2(0f, -rect.W * 0.12f);
        var field = box.SceneObject.AddComponent<UiInputField>();
        field.TextComponent = Label(scene, box.Transform, string.Empty, textAt, rect.W * 0.45f, sortingOrder + 1);
        field.Placeholder = Label(scene, box.Transform, placeholder, textAt, rect.W * 0.45f, sortingOrder + 1, Ink.WithAlpha(0.45f));
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>A panel with a message and an OK button that calls <paramref name="close"/>; hidden until its gate shows it.</summary>
    public static (SceneObject Panel, UiButton Close) Message(Scene scene, string name, string text, int sortingOrder, Action close)
    {
        var card = Panel(scene, name, null, new Vector4(0f, 0f, 9f, 3.6f), sortingOrder);
        Label(scene, card.Transform, text, new Vector2(0f, 0.55f), 0.3f, sortingOrder + 1);
        var ok = Button(scene, card.Transform, Shell.Texts.CloseButton, new Vector4(0f, -1f, 2.2f, 0.75f), sortingOrder + 1, close);
        card.SceneObject.SetActive(false);
        return (card.SceneObject, ok);
    }
}
