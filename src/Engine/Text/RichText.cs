using System.Text;

namespace Glimmerock.Engine;

/// <summary>
/// The markup that labels read: <c>b</c>, <c>br</c>, <c>color=#RRGGBB[AA]</c>, <c>align=left|center|right</c> (until the
/// next one), <c>link=ID</c>, <c>sprite=N</c>, and <c>lt</c> for an opening angle bracket. A stray closing tag is ignored;
/// anything else in angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>Makes outside text, such as a name or a message, show literally and on the line it is put in.</summary>
    public static string Escape(string? text)
    {
        var escaped = new StringBuilder();
        foreach (var character in text ?? "")
        {
            if (character == '<')
                escaped.Append("<lt>");
            else
                escaped.Append(char.IsControl(character) ? ' ' : character);
        }

        return escaped.ToString();
    }
}
