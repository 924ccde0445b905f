/*
 * Holds the queues and rosters behind component callbacks and delayed destruction.
 * Component.Reconcile enlists a component when it begins running and dismisses it when it stops.
 * One that has not started waits in a queue until StartPending calls its Start, which enlists it
 * again, now in the rosters of the callbacks its type overrides.
 */
using System.Reflection;

namespace Glimmerock.Engine;

/// <summary>Who is owed a start, an update or their destruction. Components are served in the order they were enabled.</summary>
static class Lifecycle
{
    static readonly Queue<Component> unstarted = new();
    static readonly Queue<ISceneNode> doomed = new();
    static readonly Callback physicsStep = new(nameof(Component.OnPhysicsStep), static c => c.OnPhysicsStep());
    static readonly Callback update = new(nameof(Component.OnUpdate), static c => c.OnUpdate());
    static readonly Callback lateUpdate = new(nameof(Component.OnLateUpdate), static c => c.OnLateUpdate());
    static readonly Callback quitting = new(nameof(Component.OnQuitting), static c => c.OnQuitting());
    /// <summary>
    /// Must stay below the four fields it lists: static initialisers run in textual order, so it
    /// would otherwise hold nulls.
    /// </summary>
    static readonly Callback[] callbacks = [physicsStep, update, lateUpdate, quitting];
    static readonly Dictionary<Type, Callback[]> overridden = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
            return;
        }

        foreach (var callback in OverriddenBy(component.GetType()))
            callback.Members.Add(component);
    }

    public static void Dismiss(Component component)
    {
        foreach (var callback in OverriddenBy(component.GetType()))
            callback.Members.Remove(component);
    }

    public static void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // Dismiss leaves the queue alone, so a component enabled, disabled and enabled again
            // before its start is queued twice. The first entry starts it; the second finds
            // HasStarted true and is skipped.
            if (component is { IsRunning: true, HasStarted: false })
                component.Start();
        }
    }

    public static void PhysicsStep() => physicsStep.Raise();

    public static void Update() => update.Raise();

    public static void LateUpdate() => lateUpdate.Raise();

    public static void Quit() => quitting.Raise();

    public static void DestroyLater(ISceneNode node) => doomed.Enqueue(node);

    public static void DestroyPending()
    {
        // Also takes nodes that callbacks queue meanwhile. For a node queued twice, Finish or
        // DestroyNow returns early the second time.
        while (doomed.TryDequeue(out var node))
        {
            if (node is Component component)
                component.Owner.RemoveNow(component);
            else
                node.Owner.DestroyNow();
        }
    }

    /// <summary>Most components override none of the per-step callbacks, and so cost nothing per step.</summary>
    static Callback[] OverriddenBy(Type type) =>
        overridden.TryGetValue(type, out var found) ? found : overridden[type] = Inspect(type);

    /// <summary>
    /// GetMethod finds the most derived version, so a type overriding only OnUpdate, itself or
    /// through a base class, gets just the update entry.
    /// </summary>
    static Callback[] Inspect(Type type) => [.. callbacks.Where(callback =>
        type.GetMethod(callback.Name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component))];

    sealed record Callback(string Name, Action<Component> Call)
    {
        public Roster<Component> Members { get; } = new();

        public void Raise() => Members.ForEach(Call);
    }
}
