namespace Glimmerock.Engine;

/// <summary>Shows an input field's state on the shape beside it.</summary>
public sealed class FieldLook : Component
{
    /// <summary>Colours the box whatever its state, as for an error. Null returns it to normal.</summary>
    public Color? Highlight
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    protected internal override void OnCreated()
    {
        this.Require<InputField>().StateChanged += Show;
        Show();
    }

    void Show()
    {
        var (input, shape) = (this.Require<InputField>(), this.Require<Shape>());
        shape.Color = !input.Interactable ? Palette.Inset : Highlight?.Lighter(0.88f) ?? Color.White;
        shape.BorderWidth = input.IsFocused || Highlight is not null ? 3 : 2;
        shape.BorderColor = Highlight ?? (input.IsFocused ? Palette.Brand
            : input.State == ControlState.Hovered ? Palette.Brand.Lighter(0.5f) : Palette.Line);
    }
}
