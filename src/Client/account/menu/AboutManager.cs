namespace Glimmerock.Account.Menu;

/// <summary>Says which build this is, and leads to the credits.</summary>
public sealed class AboutManager : Component
{
    public required Label versionLabel { get; init; }

    public void OpenCredits() => this.RequireInParents<BurguerView>().OpenWebView(PlatformServices.Current.Settings.CreditsUrl);

    protected override void OnEnabled() =>
        versionLabel.Text = $"{SetVersion.Line} - {(EnvironmentData.IsOnProduction ? "P" : "D")}-{AppVersion.InstallMode}";
}
