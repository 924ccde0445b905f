namespace Glimmerock.Engine;

/// <summary>
/// A point of view that a <see cref="CameraDirector"/> can take: its object's position is the middle of the view. Of those
/// that are running, the one that was switched on last is shown.
/// </summary>
public sealed class FollowCamera : Component
{
    bool cutsToTarget;

    /// <summary>Without one the view stays wherever the object is put. The first one is cut to.</summary>
    public SceneObject? Follow
    {
        get;
        set => (field, cutsToTarget) = (value, cutsToTarget || field is null);
    }

    /// <summary>From the followed object to the middle of the view.</summary>
    public Vector2 FollowOffset { get; init; }

    /// <summary>Half the height of the view.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Roughly the seconds by which it trails.</summary>
    public float Damping { get; init; } = 0.4f;

    /// <summary>When it takes over, it starts from the view as it is.</summary>
    public bool InheritsView { get; init; }

    internal static List<FollowCamera> Running { get; } = [];

    /// <param name="aspect">Of the part of the picture that is on the screen.</param>
    internal void Track(float aspect)
    {
        var confiner = this.Get<Confiner>() is { IsRunning: true } running ? running : null;
        Vector2 Confined(Vector2 middle) => confiner?.Confine(middle, new Vector2(Size * aspect, Size)) ?? middle;

        var position = Owner.Position.XY();
        if (Follow.IsAlive())
        {
            var share = cutsToTarget ? 1 : 1 - MathF.Exp(-Clock.DeltaTime / Damping);
            position = Vector2.Lerp(position, Confined(Follow.Position.XY() + FollowOffset), share);
        }

        cutsToTarget = false;
        Owner.Position = Confined(position).WithZ(0);
    }

    protected internal override void OnEnabled()
    {
        Running.Add(this);
        cutsToTarget = true;
    }

    protected internal override void OnDisabled() => Running.Remove(this);
}
