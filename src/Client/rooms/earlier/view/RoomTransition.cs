using Glimmerock.PlayerMovement;

namespace Glimmerock.Rooms.Earlier.View;

/// <summary>The screen between two areas. It stays for one frame, and nobody from the old area outlasts it.</summary>
public sealed class RoomTransition : ViewNode
{
    public required string outPort { get; init; }

    protected override void OnEnabled() => After(Wait.NextFrame, () => Injection.Require<IViewManager>().GetOut(outPort));

    protected override void OnShow() => RemotePlayersPool.Current?.ClearRemotesPool();

    protected override void OnHide() => RemotePlayersPool.Current?.ClearRemotesPool();
}
