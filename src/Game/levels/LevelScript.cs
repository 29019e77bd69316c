using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels;

/// <summary>
/// The base of every level script: one per level scene, beside the board singletons. The scene runs
/// <see cref="OpeningStep"/> once when it starts and <see cref="FrameStep"/> every frame; nothing else calls a
/// level script. A script whose scene data does not fit its level file (a missing block, a block of another
/// kind) stops its step there and says so once in the log, rather than on every frame; the blocks and nodes a
/// script declares it needs (<see cref="RequiredBlocks"/>, <see cref="RequiredNodes"/>) are looked for once,
/// on the first frame the level is loaded, and every one the board lacks is logged then.
/// </summary>
public abstract class LevelScript : Behaviour
{
    /// <summary>The loaded board has been dressed; until then the frame step does nothing.</summary>
    public bool isLoad;

    private readonly SceneDataFaults faults = new();

    private bool boardChecked;

    protected static GraphManager Board => LevelServices.Board;

    protected static MapGrid Grid => LevelServices.Grid;

    protected static PlayerPosition Figure => LevelServices.Figure;

    protected static GameManager Manager => LevelServices.Manager;

    /// <summary>The loader has built the board and put the figure at the start.</summary>
    protected static bool LevelLoaded => GameSaveAndLoad.Instance is { isLoad: true };

    /// <summary>The grid index of the node the figure last reached; layer and node do not count.</summary>
    protected static int FigureCell => Figure.pos.Index;

    /// <summary>The block keyed (<paramref name="layer"/>, <paramref name="index"/>), which must be a <typeparamref name="T"/>.</summary>
    protected static T Block<T>(int layer, int index)
        where T : BasicBlock =>
        Board.GetBasicBlock(layer, index) switch
        {
            T block => block,
            null => throw new LevelDataException($"the board has no block at ({layer}, {index})"),
            var other => throw new LevelDataException($"the block at ({layer}, {index}) is a {other.GetType().Name}, not a {typeof(T).Name}"),
        };

    /// <summary>Node <paramref name="node"/> of the block at (<paramref name="layer"/>, <paramref name="index"/>).</summary>
    protected static Node NodeOf(int layer, int index, int node) =>
        Block<BasicBlock>(layer, index).nodes[node] ?? throw new LevelDataException($"the block at ({layer}, {index}) has no node {node}");

    /// <summary>The hidden piece of the locked block at (<paramref name="layer"/>, <paramref name="index"/>).</summary>
    protected static ImagineBlock HiddenPiece(int layer, int index) =>
        Block<LockedImaginedBlock>(layer, index).imagineBlock ?? throw new LevelDataException($"the locked block at ({layer}, {index}) hides no piece");

    /// <summary>
    /// Frees the pictures of the hidden pieces of the locked blocks keyed <paramref name="lockedBlocks"/> from
    /// their parents, as a frame with a piece in hand does, keeping each where it stands.
    /// </summary>
    protected static void DetachHiddenPieces(CellKey[] lockedBlocks)
    {
        ArgumentNullException.ThrowIfNull(lockedBlocks);
        foreach (var key in lockedBlocks)
        {
            Dressing.PictureOf(HiddenPiece(key.Layer, key.Index)).Detach();
        }
    }

    /// <summary>A scene object the scene data must have set.</summary>
    protected static T FromScene<T>(T? item, string name)
        where T : class => item ?? throw new LevelDataException($"the scene sets no {name}");

    /// <summary>The blocks the script looks up by key, with the kind each must be.</summary>
    protected virtual IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks => [];

    /// <summary>The nodes the script links or unlinks.</summary>
    protected virtual IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [];

    /// <summary>Once, when the scene starts.</summary>
    protected abstract void OpeningStep();

    /// <summary>The one-time dressing of the loaded board; it ends by setting <see cref="isLoad"/>.</summary>
    protected virtual void DressBoard() => isLoad = true;

    /// <summary>
    /// The frame step's gate: false until the level is loaded; on the first frame it is, the board is dressed
    /// (<see cref="DressBoard"/>); true from then on, when the rest of the frame step runs.
    /// </summary>
    protected bool BoardDressed()
    {
        if (!isLoad && LevelLoaded)
        {
            DressBoard();
        }

        return isLoad;
    }

    /// <summary>Every frame.</summary>
    protected abstract void FrameStep();

    /// <summary>Every frame after all the scene's updates, in the levels that have a late step (a prop that follows the figure's final place).</summary>
    protected virtual void LateStep()
    {
    }

    protected sealed override void Start() => Guarded(Step.Opening);

    protected sealed override void Update()
    {
        if (!boardChecked && LevelLoaded)
        {
            boardChecked = true;
            CheckBoard();
        }

        Guarded(Step.Frame);
    }

    protected sealed override void LateUpdate() => Guarded(Step.Late);

    private void CheckBoard()
    {
        var board = GraphManager.Instance;
        foreach (var (key, kind) in RequiredBlocks)
        {
            var block = board?.GetBasicBlock(key.Layer, key.Index);
            if (block is null || !kind.IsInstanceOfType(block))
            {
                Log.Error($"{GetType().Name}: the level file has no {kind.Name} at ({key.Layer}, {key.Index}){(block is null ? "" : $" but a {block.GetType().Name}")}.");
            }
        }

        foreach (var (key, node) in RequiredNodes)
        {
            if (board?.GetBasicBlock(key.Layer, key.Index)?.nodes.ElementAtOrDefault(node) is null)
            {
                Log.Error($"{GetType().Name}: the level file has no node {node} at ({key.Layer}, {key.Index}).");
            }
        }
    }

    /// <summary>One step, its scene-data fault reported once; no delegate is made, as this runs every frame.</summary>
    private void Guarded(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Opening:
                    OpeningStep();
                    break;
                case Step.Frame:
                    FrameStep();
                    break;
                default:
                    LateStep();
                    break;
            }
        }
        catch (LevelDataException fault)
        {
            faults.Report(this, fault.Message);
        }
    }

    private enum Step
    {
        Opening,
        Frame,
        Late,
    }
}
