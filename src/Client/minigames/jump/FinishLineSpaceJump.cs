namespace Glimmerock.Minigames.Jump;

/// <summary>The top of the tower. The player who gets there leaves in the spaceship; the rival that does has won.</summary>
public sealed class FinishLineSpaceJump : Component
{
    const float FlightHeight = 60;
    const float FlightSeconds = 4;
    const float SecondsToResult = 3;

    bool hasPlayerArrived;

    public SpaceJumpMinigame? miniGame { get; set; }

    /// <summary>The spaceship.</summary>
    public required SceneObject Rocket { get; init; }

    public required ParticleEmitter RocketParticles { get; init; }
    public required AudioClip RocketSound { get; init; }
    public required FollowCamera cam { get; init; }

    protected override void OnCreated() => this.Require<TriggerArea>().Entered += OnEntered;

    void OnEntered(Collider other)
    {
        // A rival that crosses while the spaceship is leaving came second.
        if (hasPlayerArrived)
            return;

        if (other.Owner.Tag == Tags.Player)
            TakeOffWith(other.Owner);
        else if (other.Owner.Tag == Tags.AI)
            miniGame?.OpponentWin();
    }

    void TakeOffWith(SceneObject player)
    {
        hasPlayerArrived = true;
        player.SetActive(false);
        this.Require<AudioSource>().PlayOneOf([RocketSound]);
        RocketParticles.Play();
        cam.Follow = Rocket;
        Rocket.TweenPosition(Owner.Position + new Vector3(0, FlightHeight, 0), FlightSeconds, Ease.InSine);
        After(Wait.Seconds(SecondsToResult), () => miniGame?.UserEnds());
    }
}
