namespace Glimmerock.Rooms.Earlier.Movement;

/// <summary>Makes the figure under its object walk, stand and sit as the path follower beside it moves.</summary>
public sealed class Walker : Component
{
    const float StandingSpeed = 0.01f;
    const float TurningSpeed = 0.2f;

    Pose? pose;

    enum Pose { Idle, Walking, Seated }

    /// <summary>Holds the figure, and mirrors it.</summary>
    public required SceneObject playerFlip { get; init; }

    public required GridFollower Follower { get; init; }

    public bool Sitting => pose == Pose.Seated;

    /// <summary>The own figure is made anew in every area, and there is none before the first.</summary>
    public AvatarAnimationController? Animations =>
        field = field.IfAlive() ?? playerFlip.GetInChildren<AvatarAnimationController>();

    /// <summary>Where the feet are when the figure sits on the chair.</summary>
    public Vector2 SitPoint(Chair chair)
    {
        var butt = Animations?.ButtOffset ?? Vector2.Zero;
        return chair.GetSitpoint() + new Vector2(MathF.Abs(butt.X) * chair.Facing, -butt.Y);
    }

    public void SitOn(Chair chair)
    {
        (pose, Follower.Enabled) = (Pose.Seated, false);
        playerFlip.LocalScale = new Vector3(chair.Facing, 1, 1);
        Owner.Position = SitPoint(chair).WithZ(0);
        Animations?.SetSeatState();
    }

    public void StandUp()
    {
        if (Sitting)
            (pose, Follower.Enabled) = (null, true);
    }

    protected override void OnEnabled() => (pose, Follower.Enabled) = (null, true);

    protected override void OnUpdate()
    {
        var velocity = Follower.DesiredVelocity;
        if (Sitting || Animations is not { } animations)
            return;

        if (MathF.Abs(velocity.X) > TurningSpeed)
            playerFlip.LocalScale = new Vector3(MathF.Sign(velocity.X), 1, 1);
        if (velocity.Length() > StandingSpeed)
        {
            pose = Pose.Walking;
            animations.SetWalkState();
        }
        else if (pose != Pose.Idle)
        {
            pose = Pose.Idle;
            animations.SetIdleState();
        }
    }
}
