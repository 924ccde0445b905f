namespace Glimmerock.Minigames.Race.Track;

/// <summary>Base of the speed items. An item stays on the track, and either kart can take it again.</summary>
public class RacingPowerUp : Component
{
    public enum PowerUpType { None, SpeedUp, SpeedDown, Coin }

    public CarController? carThatPickedUp { get; set; }

    public virtual void EnablePowerup() { }
}
