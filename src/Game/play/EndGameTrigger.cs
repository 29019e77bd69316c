using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Play;

/// <summary>
/// Ends a level scene: once the watched object crosses a line it records the player's progress and, after a delay,
/// shows the end object or loads the next scene. It also says whether the next level may be opened.
/// </summary>
public sealed class EndGameTrigger : Behaviour, INextLevelGate
{
    /// <summary>The watched object.</summary>
    public Transform? triggerTarget;

    public TriggerType triggerType;

    /// <summary>The line: an x value for <see cref="TriggerType.Right"/> and <see cref="TriggerType.Left"/>, a y value otherwise.</summary>
    public float xLimit;

    /// <summary>Seconds from the crossing to the end action.</summary>
    public float time;

    /// <summary>The line has been crossed; it stays so even if the watched object comes back.</summary>
    public bool ending;

    /// <summary>Shown at the end when <see cref="hasEndObj"/> is set.</summary>
    public SceneObject? endObj;

    /// <summary>Show <see cref="endObj"/> rather than load <see cref="targetScene"/>.</summary>
    public bool hasEndObj = true;

    /// <summary>Seconds since the crossing.</summary>
    public float t;

    public string targetScene = string.Empty;

    /// <summary>The chapter progress value of this level.</summary>
    public int passedIndex;

    /// <summary>The level number this level opens.</summary>
    public int lastLevel;

    /// <summary>The scene's button to the next level; it is only usable once that level is open.</summary>
    public SceneObject? nextLevelButton;

    /// <summary>The next level is open: the stored "LastLevel" has reached <see cref="lastLevel"/>.</summary>
    public bool canJumpToNextLevel() => Game.Prefs.GetInt(ProgressKeys.LastLevel) >= lastLevel;

    protected override void Start()
    {
        t = 0f;
        if (!canJumpToNextLevel() && nextLevelButton?.GetComponent<UiButton>() is { } button)
        {
            button.Interactable = false;
        }
    }

    protected override void Update()
    {
        if (triggerTarget is not null && IsPastLine(triggerTarget.Position))
        {
            ending = true;
        }

        if (!ending)
        {
            return;
        }

        t += Time.DeltaTime;
        RecordProgress();
        if (t <= time)
        {
            return;
        }

        if (hasEndObj)
        {
            endObj?.SetActive(true);
        }
        else
        {
            Game.Scenes.Load(targetScene);
        }
    }

    private bool IsPastLine(System.Numerics.Vector3 at) => triggerType switch
    {
        TriggerType.Right => at.X > xLimit,
        TriggerType.Left => at.X < xLimit,
        TriggerType.Up => at.Y > xLimit,
        _ => at.Y < xLimit,
    };

    /// <summary>
    /// Both chapter keys in one frame, so that a scene left on the first ending frame still records this level as
    /// the current one. Repeating equal values writes nothing: the preferences save only what changed.
    /// </summary>
    private void RecordProgress()
    {
        var prefs = Game.Prefs;
        if (prefs.GetInt(ProgressKeys.PassedLevel) < passedIndex)
        {
            prefs.SetInt(ProgressKeys.PassedLevel, passedIndex);
        }

        prefs.SetInt(ProgressKeys.CurrentLevel, passedIndex);
        if (prefs.GetInt(ProgressKeys.LastLevel) < lastLevel)
        {
            prefs.SetInt(ProgressKeys.LastLevel, lastLevel);
        }
    }
}
