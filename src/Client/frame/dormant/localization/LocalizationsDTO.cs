namespace Glimmerock.Frame.Dormant.Localization;

/// <summary>The dictionaries document, as the cloud and the device keep it.</summary>
public readonly record struct LocalizationsDTO(LocalizationInfoDTO[]? infos);

public readonly record struct LocalizationInfoDTO(string? language, StringKVDTO[]? pairs);
