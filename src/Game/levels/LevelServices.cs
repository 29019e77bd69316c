using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Levels;

/// <summary>The board and play singletons a level script works on; a scene without one does not fit any level.</summary>
internal static class LevelServices
{
    public static GraphManager Board => GraphManager.Instance ?? throw new LevelDataException("the scene has no board");

    public static MapGrid Grid => MapGrid.Instance ?? throw new LevelDataException("the scene has no grid");

    public static PlayerPosition Figure => PlayerPosition.Instance ?? throw new LevelDataException("the scene has no figure");

    public static GameManager Manager => GameManager.Instance ?? throw new LevelDataException("the scene has no manager of play");
}
