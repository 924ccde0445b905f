using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Glimmerock.Signin.Flow;

/// <summary>
/// What the world lets a player be called, checked here first: letters that the game's typeface draws, all of one script,
/// with digits, and nothing that looks like a guest's own name. The world holds the same rule, and also decides which names
/// count as the same.
/// </summary>
static partial class NicknameRule
{
    // Each letter that looks like a Latin one in either case, lower-cased, and what it looks like.
    const string LookAlikes = "аaвbеeёëіiїïјjкkмmнhоoрpсcтtуyхxѕsԁdαaβbεeζzηhιiκkμmνnοoρpτtυyχxάáέéίíόóύýϊïϋÿ";

    // Letters that the typeface draws as it draws a Latin one, which Unicode's table, made for every typeface, keeps apart.
    const string TypefaceLookAlikes = "пnωwьb";

    static readonly Dictionary<char, char> latin = Pairs(LookAlikes);
    static readonly Dictionary<char, char> typeface = Pairs(TypefaceLookAlikes);
    static readonly Dictionary<int, string> prototypes = Prototypes();

    // A guest's name as it looks: "guest" and fifteen characters that each look like a digit. The game tells guests by it.
    static readonly Regex guestLook = new(
        $"^{Regex.Escape(Look("guest"))}(?:{string.Join('|', Digits().Select(Look).Select(Regex.Escape))}){{15}}\\z",
        RegexOptions.CultureInvariant);

    public static bool IsAllowed(string nickname) =>
        nickname.Length is >= 3 and <= 20 && Words().IsMatch(nickname) && !guestLook.IsMatch(Look(nickname))
        && (IsAll(nickname, Latin().IsMatch) || IsAll(nickname, Greek().IsMatch) || IsAll(nickname, Cyrillic().IsMatch));

    /// <summary>
    /// How a name looks, whatever its case: Unicode's confusable skeleton of it (Technical Standard 39), folded to lower case
    /// as every language of the game folds it, with Greek and Cyrillic letters as the Latin ones that they look like.
    /// </summary>
    static string Look(string nickname)
    {
        var shapes = new StringBuilder(nickname.Length);
        foreach (var character in nickname.Normalize(NormalizationForm.FormD).EnumerateRunes())
        {
            if (character.IsBmp && typeface.TryGetValue((char)character.Value, out var like))
                shapes.Append(like);
            else
                shapes.Append(prototypes.GetValueOrDefault(character.Value) ?? character.ToString());
        }

        var look = new StringBuilder(shapes.Length);
        foreach (var character in shapes.ToString().Normalize(NormalizationForm.FormKC))
        {
            var lower = character switch
            {
                'İ' or 'I' or 'ı' => 'i',
                'ς' => 'σ',
                _ => char.ToLowerInvariant(character),
            };
            if (lower == 'ß')
                look.Append("ss");
            else
                look.Append(latin.GetValueOrDefault(lower, lower));
        }

        return look.ToString().Normalize(NormalizationForm.FormC);
    }

    static bool IsAll(string nickname, Func<string, bool> isOfScript) =>
        nickname.Where(char.IsLetter).All(letter => isOfScript(letter.ToString()));

    static IEnumerable<string> Digits() => Enumerable.Range(0, 10).Select(digit => $"{digit}");

    static Dictionary<char, char> Pairs(string letters) =>
        Enumerable.Range(0, letters.Length / 2).ToDictionary(pair => letters[2 * pair], pair => letters[(2 * pair) + 1]);

    // Each character of Unicode's table, by its code point, and its prototype.
    static Dictionary<int, string> Prototypes()
    {
        using var table = typeof(NicknameRule).Assembly.GetManifestResourceStream("confusables.json")
            ?? throw new InvalidOperationException("The table of confusables is not built in.");
        using var json = JsonDocument.Parse(table);
        return json.RootElement.EnumerateObject().ToDictionary(
            entry => Rune.GetRuneAt(entry.Name, 0).Value, entry => entry.Value.GetString() ?? "");
    }

    // Words of letters, digits, dots, dashes and underscores, a single space between two.
    [GeneratedRegex(@"^[\p{L}0-9_.-]+( [\p{L}0-9_.-]+)*\z")]
    private static partial Regex Words();

    // Not ŉ, which the typeface lacks.
    [GeneratedRegex(@"^[A-Za-zÀ-ÖØ-öø-ňŊ-ſ]\z")]
    private static partial Regex Latin();

    [GeneratedRegex(@"^[ΆΈ-ΊΌΎ-ΡΣ-ώ]\z")]
    private static partial Regex Greek();

    [GeneratedRegex(@"^[Ѐ-џҐґ]\z")]
    private static partial Regex Cyrillic();
}
