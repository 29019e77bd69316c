using Roadfold.Engine.Scene;

namespace Roadfold.Game.Levels;

/// <summary>
/// The rule that makes the scene copy of a collected block vanish: while the figure's surprise hides it and the
/// copy still stands at full alpha, the script's disappear method is asked for, 2.2 s later. The request repeats
/// on every such frame; the manager ignores the runs that come while the copy's vanishing clip plays, and once
/// it has played the copy is no longer at full alpha.
/// </summary>
public static class DisappearRule
{
    public const float Delay = 2.2f;

    /// <summary>The copy exists, the figure is hidden by its surprise, and the copy's alpha is exactly 1.</summary>
    public static bool Holds(SceneObject? origin) =>
        origin is { Alive: true } && !LevelServices.Figure.IsShown && origin.Alpha() == 1f;

    /// <summary>The rule for a bag button and its block's copy: only once the button shows its found piece.</summary>
    public static void Request(Behaviour script, int button, SceneObject? origin, string method)
    {
        if (LevelServices.Manager.blockButtons.ElementAtOrDefault(button) is { active: true })
        {
            Request(script, origin, method);
        }
    }

    /// <summary>Asks for <paramref name="method"/> of <paramref name="script"/> after 2.2 s when the rule holds.</summary>
    public static void Request(Behaviour script, SceneObject? origin, string method)
    {
        ArgumentNullException.ThrowIfNull(script);
        if (Holds(origin))
        {
            script.Invoke(method, Delay);
        }
    }
}
