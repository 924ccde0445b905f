namespace Glimmerock.Engine;

/// <summary>
/// One behaviour of a <see cref="SceneObject"/>. Its callbacks come in this order:
/// <see cref="OnCreated"/> (once, at the object's first activation), <see cref="OnEnabled"/>, <see cref="OnStarted"/> (once,
/// before the first update), then each step <see cref="OnPhysicsStep"/>, <see cref="OnUpdate"/> and
/// <see cref="OnLateUpdate"/>, then <see cref="OnDisabled"/> and <see cref="OnDestroyed"/> (only if it was created).
/// </summary>
public abstract class Component : ISceneNode
{
    SceneObject? owner;
    List<Sequence>? sequences;
    List<IDisposable>? disposables;
    bool created;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    /// <summary>The object's rectangle as an interface object.</summary>
    public UiBox Box => Owner.Box;

    /// <summary>The component's own switch. It runs only while this is on and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Reconcile();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    protected bool HasOwner => owner is not null;

    /// <summary>Starts a timed sequence that dies with the object's deactivation. On an inactive object nothing runs.</summary>
    public Sequence Run(IEnumerator<Wait> steps)
    {
        if (!IsDestroyed && Owner.IsActiveInHierarchy)
            return Sequence.Start(steps, sequences ??= []);

        Log.Warning($"{GetType().Name} cannot run a sequence while \"{Owner.Name}\" is inactive.");
        return Sequence.NeverStarted(steps);
    }

    /// <summary>Calls <paramref name="action"/> after the wait, unless the object is deactivated first.</summary>
    public Sequence After(Wait wait, Action action) => Run(Sequence.After(wait, action));

    public void StopSequences()
    {
        while (sequences is [.., var last])
            last.Stop();
    }

    /// <summary>Ties a subscription, or anything else disposable, to this component's life.</summary>
    public void DisposeOnDestroy(IDisposable disposable)
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (disposables ??= []).Add(disposable);
    }

    /// <summary>Takes this component, and not its object, away at the end of the frame.</summary>
    public void Remove()
    {
        StopSequences();
        Lifecycle.DestroyLater(this);
    }

    public override string ToString() => $"{GetType().Name} on {owner}";

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStarted() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>The game is closing. Only running components hear of it.</summary>
    protected internal virtual void OnQuitting() { }

    internal void AttachTo(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");
        owner = target;
    }

    /// <summary>Gives whichever callbacks are owed. Safe to re-enter, since a callback may change activation again.</summary>
    internal void Reconcile()
    {
        if (owner is null)
            return;

        if (!created && !IsDestroyed && owner.IsActiveInHierarchy)
        {
            created = true;
            Guarded.Call(this, static c => c.OnCreated());
        }

        var shouldRun = Enabled && !IsDestroyed && owner.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Enlist(this);
            Guarded.Call(this, static c => c.OnEnabled());
        }
        else
        {
            Lifecycle.Dismiss(this);
            Guarded.Call(this, static c => c.OnDisabled());
        }
    }

    internal void Start()
    {
        HasStarted = true;
        Lifecycle.Enlist(this);
        Guarded.Call(this, static c => c.OnStarted());
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopSequences();
        Reconcile();
        if (created)
            Guarded.Call(this, static c => c.OnDestroyed());
        foreach (var disposable in disposables ?? [])
            Guarded.Call(disposable, static d => d.Dispose());
        disposables = null;
    }
}
