using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// A block released by a placement: a piece laid on the spot's cell while the spot's waiting picture (for
/// example <c>anim1In</c>) is shown hides it, shows and plays its release flip-book (<c>anim1Out</c>), shows
/// bag button k, and asks for the script's disappear method 2.4 s later. Once released, it waits no more.
/// </summary>
public sealed class ReleaseSpot
{
    public const float Delay = 2.4f;

    private readonly Behaviour script;
    private readonly int cell;
    private readonly SceneObject waiting;
    private readonly SceneObject release;
    private readonly int button;
    private readonly string method;

    public ReleaseSpot(Behaviour script, int cell, SceneObject waiting, SceneObject release, int button, string method)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(waiting);
        ArgumentNullException.ThrowIfNull(release);
        (this.script, this.cell, this.waiting, this.release, this.button, this.method) = (script, cell, waiting, release, button, method);
    }

    /// <summary>One frame with <paramref name="piece"/> (the current piece, or null); true on the frame it releases.</summary>
    public bool Step(ImagineBlock? piece)
    {
        if (piece is null || piece.index != cell || !waiting.ActiveSelf)
        {
            return false;
        }

        waiting.SetActive(false);
        release.PlaySequence();

        LevelServices.Manager.ActiveButton(button);
        script.Invoke(method, Delay);
        return true;
    }
}
