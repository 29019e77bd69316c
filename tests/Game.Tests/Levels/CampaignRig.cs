using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Levels;

/// <summary>A campaign level's scene over the shipped data, stepped at 60 frames a second, optionally with a replay's input.</summary>
internal sealed class CampaignRig : IDisposable
{
    public const int Second = 60;

    /// <param name="prepare">Runs on the fresh game before the scene loads (to put a save in place, for one).</param>
    public CampaignRig(string script, Action<HeadlessGame>? prepare = null)
    {
        Game = new HeadlessGame().WithShippedData();
        prepare?.Invoke(Game);
        Level = CampaignLevels.All.First(level => level.Script == script);
        Game.Load(script, CampaignLevelScene.For(Level));
    }

    public HeadlessGame Game { get; }

    public CampaignLevel Level { get; }

    public InputScriptPlayer? Replay { get; set; }

    public static GraphManager Graph => GraphManager.Instance!;

    public static PlayerPosition Figure => PlayerPosition.Instance!;

    /// <summary>The running level's script has dressed the board and the figure stands still (walked in): a scripted player's first wait.</summary>
    public static bool ScriptDressed() => Dressed<Game.Levels.LevelScript>() && Figure.roadIndex == -1;

    /// <summary>The running level's script of type <typeparamref name="T"/>, or null before its scene runs (a scripted player's waits ask it).</summary>
    public static T? Running<T>()
        where T : Game.Levels.LevelScript => Engine.Runtime.GameRuntime.Current?.FindAll<T>().FirstOrDefault();

    /// <summary>The running level's script of type <typeparamref name="T"/> has dressed the board.</summary>
    public static bool Dressed<T>()
        where T : Game.Levels.LevelScript => Running<T>() is { isLoad: true };

    public static GameManager Manager => GameManager.Instance!;

    public static string Replays => Path.Combine(HeadlessGame.CheckoutRoot, "docs", "replays");

    public Camera BoardCamera => Game.Runtime.FindAll<Camera>().Single(camera => camera.SceneObject.CompareTag(MainCamera.Tag));

    public T Script<T>()
        where T : Game.Levels.LevelScript => Game.Runtime.FindAll<T>().Single();

    /// <summary>Plays docs/replays/<paramref name="file"/> from the next frame on.</summary>
    public void PlayReplay(string file) => Replay = new InputScriptPlayer(InputScript.Load(Path.Combine(Replays, file)));

    /// <summary>One frame, with the replay's input for it when there is a replay.</summary>
    public void Step()
    {
        var runtime = Game.Runtime;
        runtime.Step(HeadlessGame.Frame, Replay?.Next(runtime.Time.FrameCount + 1, runtime) ?? new RawInput());
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails with the log after <paramref name="limit"/> frames.</summary>
    public void StepUntil(Func<bool> done, int limit)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < limit, $"Still waiting after {limit} frames. Errors: {string.Join(" | ", Game.Errors)}");
            Step();
        }
    }

    /// <summary>The hidden piece of the locked block at <paramref name="locked"/>.</summary>
    public static ImagineBlock Hidden(CellKey locked) => ((LockedImaginedBlock)Graph.GetBasicBlock(locked.Layer, locked.Index)!).imagineBlock!;

    /// <summary><paramref name="piece"/> out of the bag as the current piece and dropped on <paramref name="index"/> (taken off its cell first), then one frame.</summary>
    public void Lay(ImagineBlock piece, int index)
    {
        if (piece.currentLink is not null)
        {
            Graph.RemoveBlock(piece.layer, piece.index);
        }

        Graph.SetImagineBlock(piece, index);
        Manager.currentBlock = piece;
        Step();
    }

    /// <summary>Skips an intro, then steps until the board is dressed and the figure has walked in to <paramref name="walkIn"/>.</summary>
    public void Dress(Game.Levels.LevelScript script, int walkIn)
    {
        Step();
        (script as Game.Levels.VideoLevelScript)?.SkipAnim();
        StepUntil(() => script.isLoad && Figure.pos.Index == walkIn && Figure.roadIndex == -1, limit: 10 * Second);
    }

    public void Dispose() => Game.Dispose();
}
