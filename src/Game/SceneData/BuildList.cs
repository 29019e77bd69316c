using Roadfold.Engine.Runtime;

namespace Roadfold.Game.SceneData;

/// <summary>The game's scenes in build-index order. Add a scene here when it has a builder.</summary>
public static class BuildList
{
    public static void Register(SceneDirector scenes)
    {
        scenes.Add(DemoScene.Name, DemoScene.Build);
        scenes.Add(BoardReviewScene.Name, BoardReviewScene.Build);
    }
}
