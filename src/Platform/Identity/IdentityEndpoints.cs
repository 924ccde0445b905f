namespace Glimmerock.Platform;

/// <summary>
/// Where a project's identity service answers: its account calls under one base, the renewal of tokens under another. Each
/// base ends with a slash.
/// </summary>
public sealed record IdentityEndpoints(Uri Accounts, Uri Tokens)
{
    public static IdentityEndpoints From(AppSettings settings) =>
        new(new Uri(settings.IdentityUrl), new Uri(settings.IdentityTokenUrl));
}
