using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

/// <summary>
/// The tap ripple: after the tap input has accepted a walk, a copy of <see cref="clickPrefab"/> appears where the
/// tap meets <see cref="tCollider"/>, but only where the screen mask <see cref="mouseClickMask"/> is bright (not
/// under the bag, not at the very edge of the view).
/// </summary>
public sealed class MapClick : Behaviour, ISceneService
{
    /// <summary>The view's content band is this wide for a height of <see cref="BandHeight"/>.</summary>
    public const int BandWidth = 16;

    public const int BandHeight = 9;

    /// <summary>The ripple: the first live one of the running game.</summary>
    public static MapClick? Instance => GameRuntime.Current?.Services.Get<MapClick>();

    /// <summary>A picture of the 16:9 view whose bright pixels mark where a ripple may appear.</summary>
    public Sprite? mouseClickMask;

    /// <summary>The mask's pixels, read when the scene starts; without them ripples are not masked.</summary>
    public Texture? textureMask;

    /// <summary>The ripple, copied where an accepted tap lands.</summary>
    public SceneObject? clickPrefab;

    /// <summary>The collider on this object that the ripple's ray is cast against.</summary>
    public BoxCollider3D? tCollider;

    protected override void Start()
    {
        textureMask = ReadMask();
        tCollider = GetComponent<BoxCollider3D>();
    }


    /// <summary>Shows the ripple of the tap that has just begun if the mask allows it there; its position, or null.</summary>
    public Vector2? CastUV()
    {
        if (Input.TouchCount != 1 || Input.GetTouch(0) is not { Phase: TouchPhase.Began } touch || !MaskAllows(touch.Position)
            || MainCamera.Find(Game) is not { } camera || tCollider is not { IsLive: true } surface)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(touch.Position);
        if (surface.Intersect(ray) is not (<= GameManager.RayLength and var distance))
        {
            return null;
        }

        var hit = ray.GetPoint(distance);
        if (clickPrefab is not null)
        {
            var ripple = Instantiate(clickPrefab).Transform;
            ripple.Position = hit;
            ripple.LocalEulerAngles = Vector3.Zero;
        }

        return new Vector2(hit.X, hit.Y);
    }

    /// <summary>
    /// A view point as a point of the centred 16:9 band of a <paramref name="width"/> x <paramref name="height"/> view,
    /// 0 to 1 on both axes; the bars beside or above the band fold onto its edges.
    /// </summary>
    public static Vector2 ToBand(Vector2 point, int width, int height)
    {
        // The shifts are in band widths and heights: half the bars' share on each side.
        float leftShift = 0f, bottomShift = 0f, bandWidth = width, bandHeight = height;
        var fittedHeight = width * BandHeight / BandWidth;
        if (fittedHeight < height)
        {
            bandHeight = fittedHeight;
            bottomShift = (height - fittedHeight) / (float)fittedHeight * 0.5f;
        }
        else
        {
            var fittedWidth = height * BandWidth / BandHeight;
            if (fittedWidth < width)
            {
                leftShift = (width - fittedWidth) / (float)fittedWidth * 0.5f;
                bandWidth = fittedWidth;
            }
        }

        return new Vector2(Math.Clamp((point.X / bandWidth) - leftShift, 0f, 1f), Math.Clamp((point.Y / bandHeight) - bottomShift, 0f, 1f));
    }

    /// <summary>The pixel under band point <paramref name="band"/> of a sprite that covers <paramref name="rect"/> of its texture, never outside that rectangle.</summary>
    public static (int X, int Y) MaskPixel(ViewRect rect, Vector2 band) =>
        (Nearest(rect.X + (band.X * rect.Width), rect.X, rect.X + rect.Width - 1f),
         Nearest(rect.Y + (band.Y * rect.Height), rect.Y, rect.Y + rect.Height - 1f));

    private static int Nearest(float value, float low, float high) =>
        (int)Math.Clamp(MathF.Round(value), MathF.Round(low), MathF.Round(high));

    private bool MaskAllows(Vector2 point)
    {
        if (textureMask is not { } mask)
        {
            return true;
        }

        var screen = Game.Screen;
        var (x, y) = MaskPixel(new ViewRect(0f, 0f, mask.Width, mask.Height), ToBand(point, screen.Width, screen.Height));
        return mask.GetPixel(x, y).R > 0.5f;
    }

    private Texture? ReadMask()
    {
        if (mouseClickMask is null)
        {
            return null;
        }

        if (Game.Textures is not { } reader)
        {
            Log.Message($"MapClick on '{Name}': this backend reads no pictures, so the ripple is not masked.");
            return null;
        }

        var mask = reader.Read(mouseClickMask);
        if (mask is null)
        {
            Log.Error($"MapClick on '{Name}': nobody paints the mask '{mouseClickMask.Name}'; the ripple is not masked.");
        }

        return mask;
    }
}
