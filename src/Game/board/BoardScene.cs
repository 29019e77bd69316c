using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>
/// The board objects every board scene holds: the grid at the world origin with the shipped scene values, the
/// road-table manager, and the board graph with a picture template per block type, seven layer parents and the
/// door materials.
/// </summary>
public static class BoardScene
{
    /// <summary>The grid's scene values; level files and level scripts store indices of exactly this grid.</summary>
    public const float GridSize = 5f;
    public const float GridRight = 47.3f;
    public const float GridUp = 27.23333f;
    public const float GridPixelPerUnit = 100f;

    public const int DoorMaterialCount = 3;

    /// <param name="gridOrigin">Where the grid object stands; the level editor keeps its board to the left of its plan view.</param>
    public static GraphManager Create(Scene scene, bool isEdit = false, Vector2 gridOrigin = default)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CreateGrid(scene).Transform.Position = new Vector3(gridOrigin, 0f);
        scene.CreateObject("BlockManager").AddComponent<BlockManager>();

        var board = scene.CreateObject("GraphManager").AddComponent<GraphManager>();
        board.isEdit = isEdit;

        // Root objects at the origin: the re-sort sets depths without walking a parent chain.
        for (var layer = 1; layer <= BoardLayers.Count; layer++)
        {
            board.layers.Add(scene.CreateObject($"Layer {layer}"));
        }

        for (var type = 0; type < BlockType.Count; type++)
        {
            board.blockSprites.Add(PictureTemplate(type));
        }

        for (var material = 0; material < DoorMaterialCount; material++)
        {
            var mask = new Material(BlockSprites.DoorMask(material));
            mask.SetTexture(Material.MaskTexture, BlockSprites.DoorMask(material));
            board.doorMask.Add(mask);
        }

        return board;
    }

    /// <summary>The grid at the world origin with the shipped scene values; every board of the game stands on it.</summary>
    public static MapGrid CreateGrid(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var grid = scene.CreateObject("MapGrid").AddComponent<MapGrid>();
        grid.size = GridSize;
        grid.right = GridRight;
        grid.up = GridUp;
        grid.pixelPerUnit = GridPixelPerUnit;
        grid.isDraw = false;
        return grid;
    }

    /// <summary>A template outside the scene: the board copies it for every block of the type.</summary>
    private static SceneObject PictureTemplate(int type)
    {
        var template = new SceneObject($"Block {type}");
        template.AddComponent<SpriteRenderer>().Sprite = BlockSprites.For(type, 1);
        return template;
    }
}
