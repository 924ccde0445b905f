/*
 * Builds the text, birthday and terms controls of the sign-in forms. Each public builder lays out
 * its scene nodes, passes them to a component through its required properties, connects the
 * presses to that component's methods and returns the component once it is added to the layout.
 * The components hold the behaviour and state; the builders only wire them. The private helpers
 * supply the shared shapes: a titled column, an eye button and a bubble that starts hidden.
 */
namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>The fields of the sign-in forms.</summary>
static class SignInWidgetsLayout
{
    public static UINauthFlowGenericInputText Input(string name)
    {
        var field = Ui.Field(name);
        // Each eye button is named after what a press does, not after its icon: the open eye shows
        // while the password is readable, so pressing it hides the password.
        var (openEye, closedEye) = (Eye("HidePassword", "eye"), Eye("ShowPassword", "eye_off"));
        // The names derive from the field's: "Email" gives "EmailHint", "EmailNotice" and, for the
        // column, "EmailInput".
        var (small, medium) = (Bubble($"{name}Hint", fontSize: 16), Bubble($"{name}Notice", fontSize: 18));
        var column = Labelled(out var title, field.Containing(openEye, closedEye), small, medium).Named($"{name}Input");

        var input = new UINauthFlowGenericInputText
        {
            id = name, inputField = field, txtTitle = title, openEye = openEye.Owner, closeEye = closedEye.Owner,
            bubbleSmall = small, bubbleMedium = medium, inputBoxOrangeStroke = Palette.Accent, inputBoxYellowBg = Palette.Gold,
        };
        // Both eyes call the same toggle, because the input shows at most one of them at a time.
        openEye.OnClick(input.SwitchPasswordVisivility);
        closedEye.OnClick(input.SwitchPasswordVisivility);
        // This relies on Bubble having made the body pressable; without a button there, Require
        // would have nothing to find.
        small.Require<Button>().OnClick(input.OnBubblePressDown);
        medium.Require<Button>().OnClick(input.OnBubblePressDown);
        return column.Add(input);
    }

    public static UINauthFlowDateInput Birthday(DatePickerModal datePicker)
    {
        var box = Ui.Strip(Ui.Text().Left().As(out var date), Ui.Icon("calendar", 24, Palette.Brand)).Height(56)
            .Pressable("Birthday");
        var column = Labelled(out var title, box).Named("BirthdayInput");
        var input = new UINauthFlowDateInput { datePickerModal = datePicker, inputField = date, txtTitle = title };
        // A press only opens the picker. The chosen day comes back through the picker's
        // OnDateSelected event, which the component subscribes to when it is created.
        box.OnClick(input.OnOpenDatePicker);
        return column.Add(input);
    }

    /// <summary>
    /// The label is handed out without wording, so the caller has to fill it, including the link
    /// that LinkTextToTerms looks for.
    /// </summary>
    public static UINauthFlowCheckboxTerms Terms(out Label text)
    {
        var box = Ui.Picture("ui/checkbox_empty", 36, 36);
        var tick = Ui.InvisibleButton("AcceptTerms").Size(40).Containing(box);
        // The label must take the pointer itself, since LinkTextToTerms works out from the press
        // position whether the link was hit.
        text = Ui.Text().Named("Terms").Sized(18).Left().Set(static label => label.BlocksPointer = true);
        var alertColor = UINauthFlowBoobleController.AlertColor;
        var alert = BubbleBody(Ui.Icon("warning", 20, alertColor), Ui.Note().Tint(alertColor).As(out var alertText))
            .Named("TermsAlert");

        var checkbox = new UINauthFlowCheckboxTerms
        {
            imgIconInScene = box, boobleAlert = alert, txtBoobleAlert = alertText,
            imgIconEmpty = Art.Get("ui/checkbox_empty"), imgIconChecked = Art.Get("ui/checkbox_checked"),
            imgIconWrong = Art.Get("ui/checkbox_wrong"),
        };
        tick.OnClick(checkbox.OnPressTermsAndConditions);
        // The tick and the text are separate targets: a press on the tick toggles acceptance,
        // while one on the link opens the terms and leaves the tick as it is.
        return Stack(Ui.Row(tick, text.With(new LinkTextToTerms { txtTitle = text })).Spacing(8).FillWidth(),
            alert).Add(checkbox);
    }

    static SceneObject Stack(params IEnumerable<ISceneNode> content) =>
        Ui.Column(content).Spacing(8).Align(Anchors.Left).FillWidth();

    static SceneObject Labelled(out Label title, params IEnumerable<ISceneNode> content) =>
        Stack([Ui.Text().Sized(18).Bold().Left().As(out title), .. content]);

    static Button Eye(string name, string icon) => Ui.InvisibleButton(name).Size(40).Containing(Ui.Icon(icon, 26, Palette.Brand));

    static UINauthFlowBoobleController Bubble(string name, float fontSize)
    {
        var body = BubbleBody(Ui.Icon("help", 20).As(out var icon), Ui.Note().Sized(fontSize).As(out var text));
        return body.Pressable(name).Owner.Add(new UINauthFlowBoobleController
        {
            container = body, txtBubble = text, iconContainer = icon,
            iconQuestion = Art.Get("icons/help"), iconAlert = Art.Get("icons/warning"), iconInfo = Art.Get("icons/info"),
        });
    }

    /// <summary>
    /// The row starts inactive, so a bubble or the terms alert stays out of sight until its
    /// component activates it.
    /// </summary>
    static SceneObject BubbleBody(Image icon, Label text) =>
        Ui.Row(icon.Named("BubbleIcon"), text.Align(Anchors.Left).HugWidth(max: 408)).Spacing(8).Padding(12, 8)
            .With(new Shape { Color = Palette.Inset, Radius = 16 }).Inactive();
}
