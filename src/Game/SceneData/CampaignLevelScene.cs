using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The scene of a built campaign level: the level scene over its board (<see cref="LevelScene"/>, the load left
/// to the level script's opening step), the UI camera, the collectibles book with its button in the upper left
/// corner, then the level's own objects, its level end with the values of its manifest place and its burst
/// of delight, the way back to the menu (Esc and a button), the chapter's painted sky behind the board and the
/// chapter's music; every <see cref="GirlAnimationTrigger"/> the level
/// made is wired to the figure and the grid.
/// </summary>
public static class CampaignLevelScene
{
    /// <summary>The bag's satchel has the lower right corner of a level; the book's button goes to the upper left, beside the way back.</summary>
    public static readonly Vector3 BookButtonAt = new(-5.9f, 4.15f, 0f);

    /// <summary>Behind everything the board draws.</summary>
    public const int SkyOrder = -1000;

    /// <summary>The sky hangs this far behind the camera, far behind the board.</summary>
    public const float SkyDistance = 20f;

    public static Action<Scene> For(CampaignLevel level) => scene => Build(scene, level);

    public static void Build(Scene scene, CampaignLevel level)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(level);
        var data = level.Line.Scene ?? throw new ArgumentException($"{level.Script} is not built yet", nameof(level));
        LevelScene.Build(scene, level.Line.Board, data.View);
        LevelScene.Components<GraphManager>(scene).Single().palette = level.Palette;
        LevelScene.Components<GameManager>(scene).Single().doubleImagine = data.TwoPieces;

        // The script starts the load itself, in its opening step.
        foreach (var opening in scene.AllObjects().SelectMany(item => item.GetComponents<LevelOpening>()))
        {
            opening.Enabled = false;
        }

        // The level's panels, the book and the end panel are drawn by the UI camera.
        var board = LevelScene.UseUiCamera(scene);
        var bookClose = CollectionBookScene.Build(scene);
        MoveBookButton(scene);
        var figure = scene.AllObjects().Single(item => item.CompareTag(FigureFactory.Tag)).Transform;
        data.Build(new LevelSceneParts(scene, level, board, figure));
        var end = LevelEnd.Build(scene, level, data, figure);
        CelebrationFactory.Create(scene, end, Levels.LevelManifest.Palette(level.Chapter));
        if (data.GoalLight)
        {
            LevelProps.GoalLight(scene);
        }

        WaysBack.FromBoard(scene, bookClose);
        Sky(scene, board, level.Chapter);
        Music(scene, level.Chapter);
        WireGirlTriggers(scene);
    }

    private static void MoveBookButton(Scene scene)
    {
        var book = LevelScene.Components<CollectionUI>(scene).Single();
        if (book.Spot?.Transform.Parent is { } button)
        {
            button.LocalPosition = BookButtonAt;
        }
    }

    /// <summary>The chapter's painted sky rides on the board's camera, large enough for its widest zoom.</summary>
    public static void Sky(Scene scene, Camera board, int chapter)
    {
        var sky = scene.CreateObject("Chapter Sky", board.Transform);
        sky.Transform.LocalPosition = new Vector3(0f, 0f, SkyDistance);
        var renderer = sky.AddComponent<SpriteRenderer>();
        var height = 2f * LevelScene.MaxSize;
        renderer.Sprite = Sprite.Centered(SpriteNames.Background(Levels.LevelManifest.Palette(chapter)), height * 16f / 9f, height);
        renderer.SortingOrder = SkyOrder;
    }

    /// <summary>The chapter's music loop, from the first frame (the shell's music ends when a level opens).</summary>
    private static void Music(Scene scene, int chapter)
    {
        var source = scene.CreateObject("Chapter Music").AddComponent<AudioSource>();
        source.Clip = Sounds.Chapter(chapter + 1);
        source.Loop = true;
        source.MixerGroup = GameMixers.MusicGroup;
    }

    private static void WireGirlTriggers(Scene scene)
    {
        var grid = LevelScene.Components<MapGrid>(scene).Single();
        var figure = LevelScene.Components<PlayerPosition>(scene).Single();
        foreach (var trigger in LevelScene.Components<GirlAnimationTrigger>(scene))
        {
            trigger.FigureGridIndex ??= () => figure.pos.Index;
            trigger.GridPosition ??= grid.GetPos3;
        }
    }
}
