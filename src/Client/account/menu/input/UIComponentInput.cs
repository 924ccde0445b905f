namespace Glimmerock.UI.Auth;

/// <summary>
/// A form field: a label, a plain or a password input, and under it a line of information and one for an error. Any of its
/// elements may be missing. Its strings are shown as they are, and applied again whenever it is activated.
/// </summary>
public sealed class UIComponentInput : Component
{
    public enum InputType
    {
        Text,
        Password,
        Other,
    }

    public InputType type { get; set; }
    public string label { get; set; } = "";

    /// <summary>What the inputs start with, and then what was last reported to <see cref="OnChange"/>.</summary>
    public string value { get; set; } = "";

    public string placeholder { get; set; } = "";
    public string messageInfo { get; set; } = "";
    public string messageError { get; set; } = "";
    public bool interactable { get; set; } = true;

    public Label? labelText { get; init; }
    public InputField? plainInput { get; init; }
    public InputField? passwordInput { get; init; }

    /// <summary>This and the error's label each need a parent of their own, which is hidden while they are empty.</summary>
    public Label? infoText { get; init; }

    public Label? errorText { get; init; }

    /// <summary>Nothing leaves the outline to the theme.</summary>
    public Color? regularColor { get; init; }

    public Color errorColor { get; init; } = Palette.Warn;

    /// <summary>The input that its type shows.</summary>
    public InputField? Shown => type switch { InputType.Text => plainInput, InputType.Password => passwordInput, _ => null };

    public void SetValues()
    {
        // Writing into an input may come back through OnChange, which empties both lines.
        var (error, info) = (messageError, messageInfo);
        labelText?.Text = label;
        Apply(plainInput);
        Apply(passwordInput);
        SetError(error);
        SetInfo(info);
        this.Get<UiGroup>()?.Interactable = interactable;
    }

    /// <summary>Shows at the next <see cref="SetValues"/>, as do the placeholder and <see cref="SetMessageError"/>.</summary>
    public void SetLabel(string text) => label = text;

    public void SetPlaceholder(string text) => placeholder = text;

    public void SetMessageError(string text) => messageError = text;

    public void SetError(string? message)
    {
        messageError = message ?? "";
        var outline = messageError == "" ? regularColor : errorColor;
        plainInput?.Get<FieldLook>()?.Highlight = outline;
        passwordInput?.Get<FieldLook>()?.Highlight = outline;
        ShowLine(errorText, messageError);
    }

    public void SetInfo(string? message) => ShowLine(infoText, messageInfo = message ?? "");

    public void ClearInput() => plainInput?.Text = "";

    public void ClearPassword() => passwordInput?.Text = "";

    public string GetPassword() => passwordInput?.Text ?? "";

    /// <summary>For the layout to bind to an input's changes.</summary>
    public void OnChange(string text)
    {
        value = text;
        SetError("");
        SetInfo("");
    }

    protected override void OnEnabled() => SetValues();

    void Apply(InputField? input)
    {
        if (input is null)
            return;

        input.SetActive(input == Shown);
        input.Placeholder.Text = placeholder;
        input.Text = value;
    }

    void ShowLine(Label? line, string text)
    {
        line?.Text = text;
        line?.Owner.Parent?.SetActive(text != "");
        UiLayout.RebuildNow(this);
    }
}
