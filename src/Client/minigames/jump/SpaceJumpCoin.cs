namespace Glimmerock.Minigames.Jump;

/// <summary>A coin that adds one gold to the game's reward.</summary>
public sealed class SpaceJumpCoin : Component
{
    public const string PickupTrigger = "CoinPickup";
    public const float PickupSeconds = 0.6f;

    bool PickedUp;

    public required IReadOnlyList<AudioClip> Sounds { get; init; }

    protected override void OnCreated() => this.Require<TriggerArea>().Entered += OnEntered;

    void OnEntered(Collider other)
    {
        if (PickedUp || other.Owner.Tag != Tags.Player)
            return;

        PickedUp = true;
        SpaceJumpValues.Bonus++;
        this.Require<Animator>().SetTrigger(PickupTrigger);
        this.Require<AudioSource>().PlayOneOf(Sounds);
        After(Wait.Seconds(PickupSeconds), Owner.Destroy);
    }
}
