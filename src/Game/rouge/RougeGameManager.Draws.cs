using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGameManager
{
    /// <summary>
    /// The normal draw, after every placement, on the D key, when a target is reached and when the run starts: a
    /// road piece of a group weighted by the run parameters, in a new colour, with its reveal.
    /// </summary>
    public void RandomNormal()
    {
        var param = RougeModeReference.Instance?.param ?? new RougeModeParam();
        for (var attempt = 0; ; attempt++)
        {
            BeginDraw((RougeBlockType)PieceDraws.Normal(Random, param));

            // The road groups always pass; the bound only guards a table that someday deals a piece that cannot.
            if (CheckType() || attempt >= FullTableDraw.MaxRedrawDepth)
            {
                break;
            }
        }

        Invoke(nameof(ChangeView), NewPieceViewDelay);
    }

    /// <summary>The S key: a dead end.</summary>
    public void RandomDead() => Draw(PieceDraws.DeadEnds);

    public void RandomTriple() => Draw(PieceDraws.Triples);

    public void RandomSquare() => Draw(RougeBlockType.Crossing);

    public void RandomLadder() => Draw(PieceDraws.Stairs);

    public void RandomStair() => Draw(PieceDraws.LadderSlots);

    public void RandomSquareStair() => Draw((RougeBlockType)PieceDraws.SquareStair(Random));

    public void RandomBridge() => Draw((RougeBlockType)Random.Between(PieceDraws.FirstBridge, PieceDraws.LastDrawnBridge));

    public void RandomAll() => Draw((RougeBlockType)Random.Between(PieceDraws.FirstAnyType, PieceDraws.LastAnyType));

    /// <summary>A stored lockable block or piece (types 44 to 51), shown with its own picture.</summary>
    public void GetBlock(int t) => Draw((RougeBlockType)t);

    /// <summary>Keeps the current piece's type as a prop unit, then draws a new piece.</summary>
    public void StoreBlock()
    {
        PropsManager.Instance?.GetProp(PropsManager.StoredGetProp, (int)type);
        RandomNormal();
    }

    /// <summary>
    /// The R key: the piece turns a quarter, keeping its colour, without a reveal; a row or a piece that does not
    /// turn stays as it is. The landing layer is computed again for the turned piece on the next frame.
    /// </summary>
    public void RotateBlock()
    {
        if (isMultiple || PieceDraws.Turned((int)type) is not { } turned)
        {
            return;
        }

        type = (RougeBlockType)turned;
        if (Board is { } board)
        {
            ShowUnder(PiecePicture(board, type, color, highlighted: false));
        }

        tmpView?.GetComponent<NextViewController>()?.AnimPlay();
        preIndex = PreviewStale;
        Invoke(nameof(ChangeView), TurnViewDelay);
    }

    /// <summary>Whether the board offers the open exit a piece of the drawn type needs; every other type passes.</summary>
    public bool CheckType() => Board is not { } board || type switch
    {
        RougeBlockType.PieceLeft => board.leftImagineCount > 0,
        RougeBlockType.PieceRight => board.rightImagineCount > 0,
        RougeBlockType.PieceOverUpRight => board.rightUpCount > 0,
        RougeBlockType.PieceOverDownRight => board.rightDownCount > 0,
        _ => true,
    };

    /// <summary>
    /// The full-table draw over the sixteen weights: a roll from 1 to 69 picks a band; lift, obstacle and key bands
    /// draw again, as does a piece the board cannot take yet, each chain at most
    /// <see cref="FullTableDraw.MaxRedrawDepth"/> draws deep.
    /// </summary>
    public void RandomBlock() => RandomBlock(0);

    private void RandomBlock(int depth)
    {
        isMultiple = false;
        HideRowViews();
        color = RandomColor();
        var roll = Random.Between(FullTableDraw.FirstRoll, FullTableDraw.LastRoll);
        Log.Message($"{roll}");
        var (band, redraws) = FullTableDraw.Of(roll, Weights());
        if (band == FullTableDraw.MultipleBand)
        {
            isMultiple = true;
            multipleBlock = new MultipleBlock(Random, colors);
        }
        else if (band >= 0)
        {
            type = (RougeBlockType)PieceDraws.Pick(Random, FullTableDraw.BandTypes[band]);
        }

        for (var again = 0; again < redraws && depth < FullTableDraw.MaxRedrawDepth; again++)
        {
            RandomBlock(depth + 1);
        }

        if (!CheckType() && depth < FullTableDraw.MaxRedrawDepth)
        {
            RandomBlock(depth + 1);
        }

        if (depth == 0)
        {
            ShowFullTableDraw();
        }
    }

    /// <summary>The preview of a full-table draw: a row is shown at once; any other piece is revealed.</summary>
    private void ShowFullTableDraw()
    {
        if (Board is not { } board)
        {
            return;
        }

        if (isMultiple && multipleBlock is { } row && type < RougeBlockType.LockableLowerLeft)
        {
            ShowRow(board, row);
            return;
        }

        ShowUnder(PiecePicture(board, type, color, highlighted: false));
        StartReveal();
    }

    /// <summary>A row's first block on both previews and its other blocks on their children, stacked up the screen.</summary>
    private void ShowRow(RougeGraphManager board, MultipleBlock row)
    {
        var first = board.blockSprites[row.blocks[0]];
        Renderer(tmpView)?.Sprite = first;
        Renderer(nextView)?.Sprite = first;
        for (var k = 1; k < row.num; k++)
        {
            var offset = new System.Numerics.Vector3(row.dir * 7f * k, 4f * k, k);
            foreach (var view in (ReadOnlySpan<Engine.Scene.SceneObject?>)[tmpView, nextView])
            {
                if (Child(view, k - 1) is { } child)
                {
                    child.GetComponent<SpriteRenderer>()?.Sprite = board.blockSprites[row.blocks[k]];
                    child.Transform.LocalPosition = offset;
                    child.SetActive(true);
                }
            }
        }
    }

    private void Draw(IReadOnlyList<int> choices) => Draw((RougeBlockType)PieceDraws.Pick(Random, choices));

    private void Draw(RougeBlockType drawn)
    {
        BeginDraw(drawn);
        Invoke(nameof(ChangeView), NewPieceViewDelay);
    }

    /// <summary>The frame every draw shares: a single piece in a new colour, its picture on the second preview, the reveal.</summary>
    private void BeginDraw(RougeBlockType drawn)
    {
        isMultiple = false;
        HideRowViews();
        color = RandomColor();
        type = drawn;
        if (Board is { } board)
        {
            ShowUnder(PiecePicture(board, type, color, highlighted: false));
        }

        StartReveal();
    }

    private void StartReveal()
    {
        isRandom = true;
        preIndex = PreviewStale;
    }

    private void ShowUnder(Sprite picture)
    {
        if (Renderer(underView) is { } under)
        {
            under.Sprite = picture;
            under.Enabled = true;
        }
    }

    /// <summary>A colour value of <see cref="colors"/>, each equally likely.</summary>
    public int RandomColor() => colors.Count == 0 ? 0 : colors[Random.Between(0, colors.Count - 1)];

    private int[] Weights() =>
    [
        SingleRate, MultipleRate, RoofRate, OneWayRoadRate, TwoWayRoadRate, ThreeWayRoadRate, FourWayRoadRate, TwoWayLadderRate,
        ThreeWayLadderRate, FourWayLadderRate, StairRate, ImagineRate, UpDownLiftRate, LeftRightLiftRate, ObstacleRate, KeyRate,
    ];

    /// <summary>
    /// The picture of a piece of <paramref name="shown"/>: its block picture (the highlighted one when it would close
    /// a shape) in its first colour, or for lockable blocks and pieces their own picture.
    /// </summary>
    private static Sprite PiecePicture(RougeGraphManager board, RougeBlockType shown, int tint, bool highlighted)
    {
        if (shown.IsUniversal())
        {
            return board.ImagineBlockSprites[shown - RougeBlockType.LockableLowerLeft];
        }

        var entry = new SingleBlock(0, 0, shown, tint).spriteIndex;
        return (highlighted ? board.blockHighlightSprites : board.blockSprites)[entry];
    }
}
