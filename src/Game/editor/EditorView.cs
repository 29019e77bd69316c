using System.Numerics;

namespace Roadfold.Game.Editor;

/// <summary>
/// Where each of the editor's three pictures of a level lies in world space, and how far the main camera may
/// pan over it: the plan view, the board itself (the block view), and the board's perspective copies.
/// </summary>
public readonly record struct EditorView(Vector3 Position, float MinX, float MaxX, float MinY, float MaxY)
{
    public static readonly EditorView Plan = new(new Vector3(100f, 3f, CameraDepth), 85f, 115f, -17f, 17f);

    public static readonly EditorView Block = new(new Vector3(-100f, 3f, CameraDepth), -116f, -84f, -9f, 9f);

    public static readonly EditorView Perspective = new(new Vector3(-300f, 3f, CameraDepth), -316f, -284f, -9f, 9f);

    public const float CameraDepth = -10f;

    /// <summary>The camera position kept inside the view's pan range, at the cameras' depth.</summary>
    public Vector3 Clamp(Vector3 at) => new(Math.Clamp(at.X, MinX, MaxX), Math.Clamp(at.Y, MinY, MaxY), CameraDepth);
}
