/*
 * Records a component's callbacks as "name callback" in a list that the caller owns, so several
 * witnesses can share it and show their order.
 */
namespace Glimmerock.Tests;

/// <summary>Writes down each callback it gets, and runs whatever the test has hung on it.</summary>
sealed class Witness(string name, List<string> record) : Component
{
    /// <summary>
    /// Keyed by the callback's word as it is recorded, such as "enabled".
    /// </summary>
    public Dictionary<string, Action<Witness>> On { get; } = [];

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnStarted() => Note("started");

    protected internal override void OnPhysicsStep() => Note("physics");

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnLateUpdate() => Note("late");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");

    void Note(string callback)
    {
        // Written before the hook runs, so callbacks that the hook causes, or an exception from
        // it, come after this line.
        record.Add($"{name} {callback}");
        On.GetValueOrDefault(callback)?.Invoke(this);
    }
}
