namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    /// <summary>Each block of a closed shape pays one more step and this many points.</summary>
    public const int PointsPerClosedBlock = 5;

    // Scratch of the shape searches, kept to spare allocations on every placement and hover.
    private readonly Queue<RougeNode> shapeQueue = new();
    private readonly HashSet<RougeNode> shapeVisited = [];
    private readonly List<RougeNode> shapeResults = [];

    /// <summary>
    /// Scores the closed shape reachable from <paramref name="checkNode"/> on its layer: every closed block it
    /// reaches that has not paid yet pays once (bridges and stairs spread the search but never pay), as one more
    /// step and <see cref="PointsPerClosedBlock"/> points each. A block pays once in its life, so a straight closed
    /// by both of its links, or a shape touched again later, is not paid twice.
    /// </summary>
    public void CheckScore(RougeNode checkNode)
    {
        ArgumentNullException.ThrowIfNull(checkNode);
        var count = 0;
        foreach (var block in ClosedShape(checkNode, preview: false))
        {
            if (!block.isReward && !block.type.IsBridge() && !block.type.IsStair())
            {
                block.isReward = true;
                count++;
            }
        }

        if (count > 0)
        {
            gameManager?.MinusStep(count);
            gameManager?.AddScore(count * PointsPerClosedBlock);
        }
    }

    /// <summary>Shows the blocks of the closed shape a hovered piece would close with their highlighted picture.</summary>
    public void PreCheckScore(RougeNode checkNode)
    {
        ArgumentNullException.ThrowIfNull(checkNode);
        foreach (var block in ClosedShape(checkNode, preview: true))
        {
            preCheck.Add(block);
        }

        foreach (var block in preCheck)
        {
            ShowPicture(block, highlighted: true);
        }
    }

    /// <summary>
    /// The closed blocks of the start node's layer that the search reaches, in the order it tests them; nodes of
    /// blocks that already paid are not entered from outside, and a node taken once is never queued again.
    /// </summary>
    private IEnumerable<SingleBlock> ClosedShape(RougeNode checkNode, bool preview)
    {
        var layer = checkNode.block.layer;
        shapeQueue.Clear();
        shapeVisited.Clear();
        shapeQueue.Enqueue(checkNode);
        while (shapeQueue.TryDequeue(out var n))
        {
            shapeVisited.Add(n);
            var block = n.block;
            var closed = block.layer == layer && (preview ? block.CanCheckScorePre(n, shapeResults) : block.CanCheckScore(n, shapeResults));
            if (!closed)
            {
                continue;
            }

            foreach (var k in shapeResults)
            {
                if (!k.block.isReward && !shapeVisited.Contains(k))
                {
                    shapeQueue.Enqueue(k);
                }
            }

            yield return block;
        }
    }

    /// <summary>A block's normal or highlighted picture; lockable blocks and pieces have one picture only.</summary>
    private void ShowPicture(SingleBlock block, bool highlighted)
    {
        if (block.SpriteRenderer is { } renderer && !block.type.IsUniversal())
        {
            renderer.Sprite = (highlighted ? blockHighlightSprites : blockSprites)[block.spriteIndex + block.GetColor()];
        }
    }
}
