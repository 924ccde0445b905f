namespace Glimmerock.AuthFlow.SignUp;

public interface ISignUpScreen : IPasswordEntryScreen;

/// <summary>The password of a new account.</summary>
public sealed class SignUpView : PasswordEntryView, ISignUpScreen
{
    protected override void OnInit() => Injection.CreatePresenter<SignUpPresenter, ISignUpScreen>(this);

    protected override void OnShow() => ClearPasswordField();
}
