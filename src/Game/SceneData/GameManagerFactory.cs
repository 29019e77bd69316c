using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;

namespace Roadfold.Game.SceneData;

/// <summary>The manager of play of a level scene, with the collider over the whole board that taps are cast against.</summary>
public static class GameManagerFactory
{
    /// <summary>Seconds a finger must rest on the figure to open the bag.</summary>
    public const float MenuTime = 1f;

    public static GameManager Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = scene.CreateObject("GameManager");
        holder.AddComponent<AudioSource>().PlayOnAwake = false;
        var manager = holder.AddComponent<GameManager>();
        manager.menuTime = MenuTime;
        manager.choose = Sounds.Choose;
        manager.disappear = Sounds.Disappear;
        manager.setBlock = Sounds.SetBlock;
        manager.collectBlock = Sounds.CollectBlock;
        manager.collectPuzzle = Sounds.CollectPuzzle;

        var grid = scene.CreateObject("Grid", holder.Transform);
        grid.Tag = GameManager.GridTag;
        var collider = grid.AddComponent<BoxCollider3D>();

        // Deeper than the board's pictures reach, wider than any camera sees.
        collider.Size = new Vector3(400f, 400f, 1f);
        manager.GridCollider = collider;
        return manager;
    }
}
