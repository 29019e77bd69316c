using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>
/// Pointer callbacks on colliders: each frame the object under the pointer (the top camera first; a 3D hit
/// before a 2D one) gets enter, then over every frame, exit when the pointer leaves, down on a press and up on
/// the release. Touches count as the pointer.
/// </summary>
internal sealed class PointerDispatch(GameRuntime runtime)
{
    private SceneObject? hovered;
    private SceneObject? pressed;

    public void Run()
    {
        var input = runtime.Input;
        var position = input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        var target = HitTest(position);
        if (target != hovered)
        {
            if (hovered is { Alive: true })
            {
                Send(hovered, static b => b.OnPointerExit());
            }

            hovered = target;
            if (target is not null)
            {
                Send(target, static b => b.OnPointerEnter());
            }
        }

        if (target is not null)
        {
            Send(target, static b => b.OnPointerOver());
        }

        var down = input.GetMouseButtonDown(MouseButton.Left) || (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began);
        var up = input.GetMouseButtonUp(MouseButton.Left);
        if (down && target is not null)
        {
            pressed = target;
            Send(target, static b => b.OnPointerDown());
        }

        if (up && pressed is not null)
        {
            if (pressed.Alive)
            {
                Send(pressed, static b => b.OnPointerUp());
            }

            pressed = null;
        }
    }

    private SceneObject? HitTest(Vector2 screen)
    {
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var cameras = runtime.CamerasTopFirst();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.PixelRect.Contains(screen))
            {
                continue;
            }

            if (runtime.Physics.Raycast(camera.ScreenPointToRay(screen), float.PositiveInfinity, out var hit, camera.DrawsTest))
            {
                return hit.SceneObject;
            }

            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            if (runtime.Physics.OverlapPoint(new Vector2(world.X, world.Y), camera.DrawsTest) is { } box)
            {
                return box.SceneObject;
            }
        }

        return null;
    }

    private void Send(SceneObject target, Action<Behaviour> call)
    {
        foreach (var behaviour in runtime.Lifecycle.PointerReceivers.Snapshot())
        {
            if (behaviour.SceneObject == target && behaviour.Running)
            {
                runtime.Call(behaviour, call);
            }
        }
    }
}
