using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>
/// The trigger every piece and socket picture carries, tagged so that the figure knows what it walks through: its
/// contact flags keep a piece it stands on from being dragged away and choose its depth among the blocks.
/// </summary>
internal static class PictureTrigger
{
    public const string PieceTag = "ImagineBlock";

    public const string SocketTag = "ImaginedBlock";

    /// <summary>
    /// A small box at the picture's middle, about an eighth of a block across, which the figure's own trigger meets
    /// only while it walks through the block over the road that runs under it.
    /// </summary>
    public static readonly Vector2 Size = new(0.1198f, 0.1182f);

    public static readonly Vector2 Offset = new(-0.0058f, -0.0013f);

    /// <summary>Tags a piece's or a socket's picture and gives it the trigger; other blocks carry none.</summary>
    public static void Fit(BasicBlock block, SceneObject picture)
    {
        var tag = block switch
        {
            ImagineBlock => PieceTag,
            CityBlock => SocketTag,
            _ => null,
        };
        if (tag is null)
        {
            return;
        }

        picture.Tag = tag;
        var trigger = picture.GetComponent<BoxCollider2D>() ?? picture.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = Size;
        trigger.Offset = Offset;
    }
}
