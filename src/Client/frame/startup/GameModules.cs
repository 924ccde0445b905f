namespace Glimmerock.Frame.Startup;

/// <summary>Modules in the order in which their services become available.</summary>
public abstract class GameModules : List<IModule>
{
    public abstract void Declare();

    protected void Dependency<T>() where T : IModule, new() => Add(new T());
}

/// <summary>What runs first, before any frame has passed.</summary>
public sealed class BeforeGameModules : GameModules
{
    public override void Declare()
    {
        Dependency<MemoryStorageModule>();
        Dependency<LocalStorageService>();
        Dependency<LocalizationModule>();
        Dependency<SettingsModule>();
        Dependency<CurrenciesModule>();
        Dependency<UserModule>();
        Dependency<Multiuser.MultiuserModule>();
        Dependency<AnalyticsModule>();
        Dependency<DebugConsoleModule>();
        Dependency<GameDataModule>();
        Dependency<WebClientToolModule>();
        Dependency<DeviceInputModule>();
        Dependency<CanvasInputModule>();
        Dependency<InAppPurchasingModule>();
        Dependency<AvatarEndpointsModule>();
        Dependency<RoomListEndpointsModule>();
        Dependency<LanguageModule>();
        Dependency<NauthFlowEndpointsModule>();
        Dependency<ProviderModule>();
    }
}

/// <summary>The steps that start-up waits for, one at a time, with their names on the loading screen.</summary>
public sealed class BlockingGameModules : List<IBlockerModule>
{
    public void Declare()
    {
        Dependency<ConnectingToServerModule>();
        Dependency<AuthFlowModule>();
        Dependency<FacebookLoginModule>();
        Dependency<DeepLinkModule>();
    }

    void Dependency<T>() where T : IBlockerModule, new() => Add(new T());
}

/// <summary>What runs once every blocking step is done.</summary>
public sealed class AfterGameModules : GameModules
{
    public override void Declare()
    {
        Dependency<CloudStorageModule>();
        Dependency<FeatureToggleModule>();
        Dependency<BurguerMenuModule>();
        Dependency<FriendsModule>();
        Dependency<PlayerRoomModule>();
        Dependency<SocketModule>();
        Dependency<ChatModule>();
    }
}
