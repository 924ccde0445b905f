namespace Glimmerock.Rooms.Earlier.Socket;

/// <summary>Lends a socket client that is no component the frames, and the news that the game is closing.</summary>
sealed class SocketPump(Action everyFrame, Action quitting) : Component
{
    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnUpdate() => everyFrame();

    protected override void OnQuitting() => quitting();
}
