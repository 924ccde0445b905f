namespace Glimmerock.AuthFlow.Login;

public interface ILoginScreen : IPasswordEntryScreen
{
    IObservable<Unit> OnGoToForgot { get; }
}

/// <summary>The password of a known address. It is never left standing in the field.</summary>
public sealed class LoginView : PasswordEntryView, ILoginScreen
{
    public required Button goToForgot { get; init; }

    public override IObservable<Unit> OnGoToBack => base.OnGoToBack.Do(_ => ClearPasswordField());
    public IObservable<Unit> OnGoToForgot => goToForgot.Clicks.Do(_ => ClearPasswordField());

    protected override void OnInit() => Injection.CreatePresenter<LoginPresenter, ILoginScreen>(this);
}
