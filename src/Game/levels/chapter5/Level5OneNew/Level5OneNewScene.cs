using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5OneNewCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5OneNew": the foundry's first level after its painted intro, with the script piece's picture and its
/// copy at the collect spot, the two grates that warm while the piece lies on them, the cog that turns while the
/// figure stands by it, the pipe over the spur that steams while the figure stands under it, and the two
/// pictures of collectible 13; its level end waits at the exit row's far end, which only the end walk reaches.
/// </summary>
public static class Level5OneNewScene
{
    public const string Name = "Level5OneNew";

    public const string Title = "The Copper Grates";

    public const string Done = "The grates are warm";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(-0.7f, 3.9f);

    /// <summary>Below every road but the exit row's final cell.</summary>
    public const float EndLine = 1.5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done };

    private const int ArchPicture = BlockType.LastSocket;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;

        // The figure waits at the start, where the walk-in sets off, not at the world's origin.
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5OneNew>();
        IntroFilm.Build(scene, script, parts.Level.Chapter, Title);
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = FoundryProps.Placeholder(parts, "Imagine Block", BlockType.PieceOnTop, SpotKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", SpotCell, SpotKey.Layer, ArchPicture);
        var (left1, waiting1, arrived1) = FoundryProps.Grate(scene, "Grate1", FoundryProps.OnTop(GrateOneCell, Vector2.Zero));
        (script.anim1In, script.anim1, script.anim1Out) = (left1.SceneObject, waiting1.SceneObject, arrived1.SceneObject);
        var (left2, waiting2, arrived2) = FoundryProps.Grate(scene, "Grate2", FoundryProps.OnTop(GrateTwoCell, Vector2.Zero));
        (script.anim2In, script.anim2, script.anim2Out) = (left2.SceneObject, waiting2.SceneObject, arrived2.SceneObject);
        script.item = FoundryProps.Standing(scene, "Pipe Rail", FoundrySprites.Rail, FoundrySprites.RailSize, FoundryProps.OnTop(PipeCell(1), new Vector2(-0.2f, 0.1f)));
        script.animations =
        [
            LevelProps.Loop(scene, "Hall Cog", FoundrySprites.CogTurn(), FoundryProps.CogTurn, FoundryProps.OnTop(CogPlaceCell, FoundryProps.CogLift), FoundryProps.PropOrder).SceneObject,
            LevelProps.Puffs(scene, "Pipe Steam", FoundryProps.OnTop(PipeCell(1), new Vector2(0.1f, 0.5f)), 1.4f).SceneObject,
        ];
        script.collection =
        [
            LevelProps.CollectionOver(scene, "Collection", Level5OneNew.Collectible, GrateOneCell),
            LevelProps.CollectionOver(scene, "Collection2", Level5OneNew.Collectible, GrateTwoCell),
        ];
    }

    /// <summary>The k-th cell of the spur under the pipe, from its fork end.</summary>
    private static GridCell PipeCell(int k) => new(ForkCell.I, ForkCell.J - 2 - k);
}
