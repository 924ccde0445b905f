/*
 * Finds a language's label by the first exact, case-sensitive key match, falling back to the
 * default entry's label.
 */
namespace Glimmerock.AuthFlow.Terms.View;

public sealed record LangInfo(string key, string labelName);

/// <summary>The languages' own names for themselves.</summary>
public sealed record LanguageInfo(LangInfo defaultValue, IReadOnlyList<LangInfo> info)
{
    public string GetLabelName(string key) => (info.FirstOrDefault(entry => entry.key == key) ?? defaultValue).labelName;
}
