using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Demo;

/// <summary>A ring lying on a block's top face that glides to the block the player taps.</summary>
public sealed class RingMarker : Behaviour
{
    /// <summary>Seconds a glide takes.</summary>
    public float GlideTime = 0.25f;

    private Vector3 from;
    private Vector3 to;
    private float glideStart = float.NegativeInfinity;

    public Vector3 Target => to;

    /// <summary>Starts a glide to <paramref name="topCentre"/>, drawn just above the block of <paramref name="sortingOrder"/>.</summary>
    public void MoveTo(Vector3 topCentre, int sortingOrder)
    {
        from = Transform.Position;
        to = topCentre;
        glideStart = Time.Time;
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = sortingOrder;
        }
    }

    protected override void Awake() => to = Transform.Position;

    protected override void Update()
    {
        var t = Math.Clamp((Time.Time - glideStart) / GlideTime, 0f, 1f);
        var eased = t * t * (3f - (2f * t));
        Transform.Position = Vector3.Lerp(from, to, eased);
    }
}
