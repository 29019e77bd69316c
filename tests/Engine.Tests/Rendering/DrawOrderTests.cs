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
            var hidden = Add(scene, "hidden", order: 0, z: 0f);
            hidden.Enabled = false;
        });
        var names = game.Runtime.DrawList.All().Select(item => item.Renderer.Name).ToArray();
        Assert.Equal(["far-low", "tie-first", "tie-second", "near-low", "front-high"], names);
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
