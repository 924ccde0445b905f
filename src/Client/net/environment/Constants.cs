namespace Glimmerock.Net.Environment;

/// <summary>Every backend address, derived from one host name. No call may be made before <see cref="SetHostname"/>.</summary>
public static class Constants
{
    public const string Protocol = "https://";

    static string functionsHost = "";

    public static string Hostname { get; private set; } = "";

    public static string GOOGLE_PLAY_URL => Settings.GooglePlayUrl;
    public static string APP_STORE_URL => Settings.AppStoreUrl;

    public static string ApiRoot => Protocol + Hostname + "/api";
    public static string CreateEmailURL => UsersEndpoint;
    public static string EmailExistsURL => ApiRoot + "/email-exists";
    public static string UsernameValidationEndpoint => ApiRoot + "/username-validation/";
    public static string ResetPasswordEndpoint => $"{Protocol}{functionsHost}/api/password-reset-email";
    public static string VerifyEmailEndpoint => $"{Protocol}{functionsHost}/api/address-verification-email";
    public static string VerifyLegacyEmailEndpoint =>
        $"{Protocol}{Settings.ProductionFunctionsHost}/api/recover-legacy-account-email";
    public static string UsersEndpoint => ApiRoot + "/users";
    public static string UserEndpoint => ApiRoot + "/user";
    public static string UsersRootEndPoint => UsersEndpoint;
    public static string ReportUserEndPoint => ApiRoot + "/user-reports";
    public static string UserRelationshipEndpoint => ApiRoot + "/users-relationship";
    public static string StoreRootEndPoint => ApiRoot + "/store/";
    public static string ItemsEndPoint => ApiRoot + "/items/";
    public static string ChatRoomsEndpoint => ApiRoot + "/chat-rooms";
    public static string RoomTypesEndpoint => ApiRoot + "/room-types";
    public static string SessionsEndpoint => ApiRoot + "/user-sessions";
    public static string VerifyApplePurchaseEndpoint => ApiRoot + "/verify-apple-purchase";
    public static string VerifyGooglePurchaseEndpoint => ApiRoot + "/verify-google-purchase";
    public static string GameInvite => ApiRoot + "/game-invitation";
    public static string PurchaseEndpoint => ApiRoot + "/purchases";
    public static string SocketUrl => $"wss://{Hostname}/socket/websocket/";
    public static string GuestUser => ApiRoot + "/guest-user";

    static AppSettings Settings => PlatformServices.Current.Settings;

    public static void SetHostname(string host)
    {
        Hostname = host;
        functionsHost = EnvironmentData.IsOnProduction ? Settings.ProductionFunctionsHost : Settings.DevelopFunctionsHost;
    }
}
