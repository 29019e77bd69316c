/*
 * Checks the order in which a running game hands out its renderers and cameras. Every test builds
 * a scene through the shared TestRuntime, whose setup callback fixes creation order, then compares
 * names read from the draw list or the camera walks with a written-out order. Creation order is
 * the last tie-breaker throughout, so reordering the calls in a setup changes the expected result.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly TestRuntime game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sorting_order_then_farther_first_then_creation_order()
    {
        game.Load("S", scene =>
        {
            Add(scene, "front-high", order: 2, z: 0f);
            Add(scene, "far-low", order: 1, z: 5f);
            Add(scene, "near-low", order: 1, z: -1f);
            Add(scene, "tie-first", order: 1, z: 2f);
            Add(scene, "tie-second", order: 1, z: 2f);
            // Order 0 would sort ahead of the rest, so its absence from the expected names shows
            // that a disabled renderer is left out.
            var hidden = Add(scene, "hidden", order: 0, z: 0f);
            hidden.Enabled = false;
        });
        var names = game.Runtime.DrawList.All().Select(item => item.Renderer.Name).ToArray();
        Assert.Equal(["far-low", "tie-first", "tie-second", "near-low", "front-high"], names);
    }

    /// <summary>A frame that destroys most renderers (a level load) leaves the rest in their order.</summary>
    [Fact]
    public void Destroying_many_renderers_in_one_frame_keeps_the_others_in_order()
    {
        var made = new List<SpriteRenderer>();
        game.Load("S", scene =>
        {
            for (var i = 0; i < 300; i++)
            {
                made.Add(Add(scene, $"r{i}", order: i % 3, z: 0f));
            }
        });

        // Keeps indexes 0, 10, 20 and so on, 30 of the 300, so the gaps fall in all three sorting
        // orders.
        foreach (var renderer in made.Where((_, i) => i % 10 != 0))
        {
            game.Runtime.Destroy(renderer.SceneObject);
        }

        game.Step();

        // OrderBy is stable, so equal orders stay in creation order: r0, r30, r60 and so on, then
        // r10, r40, then r20, r50.
        var kept = made.Where((_, i) => i % 10 == 0).OrderBy(r => r.SortingOrder).Select(r => r.Name);
        Assert.Equal(30, game.Runtime.DrawList.Count);
        Assert.Equal(kept, game.Runtime.DrawList.All().Select(item => item.Renderer.Name));
    }

    /// <summary>Cameras of equal depth are met in creation order whichever way they are walked.</summary>
    [Fact]
    public void Cameras_come_by_depth_and_equal_depths_in_creation_order_both_ways()
    {
        game.Load("C", scene =>
        {
            foreach (var (name, depth) in new[] { ("a", 1f), ("b", 0f), ("c", 1f), ("d", 5f), ("e", 0f) })
            {
                scene.CreateObject(name).AddComponent<Camera>().Depth = depth;
            }
        });

        Assert.Equal(["b", "e", "a", "c", "d"], game.Runtime.Cameras().Select(c => c.Name));
        // Not the plain reverse of the walk above: depth 1 still gives a before c, and depth 0
        // gives b before e.
        Assert.Equal(["d", "a", "c", "b", "e"], game.Runtime.CamerasTopFirst().Select(c => c.Name));
    }

    private static SpriteRenderer Add(Scene.Scene scene, string name, int order, float z)
    {
        var item = scene.CreateObject(name);
        item.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }
}
