using System.Numerics;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// A board larger than one view, shown one section at a time: the camera follows the figure within its box
/// around the section's origin, and a switch covers the screen, moves the origin and uncovers it. The switch
/// itself is a method of the level script, run by name after the fade-out (<c>ChangeScene1</c> and so on), whose
/// body is <see cref="Show"/> and whatever the level adds when it returns true.
/// </summary>
public sealed class CameraSections
{
    /// <summary>Seconds from a fade-out to its switch: the fade covers the screen first.</summary>
    public const float SwitchDelay = 2f;

    /// <summary>The delay of a switch asked for in every frame its condition holds.</summary>
    public const float RepeatedSwitchDelay = 3f;

    private readonly LevelScript script;
    private readonly FadeInOut fade;
    private readonly Vector3[] origins;

    /// <param name="origins">The camera origin of each section, section 1 first.</param>
    /// <param name="shown">The section the camera starts in (1 for the first).</param>
    public CameraSections(LevelScript script, FadeInOut fade, Vector3[] origins, int shown = 1)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(fade);
        ArgumentNullException.ThrowIfNull(origins);
        (this.script, this.fade, this.origins, Shown) = (script, fade, origins, shown);
    }

    /// <summary>The section now shown, 1 to the number of sections.</summary>
    public int Shown { get; private set; }

    /// <summary>
    /// The switch asked for once per fade: the fade-out starts and <paramref name="method"/> is run after
    /// <paramref name="delay"/>, only while the screen is not already covering (the fade's start alpha is not 0),
    /// however many frames the condition holds.
    /// </summary>
    public void SwitchOnce(string method, float delay = SwitchDelay)
    {
        if (fade.startA != 0f)
        {
            Cover();
            script.Invoke(method, delay);
        }
    }

    /// <summary>
    /// The switch asked for in every frame its condition holds: <paramref name="method"/> is run after
    /// <paramref name="delay"/> each time, and the fade-out starts while section <paramref name="leaving"/> is shown
    /// and the screen is uncovered. Repeats are harmless: a switch to the section shown does nothing.
    /// </summary>
    public void Switch(int leaving, string method, float delay = RepeatedSwitchDelay)
    {
        script.Invoke(method, delay);
        if (Shown == leaving && fade.startA == 1f)
        {
            Cover();
        }
    }

    /// <summary>
    /// A switch by walking: the figure on <paramref name="from"/> while section <paramref name="leaving"/> is
    /// shown and it may move walks on to <paramref name="to"/>, locked, and the switch is asked for; on
    /// <paramref name="to"/> with section <paramref name="arriving"/> shown it may move again.
    /// </summary>
    public void WalkingSwitch(int from, int to, int leaving, int arriving, string method, float delay = RepeatedSwitchDelay)
    {
        var figure = LevelServices.Figure;
        if (figure.pos.Index == from && Shown == leaving && figure.canMove)
        {
            Walks.To(to);
            figure.LockMove();
            Switch(leaving, method, delay);
        }

        if (figure.pos.Index == to && Shown == arriving)
        {
            figure.UnlockMove();
        }
    }

    /// <summary>
    /// The switch method's body: unless section <paramref name="section"/> is shown, the camera's origin moves to
    /// it and the fade uncovers the screen. True when it switched, so the level adds its own moves only then.
    /// </summary>
    public bool Show(int section)
    {
        if (Shown == section)
        {
            return false;
        }

        if (GameCameraController.Instance is { } camera)
        {
            camera.originPos = origins[section - 1];
        }

        Fade(from: 1f, to: 0f);
        Shown = section;
        return true;
    }

    private void Cover() => Fade(from: 0f, to: 1f);

    private void Fade(float from, float to)
    {
        fade.t_time = 0f;
        fade.startA = from;
        fade.endA = to;
    }
}
