/*
 * Starts a new account from an outside identity or as a guest. Registering runs the provider's
 * Login operation; whether the identity is new is decided afterwards, when WithBackendUser hands
 * the backend's user to Admit. A user with a nickname counts as an existing account and is turned
 * away, while the others go on to the nickname screen.
 */
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Screens;

/// <summary>Starts a new account with an outside provider, and turns away an identity that already has one.</summary>
public sealed class UINauthFlowRegisterScreen : ProviderChoiceScreen
{
    public required Label txtTitle { get; init; }
    public required Label txtBtnLogin { get; init; }
    public required Label txtBtnPlayAsGuest { get; init; }
    public required Label txtLabelOr { get; init; }

    public override NauthFlowScreenType ScreenType => NauthFlowScreenType.REGISTER;

    public override void OnPressButton(ProviderType pressed)
    {
        Send(AnalyticsEvent.AuthFlowScreenRegisterPress);
        StartProvider(pressed, OnAuthFlowRegisterCallback, AbstractProvider.OPERATION_TYPE.Login);
    }

    public void OnBtnLoginClick() => GoScreen(NauthFlowScreenType.LOGIN);

    public void OnBtnLoginAsGuest()
    {
        Send(AnalyticsEvent.AuthFlowGuest);
        StartGuest();
    }

    public override void OnAuthFlowGenericCallbackError(GenericAuthFlowResult result) => ShowError(result.ErrorType);

    public override void OnOpen()
    {
        txtTitle.Text = Text(LangKeys.NAUTH_CREATE_ACCOUNT);
        txtBtnLogin.Text = Text(LangKeys.NAUTH_LOGIN);
        txtBtnPlayAsGuest.Text = Text(LangKeys.NAUTH_PLAY_AS_GUEST);
        txtLabelOr.Text = Text(LangKeys.NAUTH_OR);
        Send(AnalyticsEvent.AuthFlowScreenRegister);
        leftPanel.SetActive(true);
    }

    void OnAuthFlowRegisterCallback(GenericAuthFlowResult result)
    {
        Trace($"OnAuthFlowRegisterCallback, {result}");
        if (result.State == STATE.ERROR)
            OnAuthFlowGenericCallbackError(result);
        else
            WithBackendUser(result, Admit);
    }

    /// <summary>
    /// A null user and one without a nickname are treated alike, so a registration broken off
    /// before the nickname can be finished here.
    /// </summary>
    Task Admit(UserInformation? user)
    {
        if (HasNickname(user))
        {
            Send(AnalyticsEvent.AuthFlowScreenRegisterAccountAlreadyCreated);
            Trace("OnAuthFlowRegisterCallback, has userInformation");
            // Ends the provider's session, so that the identity turned away does not stay signed
            // in there.
            Provider(providerType).LogOut();
            ShowError(ERROR_TYPE.DIFFERENT_PROVIDER);
        }
        else
        {
            Send(AnalyticsEvent.AuthFlowScreenRegisterSucceed);
            Trace("OnAuthFlowRegisterCallback, userInformation NULL");
            AskForNickname(UINauthFlowEnterNickScreen.REGISTER_MODE.REGISTER);
        }
        // Nothing is awaited; the Task is there for the kind of method that WithBackendUser takes.
        return Task.CompletedTask;
    }
}
