namespace Glimmerock.Frame.Links;

/// <summary>The query of an app link.</summary>
public sealed class DeepLinkInfo(IReadOnlyDictionary<string, string> entries)
{
    public IReadOnlyDictionary<string, string> deepLinkEntries => entries;

    public bool ValidDeepLink => entries.Count > 0;
}
