using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.UI;

/// <summary>The pointer as a UI element sees it: its view position and the camera through which the element was hit.</summary>
public readonly record struct UiPointer(Vector2 ScreenPosition, Camera Camera)
{
    public Vector3 WorldPosition => Camera.ScreenToWorldPoint(new Vector3(ScreenPosition, 0f));
}
