using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Keeps the 16:9 width of the view in sight on screens taller than 16:9 by growing the camera's size.</summary>
public sealed class WindowResolution : Behaviour
{
    public Camera? targetCamera;

    /// <summary>The camera's size when the scene started.</summary>
    public float _cameraSize;

    protected override void Start() => _cameraSize = targetCamera?.OrthographicSize ?? 0f;

    protected override void Update()
    {
        var width = Game.Screen.Width;
        var height = Game.Screen.Height;
        var sixteenNinthsHeight = 9 * width / 16;

        // A minimised window has no size: the camera stays as it is.
        if (targetCamera is null || sixteenNinthsHeight <= 0 || height <= 0)
        {
            return;
        }

        targetCamera.OrthographicSize = height < sixteenNinthsHeight ? _cameraSize : _cameraSize / sixteenNinthsHeight * height;
    }
}
