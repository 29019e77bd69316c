using System.Numerics;
using Raylib_cs;
using Roadfold.Desktop.Window;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using EngineColor = Roadfold.Engine.Rendering.Color;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// Draws the runtime's draw list into the letterboxed view: for each camera in ascending depth, its viewport is
/// cleared to its background colour (when it clears) and its renderers are drawn in the engine's draw order.
/// Sprites and meshes use premultiplied alpha (the art is painted that way); text uses plain alpha. Before a
/// camera's renderers are coloured, the solid cores of its prism pictures are laid as depth (<see cref="DepthOrder"/>),
/// nearest first, so that what they cover is never coloured: a software renderer fills a stacked board once, not
/// three times over.
/// </summary>
internal sealed class SceneDrawer(TextureCache textures, FontCache fonts)
{
    private readonly DepthOrder depth = new();
    private BlendMode blend = BlendMode.Alpha;

    // The camera's sprites, placed once for both passes; kept from frame to frame, grown when a list outgrows it.
    private PlacedSprite[] placed = [];

    /// <summary>Loads what this frame's texts and sprites need; call before <see cref="Raylib.BeginDrawing"/>.</summary>
    public void Prepare(GameRuntime runtime)
    {
        // Lists are walked by index here: a foreach over a read-only list would box its enumerator every frame.
        var all = runtime.DrawList.Visible();
        for (var i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case TextRenderer text:
                    fonts.Require(text.Text);
                    break;
                case SpriteRenderer { Sprite: { } sprite } picture when picture.Color.A > 0f:
                    textures.Want(sprite, Mask(picture));
                    break;
            }
        }

