namespace Glimmerock.Platform;

/// <summary>The version of this build.</summary>
public static class AppVersion
{
    /// <summary>How the build came to be installed. A desktop build comes from no store.</summary>
    public const string InstallMode = "Desktop";

    /// <summary>Major, minor and build, such as "4.0.0".</summary>
    public static string Text { get; } = typeof(AppVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
