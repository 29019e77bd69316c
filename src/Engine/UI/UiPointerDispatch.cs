using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.UI;

/// <summary>Sends the pointer's UI events once per frame, in the order <see cref="IUiPointerHandler"/> describes.</summary>
internal sealed class UiPointerDispatch(GameRuntime runtime)
{
    private SceneObject? hovered;
    private Camera? hoverCamera;
    private SceneObject? pressed;
    private Camera? pressCamera;

    public void Run()
    {
        var input = runtime.Input;
        var touch = input.TouchCount > 0 ? input.GetTouch(0) : (Touch?)null;
        var screen = touch?.Position ?? input.MousePosition;
        var down = input.GetMouseButtonDown(MouseButton.Left) || touch?.Phase == TouchPhase.Began;
        var up = input.GetMouseButtonUp(MouseButton.Left) || touch?.Phase is TouchPhase.Ended or TouchPhase.Canceled;

        var hits = runtime.Ui.RaycastAll(screen);
        var target = hits.Count > 0 ? HandlerOf(hits[0].Graphic.SceneObject) : null;
        var camera = target is null ? null : hits[0].Camera;
        if (target != hovered)
        {
            if (hovered is { Alive: true } && hoverCamera is not null)
            {
                Send(hovered, new UiPointer(screen, hoverCamera), static (h, p) => h.OnUiPointerExit(p));
            }

            hovered = target;
            hoverCamera = camera;
            if (target is not null)
            {
                Send(target, new UiPointer(screen, camera!), static (h, p) => h.OnUiPointerEnter(p));
            }
        }

        if (down && target is not null)
        {
            pressed = target;
            pressCamera = camera;
            Send(target, new UiPointer(screen, camera!), static (h, p) => h.OnUiPointerDown(p));
        }
        else if (pressed is { Alive: true } && !up)
        {
            Send(pressed, new UiPointer(screen, pressCamera!), static (h, p) => h.OnUiDrag(p));
        }

        if (up && pressed is not null)
        {
            var released = pressed;
            pressed = null;
            if (released.Alive)
            {
                var pointer = new UiPointer(screen, pressCamera!);
                Send(released, pointer, static (h, p) => h.OnUiPointerUp(p));
                if (released == target)
                {
                    Send(released, pointer, static (h, p) => h.OnUiClick(p));
                }
            }
        }
    }

    private static SceneObject? HandlerOf(SceneObject element)
    {
        for (var item = element; item is not null; item = item.Transform.Parent?.SceneObject)
        {
            if (Handlers(item).Any())
            {
                return item;
            }
        }

        return null;
    }

    private static IEnumerable<Behaviour> Handlers(SceneObject item) =>
        item.GetComponents<Behaviour>().Where(b => b is IUiPointerHandler && b.IsActiveAndEnabled);

    private void Send(SceneObject target, UiPointer pointer, Action<IUiPointerHandler, UiPointer> call)
    {
        foreach (var handler in Handlers(target).ToArray())
        {
            runtime.Call(handler, b => call((IUiPointerHandler)b, pointer));
        }
    }
}
