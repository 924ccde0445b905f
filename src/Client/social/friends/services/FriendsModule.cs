namespace Glimmerock.FriendsView;

/// <summary>Registers the friends web client and the service that polls it for news.</summary>
public sealed class FriendsModule : IModule
{
    public void Init()
    {
        Injection.Register<IFriendsNotificationsServices, FriendsNotificationsServices>();
        Injection.Register<IFriendsWebClient, FriendsWebClient>();
    }
}
