/*
 * Exposes a text field's value, title and placeholder, and shows its errors by running FadeError
 * as a sequence on the error's group. The fade field holds the running sequence: a new error
 * replaces it, and destroying the component ends it.
 */
using Glimmerock.UI;

namespace Glimmerock.Frame.Fields;

/// <summary>A titled text field whose error shows for a second and then fades.</summary>
public sealed class StringDataField : DataField<string>
{
    readonly SerialDisposable fade = new();

    public required UIWidget<string> titleWidget { get; init; }
    public required InputField field { get; init; }
    public required UIWidget<string> error { get; init; }
    public required UiGroup errorGroup { get; init; }

    public string title
    {
        get => titleWidget.Value ?? "";
        set => titleWidget.Value = value;
    }

    public string placeholderText
    {
        get => this.field.Placeholder.Text;
        set => this.field.Placeholder.Text = value;
    }

    public override string Value
    {
        get => this.field.Text;
        set => this.field.Text = value;
    }

    public override void ShowError(string errorMessage)
    {
        error.Value = errorMessage;
        // Assigning here disposes the sequence before it, so an error that comes mid-fade starts
        // again at full alpha and gets its whole second.
        fade.Disposable = Sequence.Observe(FadeError).Subscribe();
        Log.Warning("<< error displayed >> " + errorMessage);
    }

    protected override void OnDestroyed() => fade.Dispose();

    IEnumerator<Wait> FadeError()
    {
        errorGroup.Alpha = 1;
        yield return Wait.RealSeconds(1);
        // Falling by twice the frame time, t goes from 1 to 0 in about half a second.
        for (var t = 1f; t > 0; t -= 2 * Clock.DeltaTime)
        {
            errorGroup.Alpha = t;
            yield return Wait.NextFrame;
        }

        errorGroup.Alpha = 0;
    }
}
