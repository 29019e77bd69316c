using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    /// <summary>Tag of the pictures of bridges and lockable blocks, which the walker's trigger reacts to.</summary>
    public const string ImaginedBlockTag = "ImaginedBlock";

    /// <summary>Tag of the pictures of imagine pieces.</summary>
    public const string ImagineBlockTag = "ImagineBlock";

    /// <summary>
    /// A new picture object named with the number of blocks on the board. Bridges, lockable blocks and pieces are
    /// tagged and carry a trigger the size of their picture. Our pictures are sized in world units, so no object
    /// is scaled.
    /// </summary>
    public SceneObject CreateGameObjectWithSprite(Sprite sprite, RougeBlockType type)
    {
        var scene = SceneObject.Scene ?? throw new InvalidOperationException("The endless board is not in a scene.");
        var picture = scene.CreateObject(blocks.Count.ToString(CultureInfo.InvariantCulture));
        picture.AddComponent<SpriteRenderer>().Sprite = sprite;
        var tag = type switch
        {
            >= RougeBlockType.BridgeDeadEndUpRight and <= RougeBlockType.LockableLowerRightBeside => ImaginedBlockTag,
            >= RougeBlockType.PieceLeft and <= RougeBlockType.PieceOverDownRight => ImagineBlockTag,
            _ => null,
        };
        if (tag is not null)
        {
            picture.Tag = tag;
            var trigger = picture.AddComponent<BoxCollider2D>();
            trigger.IsTrigger = true;
            trigger.Size = IsoCell.BlockSize;
        }

        return picture;
    }

    /// <summary>
    /// The picture of a road block or stair, in its layer colour; a road block's also gets its hidden layer badge
    /// and the controller its decorations hang on (a stair carries none).
    /// </summary>
    private void CreateRoadPicture(SingleBlock block, int layer, int index, bool roadBlock)
    {
        var picture = CreateGameObjectWithSprite(blockSprites[block.spriteIndex + block.GetColor()], block.type);
        PlacePicture(block, picture, layer, index);
        if (!roadBlock)
        {
            return;
        }

        block.Decorations = picture.AddComponent<DecorationController>();

        block.SpriteRenderer!.Material = specialMaterial;
        var scene = SceneObject.Scene!;

        // Named with the count the board has once this block is stored.
        var badge = scene.CreateObject((blocks.Count + 1).ToString(CultureInfo.InvariantCulture), picture.Transform);
        badge.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        var renderer = badge.AddComponent<SpriteRenderer>();
        renderer.Sprite = layerSprites[layer - 1];
        renderer.SortingOrder = layer + 1;
        badge.SetActive(false);
        block.numSprite = badge;
        block.BadgeRenderer = renderer;
        AddBadged(block);
    }

    /// <summary>Puts a block's picture on its grid point, under its layer's container, drawn at layer + 1.</summary>
    private void PlacePicture(SingleBlock block, SceneObject picture, int layer, int index)
    {
        picture.Transform.SetParent(layers[layer - 1].Transform, keepWorld: false);
        picture.Transform.Position = Grid.GetPos3(index);
        var renderer = picture.GetComponent<SpriteRenderer>()!;
        renderer.SortingOrder = layer + 1;
        block.sprite = picture;
        block.SpriteRenderer = renderer;
    }

    /// <summary>The door overlay: the block's own picture through a door material, just in front of it, with a collider.</summary>
    internal void CreateDoorOverlay(SingleBlock block, int mask)
    {
        var overlay = CreateGameObjectWithSprite(blockSprites[0], RougeBlockType.Plain);
        var renderer = overlay.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = block.SpriteRenderer?.Sprite;
        renderer.Material = doorMask[mask];
        renderer.SortingOrder = block.layer;
        overlay.Transform.SetParent(block.sprite?.Transform, keepWorld: true);
        overlay.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        overlay.AddComponent<BoxCollider3D>().Size = new Vector3(IsoCell.BlockSize, 1f);
        overlay.AddComponent<Rigidbody3D>();
        block.upDoor = overlay;
        block.UpDoorRenderer = renderer;
    }
}
