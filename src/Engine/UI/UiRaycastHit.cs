using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.UI;

/// <summary>A UI element under a screen point and the camera that shows it there.</summary>
public readonly record struct UiRaycastHit(UiGraphic Graphic, Camera Camera);
