namespace Roadfold.Engine.Rendering;

/// <summary>
/// Off-screen rendering for developer tools: the backend draws what a camera sees of the layers in
/// <c>cullingMask</c> into a new target of the given size cleared to <c>clear</c>, reads the pixels back and
/// encodes them as PNG. The target is released before the call returns, so a capture per frame holds nothing.
/// </summary>
public interface IFrameCapture
{
    /// <summary>The PNG bytes, or null when this backend cannot render off screen.</summary>
    byte[]? CapturePng(Camera camera, int cullingMask, int width, int height, Color clear);
}
