/*
 * Checks which elements the UI reports under a view pixel, in what order, and when that answer is
 * renewed. Each test loads a scene of overlapping elements, converts a world point with
 * UiScene.Screen and asks RaycastAll or IsUnder. After removing an element or adding a graphic,
 * the tests call Step before asking again.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Engine.Tests.UI;

public sealed class UiHitTestTests : IDisposable
{
    private readonly TestRuntime game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void All_elements_under_a_point_come_topmost_first_and_pass_through_elements_are_left_out()
    {
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            UiScene.Element(scene, "Panel", 0f, 0f, 8f, 6f);
            UiScene.Element(scene, "Button", 1f, 0f, 2f, 1f).SortingOrder = 2;
            UiScene.Element(scene, "Glow", 1f, 0f, 2f, 1f).RaycastTarget = false;
            UiScene.Element(scene, "Hidden", 1f, 0f, 2f, 1f).Enabled = false;
            // This element spans x from -3.5 to -2.5, so the tested point at 1.5 misses it.
            UiScene.Element(scene, "Far", -3f, 0f, 1f, 1f);
            var board = UiScene.Element(scene, "Board", 1f, 0f, 20f, 20f);
            // On layer 0 the board is seen by the world camera, not the UI camera. It comes last
            // in spite of its sorting order of 50, so the camera counts before the sorting order.
            board.SceneObject.Layer = 0;
            board.SortingOrder = 50;
        });
        var (x, y) = UiScene.Screen(1.5f, 0.25f);

        var names = game.Runtime.Ui.RaycastAll(new(x, y)).Select(h => h.Graphic.Name);

        Assert.Equal(["Button", "Panel", "Board"], names);
    }

    /// <summary>One answer a frame is shared by every caller; it is worked out again once renderers come or go.</summary>
    [Fact]
    public void The_answer_is_shared_within_a_frame_and_follows_a_removed_element()
    {
        Engine.UI.UiImage? button = null;
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            UiScene.Element(scene, "Panel", 0f, 0f, 8f, 6f);
            button = UiScene.Element(scene, "Button", 1f, 0f, 2f, 1f);
            button.SortingOrder = 2;
        });
        var (x, y) = UiScene.Screen(1.5f, 0.25f);

        var first = game.Runtime.Ui.RaycastAll(new(x, y));
        // The very same list must come back, not an equal one, which shows that the second call
        // did no new walk.
        Assert.Same(first, game.Runtime.Ui.RaycastAll(new(x, y)));
        Assert.True(game.Runtime.Ui.IsUnder(new(x, y), button!.SceneObject));

        game.Runtime.Destroy(button.SceneObject);
        game.Step();

        Assert.Equal(["Panel"], game.Runtime.Ui.RaycastAll(new(x, y)).Select(h => h.Graphic.Name));
        // The destroyed object is still referenced here, and asking about it must answer false
        // instead of failing.
        Assert.False(game.Runtime.Ui.IsUnder(new(x, y), button.SceneObject));
    }

    /// <summary>The walk covers only renderers that carry a graphic; one that gains its graphic later still counts.</summary>
    [Fact]
    public void A_picture_that_becomes_an_element_later_is_found_from_then_on()
    {
        SceneObject? late = null;
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            UiScene.Element(scene, "Panel", 0f, 0f, 8f, 6f);
            late = scene.CreateObject("Late");
            late.Layer = UiLayer.Index;
            // The sprite spans -1 to 1 and so covers the tested point, yet a renderer without a UI
            // graphic must not be listed.
            late.AddComponent<SpriteRenderer>().Sprite = Sprite.Centered("Late", 2f, 2f);
        });
        var (x, y) = UiScene.Screen(0.5f, 0.5f);
        Assert.Equal(["Panel"], game.Runtime.Ui.RaycastAll(new(x, y)).Select(h => h.Graphic.Name));

        var image = late!.AddComponent<UiImage>();
        image.Size = new Vector2(2f, 2f);
        // The higher order puts the new element ahead of the panel, which keeps its default.
        image.SortingOrder = 3;
        game.Step();

        Assert.Equal(["Late", "Panel"], game.Runtime.Ui.RaycastAll(new(x, y)).Select(h => h.Graphic.Name));
    }
}
