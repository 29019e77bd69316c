using System.Numerics;
using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.UI;

/// <summary>
/// Finds the UI elements under a screen point. The answer is worked out once per frame and point and shared by
/// every caller of that frame (the pointer's UI events and every hover test), since it walks the whole draw list.
/// </summary>
public sealed class UiHitTest
{
    private readonly GameRuntime runtime;
    private readonly List<UiRaycastHit> hits = [];
    private readonly List<(Rendering.Renderer Renderer, float Z)> under = [];

    // The renderers that carry a UI graphic, in registration order: a board's thousands of pictures carry none,
    // so the per-frame walk covers only these, and the list is rebuilt only when renderers or graphics come or go.
    private readonly List<(Rendering.Renderer Renderer, UiGraphic Graphic)> candidates = [];
    private (long Renderers, int Graphics) candidatesOf = (-1, -1);
    private int graphicsVersion;
    private (int Frame, Vector2 Point, long Renderers) answered = (-1, default, -1);

    internal UiHitTest(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Every enabled raycast-target graphic whose rectangle holds the view point <paramref name="screen"/>,
    /// topmost first: cameras from the highest depth down, within a camera the reverse of the draw order.
    /// An element seen by two cameras is listed once, for the upper one. The list is shared: it holds until a
    /// call of a later frame, for another point or after renderers came or went.
    /// </summary>
    public IReadOnlyList<UiRaycastHit> RaycastAll(Vector2 screen)
    {
        var question = (runtime.Time.FrameCount, screen, runtime.DrawList.Version);
        if (question == answered)
        {
            return hits;
        }

        answered = question;
        hits.Clear();
        var cameras = runtime.CamerasTopFirst();
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (!camera.PixelRect.Contains(screen))
            {
                continue;
            }

            // Only the elements under the point are put in draw order, not the whole draw list.
            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            var elements = Candidates();
            under.Clear();
            for (var i = 0; i < elements.Count; i++)
            {
                var (renderer, graphic) = elements[i];
                if (camera.Draws(renderer.SceneObject)
                    && graphic.RaycastTarget
                    && graphic.Look == renderer
                    && renderer.IsVisible
                    && graphic.IsActiveAndEnabled
                    && graphic.Contains(world))
                {
                    under.Add((renderer, renderer.Transform.Position.Z));
                }
            }

            under.Sort(Rendering.DrawList.Order);
            for (var i = under.Count - 1; i >= 0; i--)
            {
                var graphic = under[i].Renderer.GetComponent<UiGraphic>()!;
                if (!Listed(graphic))
                {
                    hits.Add(new UiRaycastHit(graphic, camera));
                }
            }
        }

        return hits;
    }

    /// <summary>Whether any element under <paramref name="screen"/> belongs to <paramref name="item"/>.</summary>
    public bool IsUnder(Vector2 screen, Scene.SceneObject item)
    {
        var under = RaycastAll(screen);
        for (var i = 0; i < under.Count; i++)
        {
            if (under[i].Graphic.SceneObject == item)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Called when a UI graphic wakes or is destroyed, which need not add or remove a renderer.</summary>
    internal void NoteGraphicsChanged() => graphicsVersion++;

    private List<(Rendering.Renderer Renderer, UiGraphic Graphic)> Candidates()
    {
        var of = (runtime.DrawList.Version, graphicsVersion);
        if (of != candidatesOf)
        {
            candidatesOf = of;
            candidates.Clear();
            var registered = runtime.DrawList.Registered;
            for (var i = 0; i < registered.Count; i++)
            {
                if (registered[i].GetComponent<UiGraphic>() is { } graphic)
                {
                    candidates.Add((registered[i], graphic));
                }
            }
        }

        return candidates;
    }

    private bool Listed(UiGraphic graphic)
    {
        foreach (var hit in hits)
        {
            if (hit.Graphic == graphic)
            {
                return true;
            }
        }

        return false;
    }
}
