namespace Roadfold.Engine.Rendering;

/// <summary>The capture of a backend that draws nothing, such as a headless run: there is never a picture.</summary>
public sealed class NullFrameCapture : IFrameCapture
{
    public static NullFrameCapture Instance { get; } = new();

    public byte[]? CapturePng(Camera camera, int cullingMask, int width, int height, Color clear) => null;
}
