namespace Glimmerock.Frame.Widgets;

public interface ISetColor
{
    void SetColor(Color newColor);
}

/// <summary>Shows a text in a label: the one it is given, or else the one beside it.</summary>
public sealed class RichTextLabelWidget : StringWidget, ISetColor
{
    public Label? label { get => field ??= HasOwner ? this.Get<Label>() : null; init; }

    public Color color => label?.Color ?? Color.Clear;

    public override string? Value
    {
        get => label?.Text ?? base.Value;
        set
        {
            base.Value = value;
            label?.Text = value ?? "";
        }
    }

    public void SetColor(Color newColor) => label?.Color = newColor;

    protected override void OnStarted()
    {
        if (label is null)
            Log.Error("No label>>>");
    }
}
