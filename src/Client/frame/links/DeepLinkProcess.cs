namespace Glimmerock.Frame.Links;

public interface IDeepLinkProcess
{
    KeyValuePair<string, string>[] GetInfo(string absoluteURL);
}

/// <summary>Splits a link's query into its pairs, exactly as they are written: nothing is decoded or trimmed.</summary>
public sealed class DeepLinkProcess : IDeepLinkProcess
{
    public KeyValuePair<string, string>[] GetInfo(string absoluteURL) => absoluteURL.Split('?') is [_, var query, ..]
        ? [.. query.Split('&').Select(piece => piece.Split('=')).Where(pair => pair.Length == 2)
            .Select(pair => KeyValuePair.Create(pair[0], pair[1]))]
        : [];
}
