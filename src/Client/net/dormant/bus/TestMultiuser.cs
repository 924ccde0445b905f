namespace Glimmerock.Multiuser;

/// <summary>A component for trying the bus and the backend by hand.</summary>
public sealed class TestMultiuser : Component
{
    public void UsingPostExample()
    {
        var bearer = ("authorization", "Bearer " + PlatformServices.Current.Settings.ExampleBearerToken);
        DisposeOnDestroy(WebClient.Get(Constants.StoreRootEndPoint, bits: false, bearer).Subscribe(reply =>
        {
            Log.Info("Server responds : " + reply.json);
            Log.Info("DATA--- " + reply.json?["data"]);
        }));
    }

    public void ReceiveTramaLogin(AbstractIncomingTrama trama) => Log.Info("----- ReceiveTrama:" + trama.TramaID);

    public void SendTramaLogin(AbstractTrama trama) => Log.Info("----- SendTramaLogin:" + trama.TramaID);
}
