using Glimmerock.Localization.Model;

namespace Glimmerock.Frame.Dormant.Localization;

/// <summary>One language of the cloud dictionaries and its texts by key.</summary>
public sealed record LocalizationInfo(Language Language, IReadOnlyDictionary<string, string> Pairs);
