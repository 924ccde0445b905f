namespace Glimmerock.PlayerMovement;

/// <summary>The own avatar in the earlier rooms.</summary>
public interface IPlayerWorldData
{
    Vector2 Position { get; }

    Vector2 Destination { get; }

    IObservable<RemotePlayer> OnTapAvatar { get; }
}
