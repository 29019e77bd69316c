using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>The rule of the panels that keep their first instance: a holder counts while it lives in the same game.</summary>
internal static class FirstInstance
{
    /// <summary>True when <paramref name="holder"/> still holds the place for a newcomer of <paramref name="newcomer"/>'s game.</summary>
    public static bool IsHeld(Behaviour? holder, Behaviour newcomer) => LiveInstance.In(holder, newcomer.Runtime) is not null;
}
