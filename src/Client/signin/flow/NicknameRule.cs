using System.Text.RegularExpressions;

namespace Glimmerock.Signin.Flow;

/// <summary>
/// What the world lets a player be called, checked here first: letters that the game's typeface draws, all of one script,
/// with digits. The world holds the same rule, and also decides which names count as the same.
/// </summary>
static partial class NicknameRule
{
    public static bool IsAllowed(string nickname) =>
        nickname.Length is >= 3 and <= 20 && Words().IsMatch(nickname) && !Guest().IsMatch(nickname)
        && (IsAll(nickname, Latin().IsMatch) || IsAll(nickname, Greek().IsMatch) || IsAll(nickname, Cyrillic().IsMatch));

    static bool IsAll(string nickname, Func<string, bool> isOfScript) =>
        nickname.Where(char.IsLetter).All(letter => isOfScript(letter.ToString()));

    // Words of letters, digits, dots, dashes and underscores, a single space between two.
    [GeneratedRegex(@"^[\p{L}0-9_.-]+( [\p{L}0-9_.-]+)*\z")]
    private static partial Regex Words();

    // A guest's own name, which the game tells guests by.
    [GeneratedRegex(@"^guest[0-9]{15}\z", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Guest();

    // Not ŉ, which the typeface lacks.
    [GeneratedRegex(@"^[A-Za-zÀ-ÖØ-öø-ňŊ-ſ]\z")]
    private static partial Regex Latin();

    [GeneratedRegex(@"^[ΆΈ-ΊΌΎ-ΡΣ-ώ]\z")]
    private static partial Regex Greek();

    [GeneratedRegex(@"^[Ѐ-џҐґ]\z")]
    private static partial Regex Cyrillic();
}
