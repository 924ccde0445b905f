namespace Glimmerock.AuthFlow.SignUp;

public sealed class SignUpPresenter(
    ISignUpScreen screen, IViewManager viewManager, IPasswordValidator validator, IAuthStateManager state)
    : PasswordEntryPresenter(screen, state, validator)
{
    readonly ISignUpScreen screen = screen;

    protected override void Present()
    {
        base.Present();
        On(screen.OnGoToBack, () =>
        {
            viewManager.GetOut(ChainPorts.BackView);
            screen.ClearPasswordField();
        });
    }

    protected override async Task<string?> Send(string email, string password) =>
        (await TavixUtils.SignUpUser(email, password)).Error;

    protected override void Leave() => viewManager.GetOut(ChainPorts.NextView);
}
