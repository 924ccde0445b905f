using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Glimmerock.Server;

/// <summary>What players may be called.</summary>
static partial class Nickname
{
    /// <summary>Clients know a guest by this form alone, so no member may take it.</summary>
    public static string ForGuest() => "guest" + RandomNumberGenerator.GetString("0123456789", 15);

    public static bool IsAllowed(string nickname) => nickname.Length is >= 3 and <= 20 && Rule().IsMatch(nickname);

    /// <summary>Nicknames with the same key count as the same.</summary>
    public static string Key(string nickname) => nickname.ToLowerInvariant();

    [GeneratedRegex(
        @"^(?!guest\d{15})[\p{L}\p{Nd}_.-]+( [\p{L}\p{Nd}_.-]+)*\z", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Rule();
}
