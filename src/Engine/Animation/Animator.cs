using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// A small state machine of clips. In each animation step it first carries out a <see cref="Play"/> asked for
/// since the last step (or enters the default state on its first step); otherwise it advances the current
/// state and then takes the first transition in list order whose conditions hold. Entering a state calls the
/// exit of the old state and the enter of the new one on every <see cref="IAnimatorStateListener"/> behaviour
/// of the object, then shows the new state's time 0.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    private Dictionary<string, bool> parameters = [];
    private ClipBindings bindings = new();
    private ClipPlayback? playback;
    private AnimatorState? requested;

    public List<AnimatorState> States { get; } = [];

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>The state entered first; the first of <see cref="States"/> when null.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Speed of every state, on top of the state's own.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state; null before the first animation step.</summary>
    public AnimatorState? Current { get; private set; }

    public AnimatorStateInfo CurrentStateInfo => Current is null ? default : Info(Current);

    /// <summary>Declares a bool parameter with its starting value.</summary>
    public void AddBool(string name, bool value = false) => parameters[name] = value;

    public void SetBool(string name, bool value)
    {
        if (!parameters.ContainsKey(name))
        {
            Runtime?.Log.Error($"Animator on '{Name}' has no bool parameter '{name}'.");
            return;
        }

        parameters[name] = value;
    }

    public bool GetBool(string name)
    {
        if (parameters.TryGetValue(name, out var value))
        {
            return value;
        }

        Runtime?.Log.Error($"Animator on '{Name}' has no bool parameter '{name}'.");
        return false;
    }

    /// <summary>Enters the named state from its start at the next animation step; an unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        if (StateNamed(stateName) is { } state)
        {
            requested = state;
        }
        else
        {
            Runtime?.Log.Error($"Animator on '{Name}' has no state '{stateName}'.");
        }
    }

    void IAnimated.Animate()
    {
        if (requested is { } target)
        {
            requested = null;
            Enter(target);
        }
        else if (Current is null)
        {
            if ((DefaultState ?? States.FirstOrDefault()) is { } first)
            {
                Enter(first);
            }
        }
        else
        {
            playback!.Advance(Game.Time.DeltaTime * Speed * Current.Speed);
            if (NextState(Current) is { } next)
            {
                Enter(next);
            }
        }
    }

    protected internal override void Awake()
    {
        foreach (var transition in Transitions)
        {
            foreach (var name in new[] { transition.From, transition.To }.OfType<string>().Where(n => StateNamed(n) is null))
            {
                Log.Error($"Animator on '{Name}': a transition names the unknown state '{name}'.");
            }

            foreach (var condition in transition.Conditions.Where(c => !parameters.ContainsKey(c.Parameter)))
            {
                Log.Error($"Animator on '{Name}': a transition tests the unknown parameter '{condition.Parameter}'.");
            }
        }
    }

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        parameters = new Dictionary<string, bool>(parameters);
        bindings = new ClipBindings();
        playback = null;
        requested = null;
        Current = null;
    }

    private AnimatorState? StateNamed(string name) => States.Find(s => s.Name == name);

    private AnimatorState? NextState(AnimatorState current)
    {
        foreach (var transition in Transitions)
        {
            var applies = transition.From is null ? transition.To != current.Name : transition.From == current.Name;
            if (applies
                && (transition.ExitTime is not { } exit || Info(current).NormalizedTime >= exit)
                && transition.Conditions.All(c => parameters.TryGetValue(c.Parameter, out var value) && value == c.Value)
                && StateNamed(transition.To) is { } next)
            {
                return next;
            }
        }

        return null;
    }

    private void Enter(AnimatorState state)
    {
        if (Current is { } old)
        {
            Notify(old, static (listener, animator, info) => listener.OnStateExit(animator, info));
        }

        Current = state;
        var binding = state.Clip is null
            ? new ClipBinding(this, $"State '{state.Name}'", [], [], 0f)
            : bindings.For(this, state.Clip);
        playback = new ClipPlayback(binding, state.Clip?.Length ?? 0f, state.Loop ? AnimationWrapMode.Loop : AnimationWrapMode.ClampForever);
        Notify(state, static (listener, animator, info) => listener.OnStateEnter(animator, info));
        playback.Advance(0f);
    }

    private AnimatorStateInfo Info(AnimatorState state)
    {
        var length = playback?.Length ?? 0f;
        var time = playback?.Time ?? 0f;
        return new AnimatorStateInfo(state.Name, length > 0f ? time / length : 1f, length, state.Loop);
    }

    private void Notify(AnimatorState state, Action<IAnimatorStateListener, Animator, AnimatorStateInfo> call)
    {
        var info = Info(state);
        foreach (var listener in SceneObject.GetComponents<Behaviour>().Where(b => b is IAnimatorStateListener && b.IsActiveAndEnabled).ToArray())
        {
            Game.Call(listener, b => call((IAnimatorStateListener)b, this, info));
        }
    }
}
