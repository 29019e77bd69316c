using Roadfold.Game.Play;

namespace Roadfold.Game.Levels;

/// <summary>
/// The walks a level script asks of the figure: to a fixed cell, the walk-in from the level's start with taps
/// refused until the figure arrives, and the end walk from the exit to the final cell.
/// </summary>
public static class Walks
{
    /// <summary>A walk to the cell of grid index <paramref name="index"/>; true when the figure accepted it.</summary>
    public static bool To(int index) => LevelServices.Figure.Move(LevelServices.Grid.GetNewCoordinate(index));

    /// <summary>The walk-in, once, right after the dressing: a refused walk leaves movement free.</summary>
    public static void In(int start)
    {
        if (To(start))
        {
            LevelServices.Figure.LockMove();
        }
    }

    /// <summary>Every frame after the dressing: the figure on the walk-in's cell may be moved again.</summary>
    public static void ReleaseAt(int start)
    {
        if (LevelServices.Figure.pos.Index == start)
        {
            LevelServices.Figure.UnlockMove();
        }
    }

    /// <summary>
    /// The end walk as a level's frame runs it: on the first frame the figure's cell is <paramref name="exit"/>
    /// while <paramref name="isMove"/> holds, <paramref name="isMove"/> is cleared and the end walk to
    /// <paramref name="final"/> runs (not retried if refused). True on that frame.
    /// </summary>
    public static bool EndAt(int exit, int final, ref bool isMove, bool clearsStage = true, bool closesMenu = false, bool locksPiece = true)
    {
        if (!isMove || LevelServices.Figure.pos.Index != exit)
        {
            return false;
        }

        isMove = false;
        End(final, clearsStage, closesMenu, locksPiece);
        return true;
    }

    /// <summary>
    /// The end walk: the running walk is dropped, the current piece can no longer be dragged (unless the level leaves
    /// it, <paramref name="locksPiece"/> false), and the figure walks
    /// to <paramref name="final"/>; if it accepts, movement is locked, (unless the level keeps its camera) the
    /// camera eases back and (where the level says so) the bag closes. A refused end walk leaves movement free; true
    /// when accepted.
    /// </summary>
    public static bool End(int final, bool clearsStage = true, bool closesMenu = false, bool locksPiece = true)
    {
        var figure = LevelServices.Figure;
        figure.StopWalking();
        if (locksPiece && LevelServices.Manager.currentBlock?.sprite?.GetComponent<BlockDrag>() is { } drag)
        {
            drag.canDrag = false;
        }

        if (!To(final))
        {
            return false;
        }

        figure.LockMove();
        if (clearsStage && GameCameraController.Instance is { } camera)
        {
            camera.stageClear = true;
        }

        if (closesMenu)
        {
            LevelServices.Manager.CloseMenu();
        }

        return true;
    }
}