        textures.PaintWanted();
        fonts.Get();
    }

    public void Draw(GameRuntime runtime, Letterbox view)
    {
        depth.Restart();
        var cameras = runtime.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var projection = new ViewProjection(camera, view);
            var (x, y, width, height) = projection.Scissor;
            if (width <= 0 || height <= 0)
            {
                continue;
            }

            Raylib.BeginScissorMode(x, y, width, height);
            if (camera.ClearBackground)
            {
                UseBlend(BlendMode.Alpha);
                Raylib.DrawRectangle(x, y, width, height, ToRaylib(camera.BackgroundColor with { A = 1f }));
            }

            DrawCamera(runtime.DrawList.For(camera), projection);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// Draws <paramref name="renderers"/>, already in draw order, into whatever target is bound (a render texture
    /// just cleared) through one camera's projection; leaves the blend at plain alpha.
    /// </summary>
    public void DrawRenderers(IReadOnlyList<(Renderer Renderer, float Z)> renderers, ViewProjection projection)
    {
        depth.Restart();
        DrawCamera(renderers, projection);
    }

    /// <summary>The colour as raylib bytes with its channels multiplied by its alpha, as the textures are.</summary>
    public static Raylib_cs.Color Premultiplied(EngineColor colour)
    {
        var a = Math.Clamp(colour.A, 0f, 1f);
        return new Raylib_cs.Color(Byte(colour.R * a), Byte(colour.G * a), Byte(colour.B * a), Byte(a));
    }

    private static string? Mask(SpriteRenderer renderer) => renderer.Material?.GetTexture(Engine.Rendering.Material.MaskTexture);

    private void DrawCamera(IReadOnlyList<(Renderer Renderer, float Z)> renderers, ViewProjection projection)
    {
        Rlgl.DisableBackfaceCulling();
        if (placed.Length < renderers.Count)
        {
            placed = new PlacedSprite[renderers.Count * 2];
        }

        PlaceSprites(renderers, projection);
        for (var i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i].Renderer)
            {
                case SpriteRenderer sprite when placed[i].Shown:
                    DrawSprite(sprite, placed[i], depth.Of(i));
                    break;
                case TextRenderer text:
                    depth.Pause();
                    DrawText(text, projection);
                    depth.Resume();
                    break;
                case MeshRenderer mesh:
                    DrawMesh(mesh, projection, depth.Of(i));
                    break;
            }
        }

        UseBlend(BlendMode.Alpha);
        depth.EndCamera(renderers.Count);
    }

    /// <summary>
    /// Places every sprite of the list in the window and lays the depth of every solid prism picture's core, the
    /// nearest first, so that the test turns the rest away early.
    /// </summary>
    private void PlaceSprites(IReadOnlyList<(Renderer Renderer, float Z)> renderers, ViewProjection projection)
    {
        Span<Vector2> core = stackalloc Vector2[SolidCore.MostCorners];
        var laying = false;
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            placed[i] = default;
            if (renderers[i].Renderer is not SpriteRenderer { Sprite: { } sprite } renderer || !SpritePlacement.TryPlace(renderer, projection, out var placement))
            {
                continue;
            }

            var picture = textures.Picture(sprite, Mask(renderer));
            placed[i] = new PlacedSprite(true, placement, picture);
            if (!picture.Solid || renderer.Color.A < 1f)
            {
                continue;
            }

            var pixels = placement.Pixels;
            var count = SolidCore.Corners(
                sprite.Shape, MathF.Max(SolidCore.LeastInset, SolidCore.WindowInset / pixels.X), MathF.Max(SolidCore.LeastInset, SolidCore.WindowInset / pixels.Y), core);
            if (count == 0)
            {
                continue;
            }

            if (!laying)
            {
                depth.BeginCores();
                laying = true;
            }

            var z = depth.Of(i);
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.Begin(DrawMode.Quads);
            for (var k = 0; k < count; k++)
            {
                var point = placement.At(core[k]);
                Rlgl.Vertex3f(point.X, point.Y, z);
            }

            Rlgl.End();
        }

        if (laying)
        {
            depth.EndCores();
        }
    }

    private void DrawSprite(SpriteRenderer renderer, PlacedSprite placing, float z)
    {
        // Pictures share page textures, so sprites in a row mostly stay in one batch.
        var (sprite, placement, picture) = (renderer.Sprite!, placing.Placement, placing.Picture);
        var (u0, u1) = renderer.FlipX ? (picture.U1, picture.U0) : (picture.U0, picture.U1);
        var (vTop, vBottom) = renderer.FlipY ? (picture.V1, picture.V0) : (picture.V0, picture.V1);

        // Only the shape's outline is sent: a software renderer pays for every pixel a quad covers.
        var outline = SpriteOutline.Hull(picture.OutlineFits ? sprite.Shape : SpriteShape.Rectangle);
        UseBlend(BlendMode.AlphaPremultiply);
        Rlgl.CheckRenderBatchLimit(outline.Length);
        Rlgl.SetTexture(picture.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        SetColour(renderer.Color);
        Rlgl.Normal3f(0f, 0f, 1f);
        foreach (var corner in outline)
        {
            var point = placement.At(corner);
            Rlgl.TexCoord2f(u0 + (corner.X * (u1 - u0)), vBottom + (corner.Y * (vTop - vBottom)));
            Rlgl.Vertex3f(point.X, point.Y, z);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(TextRenderer renderer, ViewProjection projection)
    {
        if (string.IsNullOrEmpty(renderer.Text) || renderer.Color.A <= 0f)
        {
            return;
        }

        var font = fonts.Get();
        var scale = MathF.Abs(renderer.Transform.LossyScale.Y);
        var size = renderer.FontSize * scale * projection.PixelsPerUnit;
        if (size < 1f)
        {
            return;
        }

        var spacing = fonts.IsDefault ? size / 10f : size * 0.02f;
        var measured = Raylib.MeasureTextEx(font, renderer.Text, size, spacing);
        var anchor = projection.ToWindow(renderer.Transform.Position);
        var x = renderer.Alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - measured.X,
            _ => anchor.X - (measured.X / 2f),
        };
        UseBlend(BlendMode.Alpha);
        Raylib.DrawTextEx(font, renderer.Text, new Vector2(x, anchor.Y - (measured.Y / 2f)), size, spacing, ToRaylib(renderer.Color));
    }

    private void DrawMesh(MeshRenderer renderer, ViewProjection projection, float z)
    {
        if (renderer.Mesh is not { } mesh || mesh.Triangles.Length < 3)
        {
            return;
        }

        var textureName = renderer.Material?.GetTexture(Engine.Rendering.Material.MainTexture);
        var world = renderer.Transform.WorldMatrix;
        UseBlend(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(textureName is null ? 0u : textures.Get(textureName).Id);
        var hasUv = mesh.Uv.Length == mesh.Vertices.Length;
        for (var start = 0; start + 2 < mesh.Triangles.Length; start += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            SetColour(renderer.Color);
            for (var k = 0; k < 3; k++)
            {
                var index = mesh.Triangles[start + k];
                if (index < 0 || index >= mesh.Vertices.Length)
                {
                    continue;
                }

                var uv = hasUv ? mesh.Uv[index] : Vector2.Zero;
                Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
                var point = projection.ToWindow(Vector3.Transform(mesh.Vertices[index], world));
                Rlgl.Vertex3f(point.X, point.Y, z);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    /// <summary>The tint, premultiplied to match the textures.</summary>
    private static void SetColour(EngineColor colour)
    {
        var tint = Premultiplied(colour);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
    }

    private void UseBlend(BlendMode mode)
    {
        if (mode == blend)
        {
            return;
        }

        Raylib.EndBlendMode();
        if (mode != BlendMode.Alpha)
        {
            Raylib.BeginBlendMode(mode);
        }

        blend = mode;
    }

    private static Raylib_cs.Color ToRaylib(EngineColor colour) => new(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private readonly record struct PlacedSprite(bool Shown, SpritePlacement Placement, CachedPicture Picture);
}
