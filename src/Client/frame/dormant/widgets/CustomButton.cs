namespace Glimmerock.UI;

/// <summary>Records how a button was styled, and its parts. It has no behaviour.</summary>
public sealed class CustomButton : Component
{
    public Color backgroundColor { get; init; }
    public Color textColor { get; init; }
    public string label { get; init; } = "";
    public string iconKey { get; init; } = "";
    public Image? iconImage { get; init; }
    public Label? buttonLabel { get; init; }
    public Graphic? background { get; init; }
}
