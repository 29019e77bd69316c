using System.Numerics;
using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.UI;

/// <summary>Finds the UI elements under a screen point.</summary>
public sealed class UiHitTest
{
    private readonly GameRuntime runtime;

    internal UiHitTest(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Every enabled raycast-target graphic whose rectangle holds the view point <paramref name="screen"/>,
    /// topmost first: cameras from the highest depth down, within a camera the reverse of the draw order.
    /// An element seen by two cameras is listed once, for the upper one.
    /// </summary>
    public IReadOnlyList<UiRaycastHit> RaycastAll(Vector2 screen)
    {
        var hits = new List<UiRaycastHit>();
        foreach (var camera in runtime.Cameras().OrderByDescending(c => c.Depth).ToArray())
        {
            if (!camera.PixelRect.Contains(screen))
            {
                continue;
            }

            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            var drawn = runtime.DrawList.For(camera);
            for (var i = drawn.Count - 1; i >= 0; i--)
            {
                var renderer = drawn[i].Renderer;
                if (renderer.GetComponent<UiGraphic>() is { RaycastTarget: true, IsActiveAndEnabled: true } graphic
                    && graphic.Look == renderer
                    && graphic.Contains(world)
                    && !hits.Exists(h => h.Graphic == graphic))
                {
                    hits.Add(new UiRaycastHit(graphic, camera));
                }
            }
        }

        return hits;
    }
}
