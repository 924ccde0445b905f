/*
 * Shows a text with an icon in a bubble and gives both the colour that fits the kind of message.
 * The panel's Open and Close control its visibility, and ShowBubble opens it before filling it in.
 */
namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>A hint beside a field: a question, an alert or a piece of information.</summary>
public sealed class UINauthFlowBoobleController : AbstractUIPanel
{
    public enum IconType { QUESTION, ALERT, INFO }

    public static readonly Color AlertColor = Color.FromBytes(219, 59, 36);

    public required Label txtBubble { get; init; }
    public required Image iconContainer { get; init; }
    public required Sprite iconQuestion { get; init; }
    public required Sprite iconAlert { get; init; }
    public required Sprite iconInfo { get; init; }

    public IconType iconType { get; private set; }

    public void ShowBubble(string text, IconType type)
    {
        Open();
        txtBubble.Text = text;
        // Kept so that others can ask which kind of message the bubble showed last.
        iconType = type;
        (iconContainer.Sprite, txtBubble.Color) = type switch
        {
            IconType.QUESTION => (iconQuestion, Color.FromBytes(48, 57, 71)),
            IconType.ALERT => (iconAlert, AlertColor),
            IconType.INFO => (iconInfo, Color.FromBytes(75, 84, 93)),
            _ => (iconContainer.Sprite, txtBubble.Color),
        };
        // The icon copies the text's colour, so this has to follow the switch. A value outside the
        // enum keeps the current picture and colour.
        iconContainer.Color = txtBubble.Color;
    }
}
