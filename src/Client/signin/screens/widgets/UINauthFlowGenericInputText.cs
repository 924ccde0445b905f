/*
 * Runs one labelled input of the sign-in forms, with its password masking, highlight and two
 * bubbles. SetUp readies the field for a kind of input and can be called again to reuse it for
 * another. From then on the field's own events are passed on with this component as the sender, so
 * one listener can serve several fields and tell them apart by id. InputTextType and ShowPassword
 * together decide the masking and which eye shows.
 */
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowBoobleController;

namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>A labelled field with two hint bubbles and, for a password, an eye that reveals it.</summary>
public sealed class UINauthFlowGenericInputText : Component
{
    public enum InputType { Text, Password, Mail }

    public enum EVENT_TYPE { OnValueChanged, OnEndEdit, OnSelect, OnDeselect }

    public event Action<UINauthFlowGenericInputText>? OnBubblePressed;
    public event Action<UINauthFlowGenericInputText, EVENT_TYPE>? OnInputFieldEvent;

    public required InputField inputField { get; init; }
    public required SceneObject openEye { get; init; }
    public required SceneObject closeEye { get; init; }
    public required Label txtTitle { get; init; }
    public required Color inputBoxOrangeStroke { get; init; }
    public required Color inputBoxYellowBg { get; init; }
    public required UINauthFlowBoobleController bubbleSmall { get; init; }
    public required UINauthFlowBoobleController bubbleMedium { get; init; }
    public required string id { get; init; }

    public InputType InputTextType { get; private set; }
    public bool ShowPassword { get; private set; }

    /// <summary>
    /// The type is stored first because the masking and the eyes are worked out from it further
    /// down.
    /// </summary>
    public void SetUp(InputType inputType, string title, string placeholder)
    {
        InputTextType = inputType;
        SetTitle(title);
        // This hides the field and both eyes as well as the bubbles, which is why the field is
        // switched on again next and the fitting eye comes back with the refresh.
        HideAll();
        inputField.SetActive(true);
        inputField.Placeholder.Text = placeholder;
        RefreshPasswordVisibilityIcon();
        // A password takes the last arm, and so would a type added to the enum without an arm of
        // its own.
        inputField.Filter = inputType switch
        {
            InputType.Mail => InputFilter.Email,
            InputType.Text => InputFilter.LettersAndDigits,
            _ => InputFilter.None,
        };
        // Text typed before a reuse is dropped, so it can't carry over into a field of another
        // kind.
        inputField.Text = "";
        SetBoxFieldDefault();
    }

    public void SwitchPasswordVisivility()
    {
        ShowPassword = !ShowPassword;
        RefreshPasswordVisibilityIcon();
    }

    public string GetText() => inputField.Text;

    public string GetId() => id;

    public void SetTitle(string title) => txtTitle.Text = title;

    public void ShowBubbleSmall(string text, IconType iconType) => Show(bubbleSmall, text, iconType);

    public void ShowBubbleMedium(string text, IconType iconType) => Show(bubbleMedium, text, iconType);

    public void HideBubbles()
    {
        bubbleSmall.Close();
        bubbleMedium.Close();
    }

    public void HideAll()
    {
        inputField.SetActive(false);
        openEye.SetActive(false);
        closeEye.SetActive(false);
        HideBubbles();
    }

    /// <summary>
    /// Null means no highlight. Stroke and background share one Highlight value, so each of these
    /// three calls replaces the effect of the one before.
    /// </summary>
    public void SetBoxFieldDefault() => SetBox(null);

    public void SetBoxFieldOrangeStroke() => SetBox(inputBoxOrangeStroke);

    public void SetBoxFieldYellowBackground() => SetBox(inputBoxYellowBg);

    public void OnBubblePressDown() => Guarded.Raise(OnBubblePressed, this);

    /// <summary>
    /// The field's arguments are dropped, so a listener that needs the typed text reads it with
    /// GetText.
    /// </summary>
    protected override void OnCreated()
    {
        inputField.Changed += _ => Raise(EVENT_TYPE.OnValueChanged);
        inputField.EditEnded += _ => Raise(EVENT_TYPE.OnEndEdit);
        inputField.Selected += () => Raise(EVENT_TYPE.OnSelect);
        inputField.Deselected += () => Raise(EVENT_TYPE.OnDeselect);
    }

    // The eye changes the masking and nothing else: a password may hold any character.
    void RefreshPasswordVisibilityIcon()
    {
        // A password with ShowPassword false is masked and shows the closed eye; one press makes
        // it readable and shows the open eye. Text and Mail are never masked and show neither eye.
        var isPassword = InputTextType == InputType.Password;
        inputField.IsMasked = isPassword && !ShowPassword;
        openEye.SetActive(isPassword && ShowPassword);
        closeEye.SetActive(isPassword && !ShowPassword);
    }

    void Show(UINauthFlowBoobleController bubble, string text, IconType iconType)
    {
        // Closing both first means that a small hint and a medium notice don't stand open
        // together.
        HideBubbles();
        bubble.ShowBubble(text, iconType);
    }

    void SetBox(Color? highlight) => inputField.Require<FieldLook>().Highlight = highlight;

    void Raise(EVENT_TYPE eventType)
    {
        Guarded.Raise(OnInputFieldEvent, this, eventType);
        // Only the kind of event is logged. The text must stay out of the log, since the field may
        // hold a password.
        Log.Info(eventType.ToString());
    }
}
