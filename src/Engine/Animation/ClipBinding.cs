/*
 * Does the lookups of paths and methods once, in the constructor, so that Sample and Fire only
 * walk arrays while a clip plays. Tracks or events added to the clip afterwards are not seen by an
 * existing binding. Objects and behaviours can still change after binding, so both methods check
 * their state again before using them.
 */
using System.Reflection;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// Tracks and events resolved against one animated object. A track whose object is missing and an event
/// whose method no behaviour of the object has are reported once, here, and then left out.
/// </summary>
internal sealed class ClipBinding
{
    private readonly GameRuntime runtime;
    private readonly (AnimationTrack Track, SceneObject Target)[] tracks;
    private readonly float[] eventTimes;
    private readonly (Behaviour Receiver, Action Call)[][] eventCalls;

    public ClipBinding(Behaviour player, string what, IEnumerable<AnimationTrack> tracks, IEnumerable<AnimationEvent> events, float length)
    {
        // The runtime supplies both the log and the guarded route for event calls, so a player
        // outside a scene cannot be bound.
        runtime = player.Runtime ?? throw new InvalidOperationException($"{player.GetType().Name} on '{player.Name}' is not in a scene.");
        var root = player.SceneObject;
        var found = new List<(AnimationTrack, SceneObject)>();
        foreach (var track in tracks)
        {
            var target = AnimationPath.Resolve(root, track.Path);
            var problem = target is null ? $"finds no object '{track.Path}'" : track.Problem(target);
            if (problem is null)
            {
                found.Add((track, target!));
            }
            else
            {
                runtime.Log.Error($"{what} on '{root.Name}': a {track.GetType().Name} {problem}.");
            }
        }

        this.tracks = [.. found];
        var bound = new List<(float Time, (Behaviour, Action)[] Calls)>();
        // OrderBy is stable, so events with equal times keep their list order, and the times reach
        // ClipTime.Crossed in ascending order.
        foreach (var item in events.OrderBy(e => e.Time))
        {
            var calls = Receivers(root, item.MethodName);
            if (calls.Length == 0)
            {
                runtime.Log.Error($"{what} on '{root.Name}': no behaviour has a parameterless method '{item.MethodName}' for the event at {item.Time} s.");
            }
            else if (item.Time < 0f || item.Time > length)
            {
                // Both ends are allowed: with a length of 2 s, events at 0 and 2 are bound and one
                // at 2.1 is reported and dropped.
                runtime.Log.Error($"{what} on '{root.Name}': the event '{item.MethodName}' at {item.Time} s lies outside the clip's {length} s.");
            }
            else
            {
                bound.Add((item.Time, calls));
            }
        }

        // The two arrays run in parallel: the index that ClipTime.Crossed yields for a time also
        // picks its calls, so they must keep the same order and length.
        eventTimes = [.. bound.Select(b => b.Time)];
        eventCalls = [.. bound.Select(b => b.Calls)];
    }

    /// <summary>Writes every track's value at clip time <paramref name="clipTime"/>.</summary>
    public void Sample(float clipTime)
    {
        foreach (var (track, target) in tracks)
        {
            // A target destroyed since binding is skipped without a report, while the other tracks
            // go on.
            if (target.Alive)
            {
                track.Apply(target, clipTime);
            }
        }
    }

    /// <summary>Calls the events crossed between two playing times (see <see cref="ClipTime.Crossed"/>).</summary>
    public void Fire(float from, float to, bool includeFrom, float length, bool loop)
    {
        if (eventTimes.Length == 0)
        {
            return;
        }

        foreach (var index in ClipTime.Crossed(eventTimes, from, to, includeFrom, length, loop))
        {
            foreach (var (receiver, call) in eventCalls[index])
            {
                // Tested just before each call, so a receiver switched off by an earlier event in
                // the same step is not called.
                if (receiver.IsActiveAndEnabled)
                {
                    runtime.Call(receiver, _ => call());
                }
            }
        }
    }

    /// <summary>
    /// Type.EmptyTypes picks the parameterless overload, public or not, and the method must return
    /// void to fit Action. Every behaviour on the object that has the method gets a delegate, so
    /// one event can call several receivers; an empty result makes the constructor report the
    /// event.
    /// </summary>
    private static (Behaviour, Action)[] Receivers(SceneObject root, string methodName) =>
    [
        .. root.GetComponents<Behaviour>()
            .Select(b => (Behaviour: b, Method: b.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)))
            .Where(m => m.Method is not null)
            .Select(m => (m.Behaviour, m.Method!.CreateDelegate<Action>(m.Behaviour))),
    ];
}
