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
            var registered = runtime.DrawList.Registered;
            under.Clear();
            for (var i = 0; i < registered.Count; i++)
            {
                var renderer = registered[i];
                // Cheapest tests first: most renderers are the board's, which no UI camera draws.
                if (camera.Draws(renderer.SceneObject)
                    && renderer.GetComponent<UiGraphic>() is { RaycastTarget: true } graphic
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
