namespace Glimmerock.Engine;

/// <summary>
/// Plays clips through named states, layer over layer, after the updates of each step. A trigger stays set until a
/// transition uses it or it is reset. Disabling the animator returns it to its first states.
/// </summary>
public sealed class Animator : Component
{
    static readonly Roster<Animator> running = new();

    readonly List<AnimatorLayer> layers = [new("Base")];
    readonly HashSet<string> triggers = [];
    readonly HashSet<string> flags = [];

    /// <summary>Each clip becomes a state of its own name on the base layer.</summary>
    public Animator(params IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            Base.AddState(clip);
    }

    /// <summary>Raised each step once every layer has posed.</summary>
    public event Action? Posed;

    public AnimatorLayer Base => layers[0];

    public float Speed { get; set; } = 1;

    public AnimatorLayer AddLayer(string name, float weight = 0)
    {
        layers.Add(new AnimatorLayer(name) { Weight = weight });
        return layers[^1];
    }

    public AnimatorLayer? Layer(string name) => layers.Find(layer => layer.Name == name);

    /// <summary>Cuts to the state, which is current, with its clip's length, as soon as this returns.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        foreach (var layer in layers)
        {
            if (layer.TryPlay(state, normalizedTime))
                return;
        }

        Log.Warning($"{this} has no state \"{state}\".");
    }

    /// <summary>0 when there is no such clip.</summary>
    public float ClipLength(string clip) =>
        layers.SelectMany(layer => layer.Clips).FirstOrDefault(found => found.Name == clip)?.Length ?? 0;

    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void SetFlag(string flag, bool value) => _ = value ? flags.Add(flag) : flags.Remove(flag);

    internal static void AdvanceAll() => running.ForEach(static animator => animator.Advance(Clock.DeltaTime * animator.Speed));

    protected internal override void OnEnabled() => running.Add(this);

    protected internal override void OnDisabled()
    {
        running.Remove(this);
        triggers.Clear();
        layers.ForEach(static layer => layer.Rewind());
    }

    void Advance(float seconds)
    {
        foreach (var layer in layers)
            layer.Advance(seconds, triggers, flags);
        Guarded.Raise(Posed);
    }
}
