namespace Glimmerock.AuthFlow.VerifyEmail;

/// <summary>Sends the verification mail, and asks once a second whether its link has been opened.</summary>
public sealed class VerifyEmailPresenter(
    IVerifyEmailView view, IAuthStateManager state, SendVerifyEmail sendVerifyEmail, IViewManager viewManager)
    : ChainPresenter(view)
{
    readonly IVerifyEmailView view = view;

    protected override void Present()
    {
        view.SetEmail(state.Email);
        Send();
        On(view.OnSendAgain, Send);
        Start(Sequence.Observe(Watch));
        On(view.OnGoToBack, () =>
        {
            TavixUtils.Logout();
            viewManager.GetOut(ChainPorts.Back);
        });
    }

    void Send() => Start(sendVerifyEmail.Execute());

    IEnumerator<Wait> Watch()
    {
        yield return Wait.NextFrame;
        while (Identity.Service.CurrentUser is { IsEmailVerified: false } user)
        {
            yield return Wait.Seconds(1);
            yield return Wait.For(user.TryReload());
        }

        if (Identity.Service.CurrentUser is not null)
            viewManager.GetOut(ChainPorts.Continue);
    }
}
