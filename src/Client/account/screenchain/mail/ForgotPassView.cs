namespace Glimmerock.AuthFlow.ForgotPass;

public interface IForgotPassView : ICheckMailView
{
    void OnResend();
}

public sealed class ForgotPassView : CheckMailView, IForgotPassView
{
    public void OnResend() => WithholdSendAgain();

    protected override void OnInit() => Injection.CreatePresenter<ForgotPassPresenter, IForgotPassView>(this);
}
