namespace Glimmerock.ChatView.Infrastructure;

/// <summary>Draws colours from a palette, never the same twice running. The palette's first counts as drawn already.</summary>
public sealed class RandomColorUtilities(List<Color> colors)
{
    Color lastColor = colors[0];

    public Color RandomColor() => lastColor = Rng.Pick(colors.FindAll(color => color != lastColor));

    /// <summary>Eight hexadecimal digits, without "#".</summary>
    public string RandomColorAsString() => RandomColor().ToHex();

    public string ColorizeString(string text) => $"<color=#{RandomColorAsString()}>{text}</color>";
}
