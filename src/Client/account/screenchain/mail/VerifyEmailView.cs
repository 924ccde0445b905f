namespace Glimmerock.AuthFlow.VerifyEmail;

public interface IVerifyEmailView : ICheckMailView;

public sealed class VerifyEmailView : CheckMailView, IVerifyEmailView
{
    protected override void OnInit() => Injection.CreatePresenter<VerifyEmailPresenter, IVerifyEmailView>(this);
}
