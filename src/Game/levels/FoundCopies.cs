using Roadfold.Engine.Scene;

namespace Roadfold.Game.Levels;

/// <summary>
/// The scene copies of a level's locked blocks, each paired with the bag button of its piece and the script's
/// disappear method: made in the opening step, which stops each copy's animation so that it stands still until it
/// vanishes, and stepped every frame after the dressing, one <see cref="DisappearRule"/> per copy.
/// </summary>
public sealed class FoundCopies
{
    private readonly DisappearRule[] rules;

    public FoundCopies(Behaviour script, params (SceneObject? Origin, string Method, int Button)[] copies)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(copies);
        rules = new DisappearRule[copies.Length];
        for (var k = 0; k < copies.Length; k++)
        {
            var (origin, method, button) = copies[k];
            origin.StopAnimation();
            rules[k] = new DisappearRule(script, origin, method, button);
        }
    }

    public void Step()
    {
        foreach (var rule in rules)
        {
            rule.Step();
        }
    }
}
