/*
 * Assembles the fields of a form and wires their parts into the component that runs them. Titled
 * starts its error group at alpha 0, so the message is unseen until ShowError raises it. Password
 * adds its component to the field's own object, Date to the row around its drop-downs.
 */
using Glimmerock.UI.DateField;
using Glimmerock.UI.Utils;

namespace Glimmerock.Frame.Fields;

/// <summary>The form fields, built from the theme. Each fills the width of its column.</summary>
static class FieldsLayout
{
    /// <summary>Room for the error is kept under the field, so that nothing jumps when it shows.</summary>
    public static StringDataField Titled(string name, string? icon = null) => Ui.Column(
            Ui.Note().Bold().Left().AsWidget().As(out var title),
            Ui.Field(name, icon).As(out var field),
            Ui.Note().Tint(Palette.Warn).OneLine().Left().Height(20).AsWidget().As(out var error))
        .Spacing(4).FillWidth()
        .Add(new StringDataField
        {
            titleWidget = title, field = field, error = error, errorGroup = error.Owner.Add(new UiGroup { Alpha = 0 }),
        });

    public static PasswordFieldWidget Password(string name)
    {
        // The eye_off picture and the masked field below match isHidden, which starts as true, so
        // both are right even before the widget's OnStarted runs.
        var eye = Ui.Icon("eye_off", 24, Palette.Brand);
        var showHide = Ui.InvisibleButton("ShowHide").Size(40).Containing(eye);
        var field = Ui.Field(name, "lock").Containing(showHide).Set(static input => input.IsMasked = true);
        return field.Owner.Add(new PasswordFieldWidget
        {
            field = field, showHide = showHide, showHideImage = eye, hiddenSprite = Art.Get("icons/eye_off"),
            shownSprite = Art.Get("icons/eye"),
        });
    }

    /// <summary>
    /// Each drop-down gets its own WriteOnDropdown, because that component drives the Dropdown
    /// beside it and keeps its own search text.
    /// </summary>
    public static DateField Date(string name) => Ui.Row(
            Ui.Dropdown("Day").With(new WriteOnDropdown()).As(out var day),
            Ui.Dropdown("Month").With(new WriteOnDropdown()).As(out var month),
            Ui.Dropdown("Year").With(new WriteOnDropdown()).As(out var year))
        .Named(name).Spacing(8).FillWidth()
        .Add(new DateField { dayDropdown = day, monthDropdown = month, yearDropdown = year });
}
