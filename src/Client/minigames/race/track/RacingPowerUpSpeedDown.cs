/*
 * Slows the kart in carThatPickedUp, which must be set before EnablePowerup runs, and gives it
 * back its start maximum speed a second later.
 */
namespace Glimmerock.Minigames.Race.Track;

/// <summary>Spins a kart round and slows it.</summary>
public sealed class RacingPowerUpSpeedDown : RacingPowerUp
{
    public required float SpeedDown { get; init; }
    public required MeshRenderer Renderer { get; init; }
    public required IReadOnlyList<Material> materialList { get; init; }

    public override void EnablePowerup()
    {
        if (carThatPickedUp is not { immune: false } kart)
            return;

        // RacingPowerUpSpeedUp holds this false during a boost, so it is set again here.
        kart.canDeaccelerate = true;
        kart.DoCarAnimation(CarController.CarAnimations.Spin);
        kart.SetSpeed(SpeedDown);
        After(Wait.Seconds(1), () => kart.SetSpeed(kart.GetStartMaxSpeed(), setMaxSpeed: true));
    }

    protected override void OnStarted() => Renderer.Material = Rng.Pick(materialList);
}
