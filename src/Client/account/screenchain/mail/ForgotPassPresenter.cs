namespace Glimmerock.AuthFlow.ForgotPass;

/// <summary>Sends a password-reset mail to the address typed before.</summary>
public sealed class ForgotPassPresenter(
    IForgotPassView view, IAuthStateManager state, SendForgotPassword sendForgotPassword, IViewManager viewManager)
    : ChainPresenter(view)
{
    readonly IForgotPassView view = view;

    protected override void Present()
    {
        view.SetEmail(state.Email);
        Start(sendForgotPassword.Execute());
        On(view.OnGoToBack, () => viewManager.GetOut(ChainPorts.Back));
        On(view.OnSendAgain, () =>
        {
            Start(sendForgotPassword.Execute());
            view.OnResend();
        });
    }
}
