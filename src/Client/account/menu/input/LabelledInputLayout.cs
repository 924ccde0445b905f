/*
 * Builds a form field as a column: caption, control, error line, information line. Text, Password
 * and Other choose the control, and Build wraps it and ties its changes to the UIComponentInput it
 * returns. The caption and placeholder are looked up once, at building, and the component writes
 * them into its labels on activation.
 */
namespace Glimmerock.Account.Menu.Input;

/// <summary>Labelled fields as wide as their column. Typing in one clears its lines.</summary>
static class LabelledInputLayout
{
    public static UIComponentInput Text(string name, string labelKey, string? placeholderKey = null, string? icon = null) =>
        Build(UIComponentInput.InputType.Text, Ui.Field(name, icon), labelKey, placeholderKey);

    public static UIComponentInput Password(string name, string labelKey, string? placeholderKey = null) =>
        Build(UIComponentInput.InputType.Password, FieldsLayout.Password(name).field, labelKey, placeholderKey);

    /// <summary>A field whose value its owner sets from some other control.</summary>
    public static UIComponentInput Other(ISceneNode control, string labelKey) =>
        Build(UIComponentInput.InputType.Other, control, labelKey, placeholderKey: null);

    /// <summary>Lets Enter walk through the fields to the button.</summary>
    public static DoneBehaviourManager Chain(Button submit, params UIComponentInput[] fields) =>
        DoneBehaviourManager.Chaining(submit, [.. fields.Select(field => field.Shown).OfType<InputField>()]);

    static UIComponentInput Build(UIComponentInput.InputType type, ISceneNode control, string labelKey, string? placeholderKey)
    {
        // Null for a control of another kind. Such a field has no input to listen to, and Chain
        // passes over it because its Shown is null.
        var input = control as InputField;
        var language = Injection.Require<ILanguage>();
        var field = new UIComponentInput
        {
            type = type,
            label = language.GetTextByKey(labelKey),
            placeholder = placeholderKey is null ? "" : language.GetTextByKey(placeholderKey),
            labelText = Ui.Note().Bold().Left().As(out var label),
            plainInput = type == UIComponentInput.InputType.Text ? input : null,
            passwordInput = type == UIComponentInput.InputType.Password ? input : null,
            infoText = Ui.Note().Left().As(out var info),
            errorText = Ui.Note().Bold().Tint(Palette.Warn).Left().As(out var error),
        };
        input?.Changed += field.OnChange;

        // The group is what SetValues uses to make the field interactable or not.
        return Ui.Column(label, control, Line("Error", "warning", error), Line("Info", "info", info))
            .Named(control.Owner.Name + "Field").Spacing(4).FillWidth().With(new UiGroup()).Add(field);
    }

    /// <summary>
    /// Each label needs this row of its own, because ShowLine hides the label's parent when the
    /// text is empty; placed directly in the column, it would hide the whole field.
    /// </summary>
    static SceneObject Line(string name, string icon, Label text) =>
        Ui.Row(Ui.Icon(icon, 18, text.Color), text).Named(name).Spacing(8).FillWidth().Inactive();
}
