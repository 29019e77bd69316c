using Roadfold.Engine.Scene;

namespace Roadfold.Game.Editor;

/// <summary>A tab switcher over five editor panels: choosing one hides the others and shows it with its tab mark.</summary>
public sealed class EditorUIManagerNew : Behaviour
{
    public SceneObject? CityPanel;
    public SceneObject? ImaginePanel;
    public SceneObject? DecorationPanel;
    public SceneObject? ColorPanel;
    public SceneObject? AudioPanel;

    public SceneObject? CityTag;
    public SceneObject? ImagineTag;
    public SceneObject? DecorationTag;
    public SceneObject? ColorTag;
    public SceneObject? AudioTag;

    /// <summary>0 City, 1 Imagine, 2 Decoration, 3 Color, 4 Audio; any other value shows no panel. Tab marks are only ever shown.</summary>
    public void ChooseEditorPanel(int type)
    {
        SceneObject?[] panels = [CityPanel, ImaginePanel, DecorationPanel, ColorPanel, AudioPanel];
        SceneObject?[] tags = [CityTag, ImagineTag, DecorationTag, ColorTag, AudioTag];
        foreach (var panel in panels)
        {
            panel?.SetActive(false);
        }

        if (type is >= 0 and < 5)
        {
            panels[type]?.SetActive(true);
            tags[type]?.SetActive(true);
        }
    }
}
