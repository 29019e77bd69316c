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

    // The hovered element and its ancestors that have handlers, innermost first: the pointer is over all of them.
    private readonly List<SceneObject> hoverChain = [];
    private readonly List<SceneObject> nextChain = [];
    private SceneObject? pressed;
    private Camera? pressCamera;
    private readonly List<Behaviour> handlers = [];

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
            Rehover(target, camera, screen);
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

    /// <summary>
    /// Moves the hover to <paramref name="target"/>: the elements the pointer has left get their exit, innermost
    /// first, then those it has reached get their enter, outermost first. An element whose child is reached stays
    /// hovered, so a handler on a card keeps the pointer while it is over a control on the card.
    /// </summary>
    private void Rehover(SceneObject? target, Camera? camera, System.Numerics.Vector2 screen)
    {
        nextChain.Clear();
        for (var item = target; item is not null; item = HandlerOf(item.Transform.Parent?.SceneObject))
        {
            nextChain.Add(item);
        }

        for (var at = 0; at < hoverChain.Count; at++)
        {
            if (!nextChain.Contains(hoverChain[at]) && hoverChain[at] is { Alive: true } left && hoverCamera is not null)
            {
                Send(left, new UiPointer(screen, hoverCamera), static (h, p) => h.OnUiPointerExit(p));
            }
        }

        for (var at = nextChain.Count - 1; at >= 0; at--)
        {
            if (!hoverChain.Contains(nextChain[at]))
            {
                Send(nextChain[at], new UiPointer(screen, camera!), static (h, p) => h.OnUiPointerEnter(p));
            }
        }

        hoverChain.Clear();
        hoverChain.AddRange(nextChain);
        hovered = target;
        hoverCamera = camera;
    }

    private static SceneObject? HandlerOf(SceneObject? element)
    {
        for (var item = element; item is not null; item = item.Transform.Parent?.SceneObject)
        {
            if (FirstHandler(item, 0) >= 0)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The position of the first running pointer handler among the object's components from <paramref name="from"/> on, or -1.</summary>
    private static int FirstHandler(SceneObject item, int from)
    {
        var components = item.Components;
        for (var i = from; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } and IUiPointerHandler)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Calls every handler on the target; the handlers are found first, so that one a call adds waits for the next event.</summary>
    private void Send(SceneObject target, UiPointer pointer, Action<IUiPointerHandler, UiPointer> call)
    {
        handlers.Clear();
        for (var at = FirstHandler(target, 0); at >= 0; at = FirstHandler(target, at + 1))
        {
            handlers.Add((Behaviour)target.Components[at]);
        }

        foreach (var handler in handlers)
        {
            runtime.Call(handler, (call, pointer), static (b, with) => with.call((IUiPointerHandler)b, with.pointer));
        }
    }
}
