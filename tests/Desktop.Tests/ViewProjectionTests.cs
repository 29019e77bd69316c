/*
 * Tests which pictures the view projection lets the renderer skip, given a position and a radius.
 */
using System.Numerics;
using Raylib_cs;
using Roadfold.Desktop.Rendering;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Desktop.Tests;

public class ViewProjectionTests
{
    /// <summary>A camera of size 4 at (0, 0) over 1280 x 720 pixels: the view spans ±7.11 by ±4 world units.</summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, false)]
    [InlineData(7.5f, 0f, 0.5f, false)]
    [InlineData(7.7f, 0f, 0.5f, true)]
    [InlineData(0f, -4.4f, 0.5f, false)]
    [InlineData(0f, -4.6f, 0.5f, true)]
    [InlineData(-20f, 9f, 0.5f, true)]
    public void A_picture_is_skipped_only_when_it_lies_wholly_outside_the_view(float x, float y, float radius, bool misses)
    {
        var holder = new SceneObject("Camera");
        var camera = holder.AddComponent<Camera>();
        camera.OrthographicSize = 4f;
        var projection = new ViewProjection(camera, new Rectangle(0f, 0f, 1280f, 720f));

        // The radius counts towards the view: at x 7.5 the near side is at 7.0, inside 7.11, while
        // at 7.7 it is at 7.2 and misses. Upwards, -4.4 reaches -3.9 and -4.6 only -4.1.
        Assert.Equal(misses, projection.Misses(new Vector3(x, y, 0f), radius));
    }
}
