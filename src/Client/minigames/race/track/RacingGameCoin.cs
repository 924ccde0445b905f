namespace Glimmerock.Minigames.Race.Track;

/// <summary>Turns a coin to face the camera.</summary>
public sealed class RacingGameCoin : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } mainCamera)
            Owner.Rotation = Maths.Facing(mainCamera.Owner.Forward with { Y = Owner.Forward.Y });
    }
}
