using System.Diagnostics.CodeAnalysis;

namespace Glimmerock.Frame.Links;

/// <summary>Tests on the entries of a link.</summary>
public static class DictExtension
{
    /// <summary>Whether the entry reads like <paramref name="value"/>, in any letter case.</summary>
    public static bool Pattern(this IReadOnlyDictionary<string, string> map, string key, object value) =>
        map.TryGetValue(key, out var text) && text.Equals(value.ToString(), StringComparison.InvariantCultureIgnoreCase);

    public static bool Pattern(this IReadOnlyDictionary<string, string> map, string key, [NotNullWhen(true)] out string? value) =>
        map.TryGetValue(key, out value);
}
