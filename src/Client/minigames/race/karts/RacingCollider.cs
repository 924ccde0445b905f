/*
 * Turns overlaps between karts into steering locks or a collision. Volume events reach Sense,
 * which either sets the CanMove flags that CarController.Move consults or, at the front, calls
 * Crash.
 */
namespace Glimmerock.Minigames.Race.Karts;

/// <summary>A sensor on a kart. At a side it forbids turning into the other kart; at the front it crashes into it.</summary>
public sealed class RacingCollider : Component
{
    const float Shove = 10;

    public bool ImRight { get; init; }
    public bool ImFront { get; init; }

    CarController MyCar => field ??= this.GetInParents<CarController>()!;

    protected override void OnCreated()
    {
        var volume = this.Require<Volume>();
        volume.Entered += other => Sense(other, isTouching: true);
        volume.Exited += other => Sense(other, isTouching: false);
    }

    void Sense(BoxVolume other, bool isTouching)
    {
        // The kart's own body carries the same tag, so it has to be ruled out by its controller.
        if (other.Owner.Tag != Tags.Player || other.GetInParents<CarController>() is not { } kart || kart == MyCar)
            return;

        if (ImFront && isTouching)
            Crash(kart);
        else if (!ImFront && ImRight)
            MyCar.CanMoveRight = !isTouching;
        else if (!ImFront)
            MyCar.CanMoveLeft = !isTouching;
    }

    void Crash(CarController ahead)
    {
        RacingSound.Play(this, eRacingSound.FA_Funny_Impact_1_2);
        MyCar.DoCarAnimation(CarController.CarAnimations.Hit);
        // Speed passes forwards: at 12 behind 15, the karts leave at 0 and 25, and the leader's
        // next open throttle trims it to its MaxSpeed.
        MyCar.myPathFollower.speed = 0;
        ahead.myPathFollower.speed += Shove;
    }
}
