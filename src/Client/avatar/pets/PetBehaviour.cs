namespace Glimmerock.Avatar.Pets;

/// <summary>A pet: it trots after its avatar until it is near, and now and then sits, cheers up or sulks.</summary>
public sealed class PetBehaviour : Component
{
    const float metersOffset = 1;
    const int timingChangeSitMin = 3, timingChangeSitMax = 10;
    const int timingChangeBlinkMin = 3, timingChangeBlinkMax = 10;

    readonly SceneObject destinationPoint = new("Pet _destinationPoint");
    float SittingTimer, BlinkingTimer;

    public required Animator _Animator { get; init; }

    /// <summary>For a pet that stands outside any room.</summary>
    public bool InOnboardingOrMenu { get; init; }

    public SceneObject? AvatarToFollow { get; set; }

    GridFollower aiPath => field ??= this.Require<GridFollower>();

    public void SetAvatarToFollow(SceneObject avatar) => AvatarToFollow = avatar;

    protected override void OnStarted()
    {
        var room = InOnboardingOrMenu ? null : CurrentRoom.Instance;
        if (room?.GetPetContainer() is { } pets)
            Owner.SetParent(pets, keepWorldPosition: true);

        Scenes.Add(destinationPoint, room?.GetDestinationTransform());
        HeadFor(AvatarToFollow ?? Owner);
    }

    protected override void OnUpdate()
    {
        if ((SittingTimer -= Clock.DeltaTime) <= 0)
        {
            SittingTimer = Rng.Range(timingChangeSitMin, timingChangeSitMax);
            _Animator.SetTrigger(AnimationStates.PetSit);
        }

        if ((BlinkingTimer -= Clock.DeltaTime) <= 0)
        {
            BlinkingTimer = Rng.Range(timingChangeBlinkMin, timingChangeBlinkMax);
            _Animator.SetTrigger(Rng.Range(0, 2) == 0 ? AnimationStates.PetHappy : AnimationStates.PetSad);
        }

        if (AvatarToFollow.IfAlive() is { } avatar)
            Move(avatar);
    }

    protected override void OnDestroyed()
    {
        if (destinationPoint.Parent is null)
            destinationPoint.Destroy();
    }

    void Move(SceneObject avatar)
    {
        var isNear = Vector2.Distance(Owner.Position.XY(), avatar.Position.XY()) <= metersOffset;
        HeadFor(isNear ? Owner : avatar);

        // A resting pet's "stop" is never used up, and would otherwise cut its next walk short.
        _Animator.ResetTrigger(isNear ? AnimationStates.PetMove : AnimationStates.PetStop);
        _Animator.SetTrigger(isNear ? AnimationStates.PetStop : AnimationStates.PetMove);
        if (!isNear)
            Owner.LocalScale = Owner.LocalScale with { X = (aiPath.DesiredVelocity.X < 0 ? -1 : 1) * AvatarLayout.RoomScale };
    }

    void HeadFor(SceneObject place)
    {
        destinationPoint.Position = place.Position with { Z = 0 };
        aiPath.Target = destinationPoint;
    }
}
