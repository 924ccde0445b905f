using Glimmerock.UI;

namespace Glimmerock.Frame.Dormant.Fields;

/// <summary>Spreads one text over the active string widgets on and below its object.</summary>
public sealed class StringFieldComposite : UIWidget<string>
{
    public override string? Value
    {
        get => base.Value;
        set
        {
            base.Value = value;
            foreach (var widget in this.AllInChildren<StringWidget>())
                widget.Value = value;
        }
    }
}
