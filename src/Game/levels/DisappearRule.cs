using Roadfold.Engine.Scene;

namespace Roadfold.Game.Levels;

/// <summary>
/// The rule that makes the scene copy of a collected block vanish, one per pair of bag button and copy: once the
/// button shows its found piece, the figure's surprise hides it and the copy still stands at full alpha, the
/// script's disappear method ("SetDisappear", "SetDisappear2", ...) is asked for, 2.2 s later. It is asked for
/// once per pair: the rule holds for many frames in a row, and every further request would only be ignored by
/// the manager while the copy's vanishing clip plays.
/// </summary>
public sealed class DisappearRule
{
    public const float Delay = 2.2f;

    private readonly Behaviour script;
    private readonly SceneObject? origin;
    private readonly string method;
    private readonly int? button;

    /// <param name="button">The bag button whose piece the copy stood for; null in a level that tests the figure's cell instead.</param>
    public DisappearRule(Behaviour script, SceneObject? origin, string method, int? button = null)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentException.ThrowIfNullOrEmpty(method);
        this.script = script;
        this.origin = origin;
        this.method = method;
        this.button = button;
    }

    /// <summary>The method has been asked for.</summary>
    public bool Requested { get; private set; }

    /// <summary>The copy exists, the figure is hidden by its surprise, and the copy's alpha is exactly 1.</summary>
    public static bool Holds(SceneObject? origin) =>
        origin is { Alive: true } && !LevelServices.Figure.IsShown && origin.Alpha() == 1f;

    /// <summary>One frame of the rule; true on the frame it asks.</summary>
    public bool Step()
    {
        if (Requested || (button is { } k && LevelServices.Manager.blockButtons.ElementAtOrDefault(k) is not { active: true }) || !Holds(origin))
        {
            return false;
        }

        script.Invoke(method, Delay);
        Requested = true;
        return true;
    }
}
