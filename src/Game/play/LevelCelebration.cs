using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

/// <summary>
/// The end of a level's small moment of delight: on the first frame the level-end trigger has seen its line
/// crossed, the burst appears at the watched figure and plays, and the chime sounds, in the wait before the
/// end panel.
/// </summary>
public sealed class LevelCelebration : Behaviour
{
    public EndGameTrigger? trigger;

    /// <summary>Built hidden; its animation plays when it is shown.</summary>
    public SceneObject? burst;

    /// <summary>Where the burst sits from the figure's feet: about its chest.</summary>
    public Vector3 offset;

    public AudioClip? chime;

    /// <summary>The burst has played; it plays once per level.</summary>
    public bool played;

    protected override void Update()
    {
        if (played || trigger is not { ending: true })
        {
            return;
        }

        played = true;
        if (burst is not null)
        {
            var at = trigger.triggerTarget?.Position ?? Transform.Position;
            burst.Transform.Position = at + offset;
            burst.SetActive(true);
        }

        OneShot.Play(this, chime);
    }
}
