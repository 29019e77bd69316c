using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// A chapter's picture puzzle: solved once every piece sits on its place, or at once when the campaign has
/// passed <see cref="level"/>. It stays solved for the scene's life.
/// </summary>
public sealed class FetchTo : Behaviour
{
    /// <summary>The "PassedLevel" value from which the puzzle counts as solved.</summary>
    public int level;

    public List<PuzzleMove> puzzles = [];

    public bool ending;

    /// <summary>Shown by the menu's start touch.</summary>
    public SceneObject? endTarget;

    public SceneObject? endTip;

    /// <summary>Played once when the last piece is placed.</summary>
    public AudioClip? finish;

    public AudioSource? audioSource;

    public bool isPlay;

    protected override void Start()
    {
        ending = false;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (puzzles.TrueForAll(piece => piece.fetched))
        {
            if (!isPlay)
            {
                isPlay = true;
                audioSource?.PlayOneShot(finish);
            }

            ending = true;
        }
        else if (Game.Prefs.GetInt(ProgressKeys.PassedLevel) >= level)
        {
            ending = true;
        }

        if (ending && Runtime?.Services.Get<ClockChangeSprite>() is { CanPlay: true })
        {
            endTip?.SetActive(true);
        }
    }
}
