namespace Glimmerock.Multiuser;

/// <inheritdoc/>
public sealed class Multiuser(IMultiuserInstance? multiuserInstance) : IMultiuser
{
    readonly Dictionary<string, Subject<AbstractIncomingTrama>> tramaSubject = [];
    readonly HandlerTable<AbstractIncomingTrama> tramaDeliveries = new();
    readonly HandlerTable<AbstractTrama> tramaSendDeliveries = new();

    public void Send(AbstractTrama? trama)
    {
        if (multiuserInstance is null)
            return;

        DeliverSendTramaToSuscribers(trama);
        multiuserInstance.Send(trama);
    }

    public void Connect(ConnectMultiuserParams parameters, SceneObject? objectData) =>
        multiuserInstance?.Connect(parameters, objectData);

    public bool Disconnect() => multiuserInstance?.Disconnect() ?? false;

    public bool ReConnect() => multiuserInstance?.ReConnect() ?? false;

    public ConnectionState GetConnectionState() => multiuserInstance?.GetConnectionState() ?? ConnectionState.NONE;

    public void SetConnectionState(ConnectionState connectionState) => multiuserInstance?.SetConnectionState(connectionState);

    public bool Suscribe(Action<AbstractIncomingTrama>? suscriber, string[]? tramaIds) =>
        ForEachId(tramaIds, id => Suscribe(suscriber, id));

    public bool Suscribe(Action<AbstractIncomingTrama>? suscriber, string? tramaId) => tramaDeliveries.Add(tramaId, suscriber);

    public bool Unsuscribe(Action<AbstractIncomingTrama>? suscriber, string[]? tramaIds) =>
        ForEachId(tramaIds, id => Unsuscribe(suscriber, id));

    public bool Unsuscribe(Action<AbstractIncomingTrama>? suscriber, string? tramaId) =>
        tramaDeliveries.Remove(tramaId, suscriber);

    public void DeliverTramaToSuscribers(AbstractIncomingTrama? trama)
    {
        if (trama is not null)
            tramaDeliveries.Deliver(trama.TramaID, trama);
    }

    public bool SuscribeSendTrama(Action<AbstractTrama>? suscriber, string? tramaId) =>
        tramaSendDeliveries.Add(tramaId, suscriber);

    public bool UnsuscribeSendTrama(Action<AbstractTrama>? suscriber, string? tramaId) =>
        tramaSendDeliveries.Remove(tramaId, suscriber);

    public void DeliverSendTramaToSuscribers(AbstractTrama? trama)
    {
        if (trama is not null)
            tramaSendDeliveries.Deliver(trama.TramaID, trama);
    }

    public void DeliverTriggerTramaToSuscribers(AbstractIncomingTrama trama) =>
        tramaSubject.GetValueOrDefault(trama.TramaID)?.OnNext(trama);

    public IObservable<AbstractIncomingTrama> OnTrama(string tramaId)
    {
        if (!tramaSubject.TryGetValue(tramaId, out var subject))
            tramaSubject[tramaId] = subject = new Subject<AbstractIncomingTrama>();
        return subject;
    }

    /// <summary>Makes the change for every id, and tells whether it took for any.</summary>
    static bool ForEachId(string[]? ids, Func<string, bool> change) =>
        (ids ?? []).Aggregate(false, (changed, id) => change(id) || changed);
}
