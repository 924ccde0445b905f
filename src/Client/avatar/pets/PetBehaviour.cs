namespace Glimmerock.Avatar.Pets;

/// <summary>A pet: it trots after its avatar until it is near, and now and then sits, cheers up or sulks.</summary>
public sealed class PetBehaviour : Component
{
    const float metersOffset = 1;
    const int timingChangeSitMin = 3, timingChangeSitMax = 10;
    const int timingChangeBlinkMin = 3, timingChangeBlinkMax = 10;

    /// <summary>How much further than where it stops a pet that has its place lets its owner go, before it follows.</summary>
    const float Slack = 0.5f;

    /// <summary>Nearer than this to its place, the pet is there.</summary>
    const float Arrived = 0.1f;

    readonly SceneObject destinationPoint = new("Pet _destinationPoint");
    float SittingTimer, BlinkingTimer;

    /// <summary>Where the pet stands by its owner, once it is near; null while it follows.</summary>
    Vector2? place;

    /// <summary>Where the owner stood when the pet's place was chosen.</summary>
    Vector2 placedBy;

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
        HeadFor((AvatarToFollow ?? Owner).Position);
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

    /// <summary>
    /// Once near, the pet takes the last steps to a place beside its owner, where it neither hides behind them, as it would
    /// where a walk left it, nor stands on anyone else's feet; it moves again when somebody comes to stand there.
    /// </summary>
    void Move(SceneObject avatar)
    {
        var (at, owner) = (Owner.Position.XY(), avatar.Position.XY());
        var isNear = Vector2.Distance(at, owner) <= (place is null ? metersOffset : metersOffset + Slack);
        if (!isNear)
            place = null;
        else if (place is null || Vector2.Distance(owner, placedBy) > Arrived
            || PetPlace.OthersThan(avatar).Any(other => Vector2.Distance(other, place.Value) < PetPlace.Gap))
        {
            var side = at.X < owner.X ? -1 : 1;
            (place, placedBy) = (PetPlace.Free(owner, side, PetPlace.OthersThan(avatar), WalkGrid.Active) ?? at, owner);
        }

        var isWalking = place is not { } spot || Vector2.Distance(at, spot) > Arrived;
        if (isWalking)
            HeadFor(place?.WithZ(0) ?? avatar.Position);
        else
            HeadFor(Owner.Position);

        // A resting pet's "stop" is never used up, and would otherwise cut its next walk short.
        _Animator.ResetTrigger(isWalking ? AnimationStates.PetStop : AnimationStates.PetMove);
        _Animator.SetTrigger(isWalking ? AnimationStates.PetMove : AnimationStates.PetStop);
        if (isWalking && aiPath.DesiredVelocity.X != 0)
            Owner.LocalScale = Owner.LocalScale with { X = (aiPath.DesiredVelocity.X < 0 ? -1 : 1) * AvatarLayout.RoomScale };
    }

    void HeadFor(Vector3 place)
    {
        destinationPoint.Position = place with { Z = 0 };
        aiPath.Target = destinationPoint;
    }
}
