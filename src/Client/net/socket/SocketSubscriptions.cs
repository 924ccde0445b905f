namespace Glimmerock.Net.Socket;

/// <summary>
/// A set of subscriptions on the socket that hear only records which were read without fault, and end together.
/// </summary>
public sealed class SocketSubscriptions : IDisposable
{
    readonly SimpleSocketManager socket = SimpleSocketManager.Instance;
    readonly CompositeDisposable subscriptions = [];

    public SocketSubscriptions On<T>(string key, Action<T> handler) where T : AbstractIncomingSocketEvent
    {
        void Filter(AbstractIncomingSocketEvent record)
        {
            if (record is T { State: SocketEventResult.OPERATION_SUCCEED } understood)
                handler(understood);
        }

        socket.Suscribe(key, Filter);
        subscriptions.Add(Disposable.Create(() => socket.Unsuscribe(key, Filter)));
        return this;
    }

    public void Dispose() => subscriptions.Dispose();
}
