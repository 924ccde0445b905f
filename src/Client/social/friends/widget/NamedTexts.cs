using System.Globalization;

namespace Glimmerock.Social.Friends.Widget;

static class NamedTexts
{
    /// <summary>Shows the key's text with a name or a number, taken literally, in place of its placeholder.</summary>
    public static void SetFormatted(this Label label, string key, object value) => label.Text = string.Format(
        CultureInfo.InvariantCulture, Injection.Require<ILanguage>().GetTextByKey(key), RichText.Escape(value.ToString()));
}
