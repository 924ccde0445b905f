using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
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

    // Letters that the game's typeface draws as it draws a Latin one, which Unicode's table, made for every typeface, keeps
    // apart: п as n, ω as w, ь as b.
    const string TypefaceLookAlikes = "пnωwьb";

    static readonly Dictionary<char, char> skeleton = Pairs(LookAlikes);
    static readonly Dictionary<char, char> typeface = Pairs(TypefaceLookAlikes);
    static readonly Dictionary<int, string> prototypes = Prototypes();

    // A guest's form as it looks: "guest" and fifteen characters that each look like a digit.
    static readonly Regex guestLook = new(
        $"^{Regex.Escape(Look("guest"))}(?:{string.Join('|', Digits().Select(Look).Select(Regex.Escape))}){{15}}\\z",
        RegexOptions.CultureInvariant);

    /// <summary>Clients know a guest by this form alone, so no member may take it.</summary>
    public static string ForGuest() => "guest" + RandomNumberGenerator.GetString("0123456789", 15);

    public static bool IsAllowed(string nickname) =>
        nickname.Length is >= 3 and <= 20 && Rule().IsMatch(nickname) && !guestLook.IsMatch(Look(nickname))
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

    /// <summary>
    /// Nicknames with the same look count as the same as well: Unicode's skeleton of each, in which every character that looks
    /// like another becomes the one that stands for both (I and l, ſ and f, Cyrillic З and 3, Cyrillic Г and Greek Γ), folded
    /// as <see cref="Key"/> folds it, so that case makes no difference there either.
    /// </summary>
    public static string Look(string nickname) => Key(Skeleton(nickname)).Normalize(NormalizationForm.FormC);

    /// <summary>
    /// The look of the name written in capitals, which the look as typed misses: "CHRlS" looks like "CHRIS", which is
    /// "Chris", though the skeleton of "Chris" as typed keeps its small i.
    /// </summary>
    public static string CapitalsLook(string nickname) =>
        Look(nickname.Normalize(NormalizationForm.FormKC).ToUpperInvariant());

    /// <summary>The skeleton of Unicode's Technical Standard 39, with the letters that the game's typeface adds.</summary>
    public static string Skeleton(string text)
    {
        var shapes = new StringBuilder(text.Length);
        foreach (var character in text.Normalize(NormalizationForm.FormD).EnumerateRunes())
        {
            if (character.IsBmp && typeface.TryGetValue((char)character.Value, out var latin))
                shapes.Append(latin);
            else
                shapes.Append(prototypes.GetValueOrDefault(character.Value) ?? character.ToString());
        }

        return shapes.ToString().Normalize(NormalizationForm.FormD);
    }

    static IEnumerable<string> Digits() => Enumerable.Range(0, 10).Select(digit => $"{digit}");

    static Dictionary<char, char> Pairs(string letters) =>
        Enumerable.Range(0, letters.Length / 2).ToDictionary(pair => letters[2 * pair], pair => letters[(2 * pair) + 1]);

    // Each character of the table, by its code point, and its prototype.
    static Dictionary<int, string> Prototypes()
    {
        using var table = typeof(Nickname).Assembly.GetManifestResourceStream("confusables.json")
            ?? throw new InvalidOperationException("The table of confusables is not built in.");
        using var json = JsonDocument.Parse(table);
        return json.RootElement.EnumerateObject().ToDictionary(
            entry => Rune.GetRuneAt(entry.Name, 0).Value, entry => entry.Value.GetString() ?? "");
    }

    static bool IsAll(string nickname, Func<string, bool> isOfScript) =>
        nickname.Where(char.IsLetter).All(letter => isOfScript(letter.ToString()));

    // Words of letters, digits, dots, dashes and underscores, a single space between two.
    [GeneratedRegex(@"^[\p{L}0-9_.-]+( [\p{L}0-9_.-]+)*\z")]
    private static partial Regex Rule();

    // Not ŉ, which the typeface lacks.
    [GeneratedRegex(@"^[A-Za-zÀ-ÖØ-öø-ňŊ-ſ]\z")]
    private static partial Regex Latin();

    [GeneratedRegex(@"^[ΆΈ-ΊΌΎ-ΡΣ-ώ]\z")]
    private static partial Regex Greek();

    [GeneratedRegex(@"^[Ѐ-џҐґ]\z")]
    private static partial Regex Cyrillic();
}
