namespace Glimmerock.AuthFlow.Login;

public sealed class LoginPresenter(
    ILoginScreen screen, IViewManager viewManager, IAuthStateManager state, IFirebaseAccess firebaseAccess,
        IPasswordValidator validator)
    : PasswordEntryPresenter(screen, state, validator)
{
    readonly ILoginScreen screen = screen;

    protected override void Present()
    {
        base.Present();
        Start(firebaseAccess.App, static app => Log.Info($"app name : {app?.Name}"));
        On(screen.OnGoToBack, () => viewManager.GetOut(ChainPorts.BackView));
        On(screen.OnGoToForgot, () => viewManager.GetOut(ChainPorts.ForgotPass));
    }

    protected override async Task<string?> Send(string email, string password) =>
        (await TavixUtils.SignInUser(email, password)).Error;

    protected override void Leave() => viewManager.GetOut(ChainPorts.EndAuth);
}
