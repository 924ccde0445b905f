namespace Glimmerock.AuthFlow.EnterEmail;

/// <summary>Sends the player on to log in or to sign up, depending on whether the backend knows the address.</summary>
public sealed class EnterEmailPresenter(
    IEnterEmailScreen screen, IViewManager viewManager, IAuthStateManager state, MailVerification mailVerification)
    : ChainPresenter(screen)
{
    public const string FieldIsRequired = "Field is required";
    public const string EnterValidEmail = "Enter valid email";

    readonly IEnterEmailScreen screen = screen;

    protected override void Present()
    {
        screen.SetInputText(state.Email);
        ListenToButtons();
    }

    void ListenToButtons()
    {
        On(screen.OnGoToNext, Submit);
        On(screen.OnGoToBack, () => viewManager.GetOut(ChainPorts.BackView));
    }

    void Submit()
    {
        var email = screen.GetInputText();
        var isValid = AbstractAuthFlowScreen.IsValidEmail(email);
        screen.ShowError(!isValid);
        if (!isValid)
        {
            screen.SetErrorText(email == "" ? FieldIsRequired : EnterValidEmail);
            screen.SetOutlineError();
            return;
        }

        state.Email = email;
        screen.SetOutlineRegular();
        // The buttons rest while the backend is asked.
        showing.Clear();
        showing.Add(mailVerification.ExecuteValidEmail()
            .Subscribe(exists => viewManager.GetOut(exists ? ChainPorts.LogIn : ChainPorts.SignUp), _ => ListenToButtons()));
    }
}
