namespace Glimmerock.Frame.Forms;

/// <summary>One field of a form, and where its Enter key leads: to the next field, or to submitting the form.</summary>
public sealed class TextField
{
    public required InputField inputField { get; init; }
    public bool shouldSubmit { get; init; }
    public InputField? nextInputField { get; init; }
    public ResponsiveInputUtilities? nextResponsiveInput { get; init; }
}
