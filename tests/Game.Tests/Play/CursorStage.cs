using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Play;

/// <summary>
/// A scene with a main camera over the origin, a flat surface to point at and the level scene's cursor over it
/// (switched on again after its first frame, as in a level). <see cref="Step"/> takes the frame time and pointer.
/// </summary>
internal sealed class CursorStage : IDisposable
{
    public const float SurfaceDepth = 0f;

    public CursorStage(MouseAnimationInfoDic? clips = null)
    {
        Game = new HeadlessGame();
        MouseAnimation? cursor = null;
        Game.Load("Cursor", scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = MainCamera.Tag;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            var surface = scene.CreateObject("Surface");
            surface.Transform.Position = new Vector3(0f, 0f, SurfaceDepth);
            var collider = surface.AddComponent<BoxCollider3D>();
            collider.Size = new Vector3(400f, 400f, 1f);
            cursor = CursorFactory.Build(scene, collider);
            if (clips is not null)
            {
                cursor.animationDic = clips;
            }
        });
        Cursor = cursor!;
        Game.Step();
    }

    public HeadlessGame Game { get; }

    public MouseAnimation Cursor { get; }

    public Camera Camera => Game.Runtime.FindAll<Camera>().Single();

    /// <summary>The cursor's picture as a name; null when it shows none.</summary>
    public string? Shown => Cursor.sr!.Sprite?.Name;

    public Transform Picture => Cursor.sr!.Transform;

    /// <summary>One frame of <paramref name="seconds"/>, with the mouse at <paramref name="mouse"/> and these fingers down.</summary>
    public void Step(float seconds = HeadlessGame.Frame, Vector2 mouse = default, params Vector2[] fingers)
    {
        var input = new RawInput { MousePosition = mouse };
        for (var finger = 0; finger < fingers.Length; finger++)
        {
            input.Touches.Add(new Touch(finger, fingers[finger], Vector2.Zero, TouchPhase.Stationary));
        }

        Game.Runtime.Step(seconds, input);
    }

    /// <summary>The view pixel over a world point.</summary>
    public Vector2 ScreenOf(Vector2 world)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose() => Game.Dispose();
}
