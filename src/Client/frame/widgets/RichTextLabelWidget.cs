namespace Glimmerock.UI;

public interface ISetColor
{
    void SetColor(Color newColor);
}

/// <summary>Shows a text in a label.</summary>
public sealed class RichTextLabelWidget : StringWidget, ISetColor
{
    public Label? label { get; init; }

    public Color color { get; private set; }

    public override string? Value
    {
        get => label?.Text;
        set => label?.Text = value ?? "";
    }

    public void SetColor(Color newColor) => label?.Color = color = newColor;

    protected override void OnStarted()
    {
        if (label is null)
            Log.Info("No label>>>");
    }
}
