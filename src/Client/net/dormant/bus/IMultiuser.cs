namespace Glimmerock.Multiuser;

/// <summary>
/// Publish and subscribe for frames ("tramas") by id, in front of a transport. Live play uses the socket instead.
/// </summary>
public interface IMultiuser : IMultiuserInstance
{
    bool Suscribe(Action<AbstractIncomingTrama>? suscriber, string[]? tramaIds);

    bool Suscribe(Action<AbstractIncomingTrama>? suscriber, string? tramaId);

    bool Unsuscribe(Action<AbstractIncomingTrama>? suscriber, string[]? tramaIds);

    bool Unsuscribe(Action<AbstractIncomingTrama>? suscriber, string? tramaId);

    void DeliverTramaToSuscribers(AbstractIncomingTrama? trama);

    bool SuscribeSendTrama(Action<AbstractTrama>? suscriber, string? tramaId);

    bool UnsuscribeSendTrama(Action<AbstractTrama>? suscriber, string? tramaId);

    void DeliverSendTramaToSuscribers(AbstractTrama? trama);

    /// <summary>Pushes the frame to the observers of <see cref="OnTrama"/>.</summary>
    void DeliverTriggerTramaToSuscribers(AbstractIncomingTrama trama);

    IObservable<AbstractIncomingTrama> OnTrama(string tramaId);
}
