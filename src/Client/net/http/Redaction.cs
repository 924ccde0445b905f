using System.Text.RegularExpressions;

namespace Glimmerock.Net.Http;

/// <summary>Keeps passwords, tokens, receipts and access codes out of logs and error messages.</summary>
static partial class Redaction
{
    public static bool IsSecretHeader(string name) => name.EndsWith("authorization", StringComparison.OrdinalIgnoreCase);

    /// <summary>Replaces the secret values in a JSON text or a URL with stars.</summary>
    public static string Mask(string text) => SecretParameter().Replace(SecretMember().Replace(text, "$1\"***\""), "$1***");

    [GeneratedRegex("""("[\w-]*(?:password|token|receipt|secret|code)[\w-]*"\s*:\s*)"(?:\\.|[^"\\])*["]""",
        RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    // A link's one-time code (a reset's or a sign-in's) is as good as a password until it is used.
    [GeneratedRegex("""([?&][\w-]*(?:password|token|receipt|secret|code)[\w-]*=)[^&\s"]*""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretParameter();
}
