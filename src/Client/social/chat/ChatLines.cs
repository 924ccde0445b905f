namespace Glimmerock.Social.Chat;

/// <summary>The markup of a log's entries. Names and messages are anyone's to choose, so both are escaped.</summary>
public static class ChatLines
{
    /// <param name="color">Hexadecimal digits, without "#".</param>
    public static string Own(string color, string name, string message) =>
        $"<align=right><b><color=#{color}>{RichText.Escape(name)}\n</color></b> {RichText.Escape(message)}\n";

    /// <param name="label">"Not sent:", "Maybe not sent:" or "Sending:", in the player's language.</param>
    public static string Unsent(string label, string message) =>
        $"<align=right><color=#8A8A8A>{RichText.Escape(label)} {RichText.Escape(message)}</color>\n";

    public static string Other(string color, string name, string message) =>
        $"<align=left><b><color=#{color}>{RichText.Escape(name)}</color></b>: \n{RichText.Escape(message)}\n";
}
