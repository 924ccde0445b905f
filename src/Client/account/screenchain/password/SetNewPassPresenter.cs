using Glimmerock.AuthFlow.SetNewPass.View;

namespace Glimmerock.AuthFlow.SetNewPass.Presentation;

/// <summary>Changes the password and signs in again with it. After a failure the player may submit again.</summary>
public sealed class SetNewPassPresenter(
    ISetNewPassView view, IPasswordValidator passValidator, SetNewPassword setNewPassword, IViewManager viewManager,
        LoginWithNewPass loginWithNewPass)
    : ChainPresenter(view)
{
    readonly ISetNewPassView view = view;

    protected override void Present() => On(view.OnSubmit, Submit);

    void Submit()
    {
        var password = view.NewPass.Value;
        if (passValidator.Validate(password).Message is { } refusal)
            view.NewPass.ShowError(refusal);
        else if (view.ConfirmPass.Value != password)
            view.ConfirmPass.ShowError("Both fields should match");
        else
            Start(setNewPassword.Execute(password).SelectMany(_ => loginWithNewPass.Execute(password)), _ => Leave());
    }

    void Leave()
    {
        Log.Info("Successfully Relogin with new pass");
        viewManager.GetOut(ChainPorts.NextView);
    }
}
