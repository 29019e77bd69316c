using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>The neutral ground under the endless board: one tile under every cell a block or target takes, laid once.</summary>
public sealed class FogOfWar : Behaviour, ISceneService
{
    /// <summary>The first live one of this game.</summary>
    public static FogOfWar? Instance => GameRuntime.Current?.Services.Get<FogOfWar>();

    /// <summary>The parent of every ground tile.</summary>
    public SceneObject? fogParent;

    /// <summary>Tile pictures; a cell's tile takes one by its grid index, so the ground is not a flat repeat.</summary>
    public List<Sprite> Level0 = [];

    /// <summary>Grid index → its ground tile.</summary>
    public Dictionary<int, SceneObject> fogs = [];



    /// <summary>Lays the ground tile under grid index <paramref name="index"/> unless it has one.</summary>
    public void AddFog(int index)
    {
        if (index == MapGrid.NoGridIndex || fogs.ContainsKey(index) || Level0.Count == 0 || MapGrid.Instance is not { } grid)
        {
            return;
        }

        var tile = SceneObject.Scene!.CreateObject($"{fogs.Count}", fogParent?.Transform);
        tile.Transform.Position = grid.GetPos3(index);
        var picture = tile.AddComponent<SpriteRenderer>();
        picture.Sprite = Level0[index % Level0.Count];
        picture.SortingOrder = 0;
        fogs[index] = tile;
    }
}
