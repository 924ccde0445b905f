namespace Glimmerock.Net.Dormant;

/// <summary>The content network's profiles, by platform and environment. The desktop ships its packs with the game.</summary>
public static class CDNProfiles
{
    public const string DEVELOP_IOS = "iOSDevelop";
    public const string DEVELOP_ANDROID = "androidDevelop";
    public const string PRODUCTION_IOS = "iOSProduction";
    public const string PRODUCTION_ANDROID = "androidProduction";
    public const string PREPROD_IOS = "iOSPreProd";
    public const string PREPROD_ANDROID = "androidPreProd";
}
