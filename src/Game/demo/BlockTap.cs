using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Demo;

/// <summary>On a demo block: a press on its top face sends the ring marker there.</summary>
public sealed class BlockTap : Behaviour
{
    public RingMarker? Marker;

    /// <summary>The marker's sorting order when it lies on this block: just above the block.</summary>
    public int MarkerOrder;

    protected override void OnPointerDown()
    {
        Marker?.MoveTo(Transform.TransformPoint(new Vector3(0f, IsoCell.U, -0.01f)), MarkerOrder);
    }
}
