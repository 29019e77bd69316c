using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

public sealed partial class GraphManager
{
    /// <summary>
    /// The picture of a block: a copy of the type's template at a world point, drawn at layer + 1 and, when
    /// <paramref name="parented"/>, under the layer's parent. Its sprite is the type's picture tinted for the layer.
    /// </summary>
    private void CreatePicture(BasicBlock block, int pictureType, Vector3 at, int layer, bool parented = true)
    {
        var picture = Instantiate(blockSprites[pictureType], parented ? layers[layer - 1].Transform : null);
        picture.Transform.Position = at;
        var renderer = picture.GetComponent<SpriteRenderer>() ?? picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = BlockSprites.For(pictureType, layer, palette);
        renderer.SortingOrder = layer + 1;
        block.sprite = picture;
        block.SpriteRenderer = renderer;
        PictureTrigger.Fit(block, picture);
    }

    /// <summary>The door overlay: a leaf just in front of the block's picture, with a collider that taps can hit.</summary>
    internal void CreateDoorOverlay(BasicBlock block, DoorOverlay group)
    {
        var overlay = Instantiate(blockSprites[0], block.sprite?.Transform);
        overlay.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        var renderer = overlay.GetComponent<SpriteRenderer>() ?? overlay.AddComponent<SpriteRenderer>();
        renderer.Sprite = group.ShowsPicture ? block.SpriteRenderer?.Sprite : null;
        renderer.Material = doorMask[group.Material];
        renderer.SortingOrder = block.layer;
        // The box covers the block's picture: pieces are picked up through it, so a larger one would grab taps meant for the board.
        overlay.AddComponent<BoxCollider3D>().Size = new Vector3(IsoCell.BlockSize, 1f);
        overlay.AddComponent<Rigidbody3D>();
        block.upDoor = overlay;
        block.UpDoorRenderer = renderer;
    }

    /// <summary>Edit mode: the road block's copy in the perspective view; an existing copy only changes its picture.</summary>
    private void CreatePerspectiveCopy(int layer, int index, int type)
    {
        if (!isEdit || PerspectiveSprite(layer, type) is not { } k)
        {
            return;
        }

        var template = perspectiveBlockSprites[k];
        if (perspectiveBlocks.TryGetValue(new CellKey(layer, index), out var existing))
        {
            if (existing.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Sprite = template.GetComponent<SpriteRenderer>()?.Sprite;
            }

            return;
        }

        perspectiveBlocks[new CellKey(layer, index)] = CreatePerspectivePicture(template, index, layer);
    }

    private SceneObject CreatePerspectivePicture(SceneObject template, int index, int layer)
    {
        var copy = Instantiate(template, perspectiveParent);
        copy.Transform.Position = Grid.GetPos3P(index);
        var renderer = copy.GetComponent<SpriteRenderer>() ?? copy.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = layer + 1;
        return copy;
    }

    /// <summary>Perspective pictures run 15 per layer; doors show as their plain roads, other types have none.</summary>
    private static int? PerspectiveSprite(int layer, int type) => type switch
    {
        >= 1 and <= BlockType.LastRoad => (15 * layer) + type - 16,
        BlockType.RoadOverDoorLeft or BlockType.RoadOverDoorRight => (15 * layer) + type - 29,
        >= 34 => (15 * layer) + type - 37,
        _ => null,
    };
}
