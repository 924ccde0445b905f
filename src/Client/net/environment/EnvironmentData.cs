namespace Glimmerock.Net.Environment;

/// <summary>
/// What remote configuration says about this build: whether it may run, against which host, and where it starts.
/// </summary>
public sealed class EnvironmentData
{
    public const string PRODUCTION_ENVIRONMENT = "production";
    public const string DEVELOP_ENVIRONMENT = "develop";
    public const bool FORCE_DEVELOP = false;
    public const bool IsPreProd = true;

    const string REMOTE_KEY_MIN_VERSION_REQUIRED = "minVersionRequired";
    const string REMOTE_KEY_PRODUCTION_URL = "production_url";
    const string REMOTE_KEY_DEVELOP_URL = "develop_url";
    const string REMOTE_KEY_ID_ROOM_LOGIN_DEV = "idRoomToJumpAfterLoginDev";
    const string REMOTE_KEY_ID_ROOM_LOGIN_PRODUCTION = "idRoomToJumpAfterLoginProduction";

    static int idRoomToJumpAfterLoginDev;
    static int idRoomToJumpAfterLoginProduction;

    readonly IRemoteConfig remoteConfig = PlatformServices.Current.RemoteConfig;
    readonly AppSettings settings = PlatformServices.Current.Settings;
    string minVersionRequired = "";
    bool fetchingReady;

    public EnvironmentData() => remoteConfig.FetchCompleted += OnFetchCompleted;

    public static bool IsOnProduction { get; private set; }
    public string ProductionURL { get; private set; } = "";
    public string DevelopURL { get; private set; } = "";
    public List<Version>? productionBuildVersions { get; private set; }

    /// <summary>Every build runs against production, whatever remote configuration says of its version.</summary>
    public static bool IsProduction() => IsOnProduction = true;

    public static int GetPublicIdRoomToJumpAfterLogin() =>
        IsProduction() ? idRoomToJumpAfterLoginProduction : idRoomToJumpAfterLoginDev;

    public void Destroy() => remoteConfig.FetchCompleted -= OnFetchCompleted;

    /// <summary>Ends once the fetched values, or after a failed fetch the fallbacks, have been applied.</summary>
    public async Task<bool> ReadData()
    {
        await Task.Yield();
        fetchingReady = false;
        remoteConfig.Fetch();
        while (!fetchingReady)
            await Task.Yield();
        return true;
    }

    /// <summary>Throws when the configured minimum is not a version.</summary>
    public bool IsValidBuildVersion() => Version.Parse(AppVersion.Text) >= Version.Parse(minVersionRequired);

    public string GetCurrentEnvironment() => IsProduction() ? PRODUCTION_ENVIRONMENT : DEVELOP_ENVIRONMENT;

    public string GetBackEndURL() => IsProduction() ? ProductionURL : DevelopURL;

    public string GetGoogleSingInKey() => IsProduction() ? settings.GoogleClientIdProduction : settings.GoogleClientIdDevelop;

    public string GetFirebaseCertificates() => ResourceFolder.ReadText(
        IsProduction()
            ? "FirebaseCertificates/certificateProductionAndroid.json"
            : "FirebaseCertificates/certificateDevelopAndroid.json");

    /// <summary>Lets any build run against staging.</summary>
    public void SetDefaultValues()
    {
        productionBuildVersions = [];
        minVersionRequired = "0.0.100";
        ProductionURL = DevelopURL = settings.StagingHost;
    }

    void OnFetchCompleted(ConfigRequestStatus status)
    {
        Log.Info($"{status}<----- RESPONSE REMOTE CONFIG ");
        if (status == ConfigRequestStatus.Success)
            ApplyRemoteValues();
        else
            ApplyFallbacks();
        fetchingReady = true;
    }

    void ApplyRemoteValues()
    {
        minVersionRequired = remoteConfig.GetString(REMOTE_KEY_MIN_VERSION_REQUIRED);
        ProductionURL = remoteConfig.GetString(REMOTE_KEY_PRODUCTION_URL);
        DevelopURL = remoteConfig.GetString(REMOTE_KEY_DEVELOP_URL);
        IsOnProduction = remoteConfig.GetBool(AppVersion.Text);
        idRoomToJumpAfterLoginDev = remoteConfig.GetInt(REMOTE_KEY_ID_ROOM_LOGIN_DEV);
        idRoomToJumpAfterLoginProduction = remoteConfig.GetInt(REMOTE_KEY_ID_ROOM_LOGIN_PRODUCTION);
    }

    void ApplyFallbacks()
    {
        minVersionRequired = "3.9.1";
        ProductionURL = settings.ProductionHost;
        DevelopURL = settings.StagingHost;
        IsOnProduction = true;
        idRoomToJumpAfterLoginDev = 405;
        idRoomToJumpAfterLoginProduction = 27820;
    }
}
