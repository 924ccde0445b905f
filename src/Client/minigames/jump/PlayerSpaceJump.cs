namespace Glimmerock.Minigames.Jump;

/// <summary>
/// The player, who bounces off whatever is underfoot and only steers. Steering into a bounce makes it a super jump.
/// </summary>
public sealed class PlayerSpaceJump : AbstractPlayer
{
    public const string JumpingFlag = "Jumping";

    const float GroundReach = 0.1f;
    const float SpinSeconds = 0.75f;

    float movingThresholdToSuperJumpAux;
    bool jumping, usingGyroscope;
    bool facingRight = true;
    Tween? spin;

    public required float speed { get; init; }
    public required Layer whatIsGround { get; init; }

    // Despite their names, these three are upward speeds.
    public required float jumpHeight { get; init; }
    public required float superJumpHeight { get; init; }
    public required float specialPlatformJumpHeight { get; init; }

    /// <summary>The seconds of steering since the last bounce that earn a super jump.</summary>
    public required float movingThresholdToSuperJump { get; init; }

    public required SceneObject avatarTransform { get; init; }
    public required SceneObject spaceSuit { get; init; }
    public required SpriteRenderer playerHead { get; init; }
    public required Animator animator { get; init; }
    public required ParticleEmitter particles { get; init; }
    public required IReadOnlyList<AudioClip> JumpSounds { get; init; }

    Body rb => field ??= this.Require<Body>();

    Collider playerBoxCollider => field ??= this.Require<Collider>();

    float Steering => usingGyroscope && PlatformServices.Current.MotionSensor is { Acceleration.X: not 0 and var tilt }
        ? tilt
        : MinigameInputManager.Singleton?.GetHorizontal() ?? 0;

    public void UseGyroscope(bool use) => usingGyroscope = use;

    protected override void OnStarted()
    {
        usingGyroscope = SpaceJumpValues.Tilt;
        Run(SpaceSuitLayout.ShowFace(playerHead));
    }

    protected override void OnUpdate()
    {
        if (jumping && rb.Velocity.Y <= 0)
            animator.SetFlag(JumpingFlag, jumping = false);
        if (!jumping && Colliders.CastBox(playerBoxCollider.Bounds, -Vector2.UnitY, GroundReach, whatIsGround) is { } ground)
            BounceOff(ground.Collider.Owner);
        Move(Steering);
    }

    void Move(float x)
    {
        rb.Velocity = rb.Velocity with { X = speed * x };
        if (x == 0)
            return;

        movingThresholdToSuperJumpAux += Clock.DeltaTime;
        facingRight = x > 0;
        avatarTransform.LocalScale = avatarTransform.LocalScale with { X = facingRight ? 1 : -1 };
    }

    void BounceOff(SceneObject ground)
    {
        particles.Play();
        animator.SetFlag(JumpingFlag, jumping = true);
        ground.Get<PlatformSpaceJump>()?.Dip();
        this.Require<AudioSource>().PlayOneOf(JumpSounds);

        var upwards = ground.Tag == Tags.SpecialPlatform ? specialPlatformJumpHeight : SpendSteering();
        rb.Velocity = rb.Velocity with { Y = upwards };
        if (upwards > jumpHeight)
            Spin();
    }

    float SpendSteering()
    {
        var isSuper = movingThresholdToSuperJumpAux >= movingThresholdToSuperJump && rb.Velocity.X != 0;
        movingThresholdToSuperJumpAux = 0;
        return isSuper ? superJumpHeight : jumpHeight;
    }

    void Spin()
    {
        spin?.Stop();
        spaceSuit.Angle = 0;
        spin = spaceSuit.TweenTurnBy(new Vector3(0, 0, -360), SpinSeconds);
    }
}
