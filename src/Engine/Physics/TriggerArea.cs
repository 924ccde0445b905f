namespace Glimmerock.Engine;

/// <summary>
/// Tells, at each physics step, which colliders have come into it or left. What it is switched on over counts as coming in.
/// </summary>
public sealed class TriggerArea : Collider
{
    List<Collider> inside = [];
    List<Collider> before = [];

    public event Action<Collider>? Entered;

    /// <summary>Also for a collider that was switched off inside it.</summary>
    public event Action<Collider>? Exited;

    public static TriggerArea Over(Rect box) => new() { Points = CornersOf(box) };

    protected internal override void OnPhysicsStep()
    {
        (before, inside) = (inside, before);
        inside.Clear();
        foreach (var other in Colliders.Running)
        {
            if (other is not TriggerArea && Overlaps(other))
                inside.Add(other);
        }

        // By index, since a listener may switch this area off.
        for (var i = 0; i < inside.Count; i++)
        {
            if (!before.Contains(inside[i]))
                Guarded.Raise(Entered, inside[i]);
        }

        foreach (var other in before)
        {
            if (!inside.Contains(other))
                Guarded.Raise(Exited, other);
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        inside.Clear();
    }
}
