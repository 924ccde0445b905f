namespace Glimmerock.Frame.Common;

/// <summary>Reads enumeration values from stored text.</summary>
public static class EnumsExtensions
{
    /// <summary>The value with that name (in the same letter case) or that decimal number.</summary>
    public static Maybe<T> ParseEnum<T>(this string? text) where T : struct, Enum =>
        Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value) ? value : Maybe<T>.Nothing;
}
