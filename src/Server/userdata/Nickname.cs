using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Glimmerock.Server;

/// <summary>
/// What players may be called: letters that the game's typeface draws, all of one script, and digits. The game's client holds
/// the same rule, so that it can say so before it asks.
/// </summary>
static partial class Nickname
{
    // Each letter that looks like a Latin one in either case, lower-cased, and what it looks like.
    const string LookAlikes = "аaвbеeёëіiїïјjкkмmнhоoрpсcтtуyхxѕsԁdαaβbεeζzηhιiκkμmνnοoρpτtυyχxάáέéίíόóύýϊïϋÿ";

    static readonly Dictionary<char, char> skeleton = Enumerable.Range(0, LookAlikes.Length / 2)
        .ToDictionary(pair => LookAlikes[2 * pair], pair => LookAlikes[(2 * pair) + 1]);

    /// <summary>Clients know a guest by this form alone, so no member may take it.</summary>
    public static string ForGuest() => "guest" + RandomNumberGenerator.GetString("0123456789", 15);

    public static bool IsAllowed(string nickname) =>
        nickname.Length is >= 3 and <= 20 && Rule().IsMatch(nickname) && !Guest().IsMatch(nickname)
        && (IsAll(nickname, Latin().IsMatch) || IsAll(nickname, Greek().IsMatch) || IsAll(nickname, Cyrillic().IsMatch));

    /// <summary>
    /// Nicknames with the same key count as the same: case folds as in every language the game speaks (Turkish I, ı, İ and i
    /// are one letter, ß is ss, a final ς is σ), a letter written as two (ĳ, ſ) counts as what it stands for, and a Greek or
    /// Cyrillic letter counts as the Latin one that it looks like.
    /// </summary>
    public static string Key(string nickname)
    {
        var key = new StringBuilder(nickname.Length);
        foreach (var character in nickname.Normalize(NormalizationForm.FormKC))
        {
            var lower = character switch
            {
                'İ' or 'I' or 'ı' => 'i',
                'ς' => 'σ',
                _ => char.ToLowerInvariant(character),
            };
            if (lower == 'ß')
                key.Append("ss");
            else
                key.Append(skeleton.GetValueOrDefault(lower, lower));
        }

        return key.ToString();
    }

    static bool IsAll(string nickname, Func<string, bool> isOfScript) =>
        nickname.Where(char.IsLetter).All(letter => isOfScript(letter.ToString()));

    // Words of letters, digits, dots, dashes and underscores, a single space between two.
    [GeneratedRegex(@"^[\p{L}0-9_.-]+( [\p{L}0-9_.-]+)*\z")]
    private static partial Regex Rule();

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
