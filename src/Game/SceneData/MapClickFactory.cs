using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The tap ripple of a level scene: a ring that opens out flat on the board and fades, and the screen mask that
/// keeps it off the view's edges and the bag's corner.
/// </summary>
public static class MapClickFactory
{
    /// <summary>The mask picture: the 16:9 view, white where a ripple may show.</summary>
    public const string MaskName = "mask/click";

    /// <summary>Seconds the ripple lives.</summary>
    public const float RippleTime = 0.6f;

    /// <summary>A warm, middling tone: white vanishes on the light tops and roads of a board.</summary>
    public static readonly Color Tint = Color.FromHex(0xC8735E);

    /// <summary>Over every block of the board and the figure, under a dragged piece.</summary>
    public const int RippleOrder = 19;

    /// <summary>How much flatter than round a ring lying on the board looks: a cell's height over its width.</summary>
    private const float Flattening = IsoCell.U / IsoCell.R;

    /// <summary>The tap collider lies far behind the board, so that the pointer's callbacks still find whatever the board holds.</summary>
    private const float SurfaceDepth = 20f;

    /// <summary>Never drawn, only read; its size is the view's shape.</summary>
    public static Sprite Mask => new(MaskName, new Vector2(MapClick.BandWidth, MapClick.BandHeight), Vector2.Zero);

    public static MapClick Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = scene.CreateObject("MapClick");
        holder.Transform.Position = new Vector3(0f, 0f, SurfaceDepth);

        // Wider than any camera sees.
        holder.AddComponent<BoxCollider3D>().Size = new Vector3(400f, 400f, 1f);
        var click = holder.AddComponent<MapClick>();
        click.mouseClickMask = Mask;
        click.clickPrefab = Ripple();
        return click;
    }

    private static SceneObject Ripple()
    {
        var ripple = new SceneObject("Ripple");
        var renderer = ripple.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Centered(SpriteNames.Ring, 1f, 1f);
        renderer.SortingOrder = RippleOrder;
        renderer.Color = Tint;
        var clip = new AnimationClip("Ripple", RippleTime);
        clip.Tracks.Add(new TransformTrack(string.Empty, TransformProperty.LocalScale, (0f, Flat(0.25f)), (RippleTime, Flat(1.1f))));
        clip.Tracks.Add(new AlphaTrack(string.Empty, (0f, 1f), (RippleTime * 0.4f, 0.85f), (RippleTime, 0f)));
        ripple.Transform.LocalScale = Flat(0.25f);
        ripple.AddComponent<FrameAnimation>().Clip = clip;
        ripple.AddComponent<SelfDestroy>().time = RippleTime;
        return ripple;
    }

    private static Vector3 Flat(float width) => new(width, width * Flattening, 1f);
}
