namespace Glimmerock.Engine;

/// <summary>One state machine of an <see cref="Animator"/>. It rests in the first state that it was given.</summary>
public sealed class AnimatorLayer(string name)
{
    readonly List<State> states = [];
    readonly List<Transition> transitions = [];
    State? current, fading;
    float fadingTime, sinceChange;

    public string Name => name;

    public float Weight { get; set; } = 1;

    /// <summary>How long a state that a trigger or a flag left takes to fade into the next.</summary>
    public float FadeSeconds { get; set; }

    public string? CurrentState => Current?.Name;

    public AnimationClip? CurrentClip => Current?.Clip;

    /// <summary>Seconds into the current state.</summary>
    public float Time { get; private set; }

    internal IEnumerable<AnimationClip> Clips => states.Select(state => state.Clip);

    State? Current => current ?? (states.Count > 0 ? states[0] : null);

    /// <param name="then">The state that follows when the clip ends; without one the clip loops or holds its last pose.</param>
    public AnimatorLayer AddState(string state, AnimationClip clip, string? then = null)
    {
        states.Add(new State(state, clip, then));
        return this;
    }

    /// <summary>A state named after its clip.</summary>
    public AnimatorLayer AddState(AnimationClip clip, string? then = null) => AddState(clip.Name, clip, then);

    /// <summary>
    /// A trigger for the state that is playing is used up without restarting it, unless <paramref name="restarts"/>.
    /// </summary>
    /// <param name="from">The only state in which it applies; by default any.</param>
    public AnimatorLayer OnTrigger(string trigger, string to, string? from = null, bool restarts = false)
    {
        transitions.Add(new Transition(trigger, null, from, to, restarts));
        return this;
    }

    public AnimatorLayer OnFlag(string flag, bool value, string to, string? from = null)
    {
        transitions.Add(new Transition(flag, value, from, to, Restarts: false));
        return this;
    }

    internal bool TryPlay(string state, float normalizedTime)
    {
        if (Find(state) is not { } found)
            return false;

        (current, fading, Time) = (found, null, normalizedTime * found.Clip.Length);
        return true;
    }

    internal void Rewind() => (current, fading, Time) = (null, null, 0);

    internal void Advance(float seconds, HashSet<string> triggers, HashSet<string> flags)
    {
        if (Current is not { } state)
            return;

        (Time, fadingTime, sinceChange) = (Time + seconds, fadingTime + seconds, sinceChange + seconds);
        if ((TakeTransition(state, triggers, flags) ?? (Time >= state.Clip.Length ? state.Then : null)) is { } next
            && Find(next) is { } found)
            (fading, fadingTime, current, Time, sinceChange) = (state, Time, found, 0, 0);

        if (Weight <= 0)
            return;

        var mix = fading is null || sinceChange >= FadeSeconds ? 1 : sinceChange / FadeSeconds;
        if (mix < 1)
            fading!.Clip.Apply(fadingTime, Weight);
        Current.Clip.Apply(Time, Weight * mix);
    }

    string? TakeTransition(State state, HashSet<string> triggers, HashSet<string> flags)
    {
        foreach (var transition in transitions)
        {
            if (transition.From is not null && transition.From != state.Name)
                continue;

            var fires = transition.FlagValue is { } wanted
                ? flags.Contains(transition.Parameter) == wanted
                : triggers.Remove(transition.Parameter);
            if (fires && (transition.To != state.Name || transition.Restarts))
                return transition.To;
        }

        return null;
    }

    State? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    sealed record State(string Name, AnimationClip Clip, string? Then);

    sealed record Transition(string Parameter, bool? FlagValue, string? From, string To, bool Restarts);
}
