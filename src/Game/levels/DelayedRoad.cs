using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels;

/// <summary>
/// Roads that a piece lying on a cell opens after a sequence, and that close as soon as it leaves: the piece
/// arrives and the arrival flip-book (<c>anim1In</c>) is shown and played; once it has finished, and while the
/// opening one (<c>anim1</c>) is idle, the road is armed (a level's <c>isAnimTrigger</c>), the opening flip-book
/// plays and the roads are made (at once, or by the script's method run by name after a delay, as
/// <c>SetRoad1</c> does). The piece anywhere else: the arrival is hidden, the roads are cut every frame, and
/// once both the opening and the closing (<c>anim1back</c>) flip-books are idle an armed road is disarmed and
/// the closing one plays. A glide (<c>anim1Out</c>'s <see cref="LerpAnimation"/>) may be enabled once the
/// opening flip-book has finished while armed. Only the armed flag goes back and forth.
/// </summary>
public sealed class DelayedRoad
{
    /// <summary>Seconds from the opening flip-book's start to the run of a road method.</summary>
    public const float RoadDelay = 2f;

    private readonly Behaviour script;
    private readonly int cell;
    private readonly SpriteSequencePlay arrive;
    private readonly SpriteSequencePlay open;
    private readonly SpriteSequencePlay close;
    private readonly LevelRoad[] roads;
    private readonly string? roadMethod;

    /// <param name="roadMethod">The script's method that makes the roads <see cref="RoadDelay"/> after the opening starts (it calls <see cref="MakeRoads"/>); null makes them at once.</param>
    public DelayedRoad(Behaviour script, int cell, SpriteSequencePlay arrive, SpriteSequencePlay open, SpriteSequencePlay close, LevelRoad[] roads, string? roadMethod = null)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(arrive);
        ArgumentNullException.ThrowIfNull(open);
        ArgumentNullException.ThrowIfNull(close);
        ArgumentNullException.ThrowIfNull(roads);
        (this.script, this.cell, this.arrive, this.open, this.close, this.roads, this.roadMethod) = (script, cell, arrive, open, close, roads, roadMethod);
    }

    /// <summary>The opening has started for the piece now on the cell (a level's <c>isAnimTrigger</c>).</summary>
    public bool Armed { get; private set; }

    /// <summary>The opening has started and its flip-book has finished: the road stands (or will, within its delay).</summary>
    public bool Opened => Armed && !open.playing;

    /// <summary>The piece lies on the cell.</summary>
    public bool Holds(ImagineBlock piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        return piece.index == cell;
    }

    /// <summary>One frame with the current piece, whether it lies on the cell (<paramref name="occupied"/>) or not.</summary>
    public void Step(bool occupied)
    {
        if (occupied)
        {
            Arrive();
            return;
        }

        arrive.SceneObject.SetActive(false);
        CutRoads();
        if (Armed && !close.playing && !open.playing)
        {
            Armed = false;
            close.playing = true;
        }
    }

    /// <summary>Enables the glide of <paramref name="glide"/> once the opening has finished while armed; true when it is enabled now.</summary>
    public bool Glide(SceneObject? glide)
    {
        if (!Opened || glide?.GetComponent<LerpAnimation>() is not { } lerp)
        {
            return false;
        }

        lerp.Enabled = true;
        return true;
    }

    public void MakeRoads()
    {
        foreach (var road in roads)
        {
            road.Make();
        }
    }

    public void CutRoads()
    {
        foreach (var road in roads)
        {
            road.Cut();
        }
    }

    private void Arrive()
    {
        var arrival = arrive.SceneObject;
        if (!arrival.ActiveSelf)
        {
            arrival.SetActive(true);
            arrive.playing = true;
        }

        if (!arrival.ActiveSelf || arrive.playing || open.playing || Armed)
        {
            return;
        }

        Armed = true;
        open.playing = true;
        if (roadMethod is null)
        {
            MakeRoads();
        }
        else
        {
            script.Invoke(roadMethod, RoadDelay);
        }
    }
}
