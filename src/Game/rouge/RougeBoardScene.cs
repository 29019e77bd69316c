using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The board objects of the endless mode: the campaign's grid, the block-table manager and the board with its
/// picture lists, layer containers and door materials.
/// </summary>
public static class RougeBoardScene
{
    /// <summary>
    /// Layer containers. Targets climb to layer 10 and a piece may land one layer above the highest block, so
    /// twelve leave room; a landing layer beyond them is refused.
    /// </summary>
    public const int LayerCount = 12;

    public static RougeGraphManager Create(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        BoardScene.CreateGrid(scene);
        scene.CreateObject("RougeBlockManager").AddComponent<RougeBlockManager>();
        var board = scene.CreateObject("RougeGraphManager").AddComponent<RougeGraphManager>();

        // Root containers at the origin: the re-sort sets depths without walking a parent chain.
        for (var layer = 1; layer <= LayerCount; layer++)
        {
            board.layers.Add(scene.CreateObject($"Layer {layer}"));
            board.layerSprites.Add(RougeSprites.LayerBadge(layer));
        }

        for (var entry = 0; entry < RougeSprites.BlockPictureCount; entry++)
        {
            board.blockSprites.Add(RougeSprites.Block(entry));
            board.blockHighlightSprites.Add(RougeSprites.BlockHighlight(entry));
        }

        for (var type = RougeBlockType.LockableLowerLeft; type <= RougeBlockGroups.LastOnBoard; type++)
        {
            board.ImagineBlockSprites.Add(RougeSprites.Imagine(type));
        }

        for (var mask = 0; mask < RougeSprites.DoorMaskCount; mask++)
        {
            var material = new Material(RougeSprites.DoorMask(mask));
            material.SetTexture(Material.MaskTexture, RougeSprites.DoorMask(mask));
            board.doorMask.Add(material);
        }

        for (var picture = 0; picture < RougeSprites.DecorationCount; picture++)
        {
            board.decorations.Add(RougeSprites.Decoration(picture));
        }

        board.specialMaterial = new Material("rouge/road");
        return board;
    }
}
