/*
 * Renders a camera's view into a temporary texture and returns it as PNG bytes, or logs an error
 * and returns null. CapturePng filters the runtime's draw list by layer and lets the shared drawer
 * paint it; EncodePng then copies the pixels to managed memory, reorders their rows and has raylib
 * compress them. Each native resource is released in a finally block, so the early returns free it
 * too.
 */
using Raylib_cs;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Camera = Roadfold.Engine.Rendering.Camera;
using EngineColor = Roadfold.Engine.Rendering.Color;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// Off-screen capture in a window: draws a camera (enabled or not) into a fresh render texture with the window's
/// drawer, reads the pixels back and encodes them as PNG. The render texture and the images are released before
/// the call returns. Call it outside the window's own drawing, as behaviours do during the frame's step.
/// </summary>
internal sealed class RenderTextureCapture(GameRuntime runtime, SceneDrawer drawer) : IFrameCapture
{
    /// <summary>
    /// The mask comes from the caller, not from the camera. The result is a managed array that
    /// stays valid after the native buffers are freed.
    /// </summary>
    public byte[]? CapturePng(Camera camera, int cullingMask, int width, int height, EngineColor clear)
    {
        if (width <= 0 || height <= 0)
        {
            runtime.Log.Error($"Frame capture of '{camera.SceneObject.Name}': the size must be positive (got {width} x {height}).");
            return null;
        }

        drawer.Prepare(runtime);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            if (!Raylib.IsRenderTextureValid(target))
            {
                runtime.Log.Error($"Frame capture of '{camera.SceneObject.Name}': no {width} x {height} render texture could be made.");
                return null;
            }

            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(SceneDrawer.Premultiplied(clear));
            // Bit n of the mask admits layer n: a mask of 5 (binary 101) keeps layers 0 and 2.
            // Filtering preserves the draw list's order, which decides what covers what.
            var seen = runtime.DrawList.All().Where(entry => (cullingMask & (1 << entry.Renderer.SceneObject.Layer)) != 0).ToArray();
            drawer.DrawRenderers(seen, new ViewProjection(camera, new Rectangle(0, 0, width, height)));
            Raylib.EndTextureMode();
            // The texture must still exist while it is read back, so encoding happens inside the
            // try, before the unload.
            return EncodePng(target.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private unsafe byte[]? EncodePng(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        byte[] pixels;
        try
        {
            // The copy below assumes four bytes per pixel, so any other format is refused.
            if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                runtime.Log.Error($"Frame capture: the render texture could not be read back (format {image.Format}).");
                return null;
            }

            // Copied because UnloadImage frees the native memory that this span points into.
            pixels = new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        // Works in place on the copy; OpenGL stores a render texture's rows bottom first, while
        // PNG starts at the top.
        RenderTexturePixels.ToImageOrder(pixels, texture.Width, texture.Height);
        // Pinning keeps the garbage collector from moving the buffers while raylib holds raw
        // pointers. The file type is read as a C string and needs its closing zero.
        fixed (byte* data = pixels)
        fixed (byte* fileType = ".png\0"u8)
        {
            // This image only borrows the pinned managed array, so it must not be passed to
            // UnloadImage, which would try to free it.
            var upright = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var size = 0;
            var png = Raylib.ExportImageToMemory(upright, (sbyte*)fileType, &size);
            if (png is null)
            {
                runtime.Log.Error("Frame capture: the picture could not be encoded as PNG.");
                return null;
            }

            try
            {
                return new Span<byte>(png, size).ToArray();
            }
            finally
            {
                // raylib allocated the PNG buffer, so its own MemFree has to release it, after the
                // bytes are copied out.
                Raylib.MemFree(png);
            }
        }
    }
}
