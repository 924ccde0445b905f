namespace Glimmerock.AuthFlow.EnterEmail;

public interface IEnterEmailScreen : IPresentable
{
    IObservable<Unit> OnGoToBack { get; }
    IObservable<Unit> OnGoToNext { get; }

    string GetInputText();
    void ShowError(bool isShown);
    void SetErrorText(string text);
    void SetOutlineRegular();
    void SetOutlineError();
    void SetInputText(string text);
}

/// <summary>Asks for the address on which logging in or signing up depends.</summary>
public sealed class EnterEmailView : ViewNode, IEnterEmailScreen
{
    public Color regularColor { get; init; } = new(0.40625f, 0.1640625f, 0.09375f, 0.9960938f);
    public Color errorColor { get; init; } = new(0.8476563f, 0.2109375f, 0.0703102f, 0.9960938f);
    public required Button backButton { get; init; }
    public required Button nextButton { get; init; }
    public required InputField emailInput { get; init; }
    public required SceneObject errorContainer { get; init; }
    public required Label errorText { get; init; }

    public IObservable<Unit> OnGoToBack => backButton.Clicks.Do(_ => ClearError());
    public IObservable<Unit> OnGoToNext => nextButton.Clicks.Do(_ => ClearError()).Merge(emailInput.Submissions());

    public string GetInputText() => emailInput.Text;

    public void SetInputText(string text) => emailInput.Text = text;

    public void ShowError(bool isShown) => errorContainer.SetActive(isShown);

    public void SetErrorText(string text) => errorText.Text = text;

    public void SetOutlineRegular() => emailInput.Require<FieldLook>().Highlight = regularColor;

    public void SetOutlineError() => emailInput.Require<FieldLook>().Highlight = errorColor;

    protected override void OnCreated() => ShowError(false);

    protected override void OnInit() => Injection.CreatePresenter<EnterEmailPresenter, IEnterEmailScreen>(this);

    void ClearError()
    {
        ShowError(false);
        SetOutlineRegular();
    }
}
