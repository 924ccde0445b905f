namespace Glimmerock.Minigames.Race.Track;

/// <summary>Holds a kart at a higher speed for a while.</summary>
public sealed class RacingPowerUpSpeedUp : RacingPowerUp
{
    public required float SpeedUp { get; init; }
    public required float Duration { get; init; }
    public required Animator SpeedUpAnimator { get; init; }

    public override void EnablePowerup() => Run(Boost(carThatPickedUp!));

    /// <summary>
    /// Set anew each frame, after the kart's own update has capped it, so that the physics step sees the boost.
    /// </summary>
    IEnumerator<Wait> Boost(CarController kart)
    {
        kart.DoKartSpeedUp();
        kart.canDeaccelerate = false;
        SpeedUpAnimator.SetTrigger("Pick");
        for (var timer = Duration; timer >= 0; timer -= Clock.DeltaTime)
        {
            kart.SetSpeed(SpeedUp);
            yield return Wait.NextFrame;
        }

        kart.SetSpeed(kart.GetStartMaxSpeed());
        kart.canDeaccelerate = true;
    }
}
