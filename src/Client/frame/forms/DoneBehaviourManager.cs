namespace Glimmerock.Frame.Forms;

/// <summary>Lets Enter walk through a form: from each field to the next, and from the last to the submit button.</summary>
public sealed class DoneBehaviourManager : Component
{
    readonly CompositeDisposable listeners = [];

    public required IReadOnlyList<TextField> TextFields { get; init; }
    public Button? submitButton { get; init; }

    /// <summary>The usual chain: the fields in this order, and then the button.</summary>
    public static DoneBehaviourManager Chaining(Button submit, params InputField[] fields) => new()
    {
        submitButton = submit,
        TextFields = [
            .. fields.Select((field, i) => new TextField {
                inputField = field, nextInputField = fields.ElementAtOrDefault(i + 1), shouldSubmit = i == fields.Length - 1,
            }),
        ],
    };

    protected override void OnEnabled()
    {
        foreach (var link in TextFields)
        {
            Action<string> onSubmit = link.shouldSubmit ? _ => After(Wait.NextFrame, Submit) : _ => GoToNextText(link);
            link.inputField.Submitted += onSubmit;
            listeners.Add(Disposable.Create(() => link.inputField.Submitted -= onSubmit));
        }
    }

    protected override void OnDisabled() => listeners.Clear();

    static void GoToNextText(TextField link)
    {
        if (!link.inputField.Owner.IsActive)
            return;

        link.nextResponsiveInput?.RelocateInputField(true);
        link.nextInputField?.Focus();
    }

    // As if the player had pressed it, so a disabled button stays unpressed.
    void Submit()
    {
        if (submitButton is { Interactable: true })
            submitButton.Click();
    }
}
