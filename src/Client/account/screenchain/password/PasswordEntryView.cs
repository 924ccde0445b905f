using Glimmerock.UI.Utils;

namespace Glimmerock.Account.Screenchain.Password;

/// <summary>What logging in and signing up both ask of their screens.</summary>
public interface IPasswordEntryScreen : IPresentable
{
    IObservable<Unit> OnMoveNext { get; }
    IObservable<Unit> OnGoToBack { get; }

    void SetEmail(string email);
    string GetPassword();
    void SetError(string? error);
    void ClearPasswordField();
    void SetLoadingPanelActive(bool isActive);
}

/// <summary>A screen that asks for the password of the address typed before.</summary>
public abstract class PasswordEntryView : ViewNode, IPasswordEntryScreen
{
    const int LongestEmail = 24;

    public required Button goToNext { get; init; }
    public required Button goToBack { get; init; }
    public required PasswordFieldWidget passwordWidget { get; init; }
    public required Label emailLabel { get; init; }
    public required Label errorLabelWidget { get; init; }
    public required UiGroup errorLabelAlpha { get; init; }
    public required SceneObject loadingPanel { get; init; }

    public IObservable<Unit> OnMoveNext => goToNext.Clicks.Merge(passwordWidget.field.Submissions());
    public virtual IObservable<Unit> OnGoToBack => goToBack.Clicks.Do(_ => SetError(null));

    public void SetEmail(string email) => emailLabel.Text = email.Length > LongestEmail ? email[..LongestEmail] + "..." : email;

    public string GetPassword() => passwordWidget.field.Text;

    public void ClearPasswordField() => passwordWidget.field.Text = "";

    public void SetError(string? error)
    {
        var isShown = !string.IsNullOrEmpty(error);
        passwordWidget.field.Require<FieldLook>().Highlight = isShown ? Palette.Warn : null;
        errorLabelAlpha.Alpha = isShown ? 1 : 0;
        errorLabelWidget.Text = error ?? "";
    }

    public void SetLoadingPanelActive(bool isActive) => loadingPanel.SetActive(isActive);
}
