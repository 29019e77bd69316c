using Roadfold.Engine.Input;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Play;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// The tutorial's scene over the shipped data, stepped at 60 frames a second, optionally with a replay's input;
/// <see cref="Dress"/> skips the intro and waits for the dressed board.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public const int Second = 60;

    private readonly CampaignRig level;

    /// <param name="prepare">Runs on the fresh game before the scene loads (to put a save in place, for one).</param>
    public TutorialRig(Action<HeadlessGame>? prepare = null)
    {
        level = new CampaignRig(Level1Scene.Name, prepare);
        Script = level.Script<Level1>();
    }

    public HeadlessGame Game => level.Game;

    public Level1 Script { get; }

    public InputScriptPlayer? Replay
    {
        get => level.Replay;
        set => level.Replay = value;
    }

    public static GraphManager Graph => GraphManager.Instance!;

    public static PlayerPosition Figure => PlayerPosition.Instance!;

    public static GameManager Manager => GameManager.Instance!;

    public static ImagineBlock Piece => ((LockedImaginedBlock)Graph.GetBasicBlock(Level1.LockedBlock.Layer, Level1.LockedBlock.Index)!).imagineBlock!;

    public static Node LinkFrom => Graph.GetBasicBlock(Level1.LinkFrom.Block.Layer, Level1.LinkFrom.Block.Index)!.nodes[Level1.LinkFrom.Node]!;

    public static Node LinkTo => Graph.GetBasicBlock(Level1.LinkTo.Block.Layer, Level1.LinkTo.Block.Index)!.nodes[Level1.LinkTo.Node]!;

    /// <summary>Both directions of the bridging link are there.</summary>
    public static bool Linked => LinkFrom.neighbors.Contains(LinkTo) && LinkTo.neighbors.Contains(LinkFrom);

    public static string Replays => Path.Combine(HeadlessGame.CheckoutRoot, "docs", "replays");

    /// <summary>Skips the intro once the scene has started and steps until the board is dressed.</summary>
    public void Dress()
    {
        Game.Step();
        Script.SkipAnim();
        Game.StepUntil(() => Script.isLoad, limit: 5 * Second);
    }

    /// <summary>One frame of <paramref name="seconds"/> with no input.</summary>
    public void Frame(float seconds) => Game.Runtime.Step(seconds, new RawInput());

    public void Step() => level.Step();

    public void StepUntil(Func<bool> done, int limit) => level.StepUntil(done, limit);

    public void Dispose() => level.Dispose();
}
