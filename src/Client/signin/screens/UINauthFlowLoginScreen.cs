/*
 * Lets a player in by a stored sign-in, an outside provider, mail or a guest account. The
 * automatic attempt belongs to one opening, until ResetFirstTime is called; later openings just
 * lower the overlay. Provider answers go through OnAuthFlowLoginWithProviderCallback to Admit,
 * which sorts them by what the backend knows. A user with a nickname goes to LoadAndLeave, one
 * without is asked for it, and an identity with no user is offered registration.
 */
using System.Reactive.Threading.Tasks;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Screens;

/// <summary>The first screen. It resumes a stored sign-in once, and otherwise offers every way in.</summary>
public sealed class UINauthFlowLoginScreen : ProviderChoiceScreen
{
    /// <summary>
    /// Static, so it outlives the screen object: a screen built anew does not repeat the automatic
    /// attempt.
    /// </summary>
    static bool isFirstTime = true;

    public required Label txtBtnRegister { get; init; }
    public required Label txtBtnPlayAsGuest { get; init; }
    public required Label txtLabelOr { get; init; }
    public required UINauthFlowModalCreateAnAccount createAccountModal { get; init; }

    public override NauthFlowScreenType ScreenType => NauthFlowScreenType.LOGIN;

    /// <summary>Makes the next opening try the automatic sign-in again.</summary>
    public static void ResetFirstTime() => isFirstTime = true;

    /// <summary>Leaves the overlay up, since an automatic sign-in may follow.</summary>
    public override void Open(NauthFlowManager manager) => OpenFor(manager);

    public override void OnPressButton(ProviderType pressed)
    {
        Send(AnalyticsEvent.AuthFlowScreenLoginPress);
        StartProvider(pressed, OnAuthFlowLoginWithProviderCallback, AbstractProvider.OPERATION_TYPE.Login);
        // Mail needs a form of its own, so this choice also changes the screen.
        if (pressed == ProviderType.EMAIL)
            GoScreen(NauthFlowScreenType.LOGIN_WITH_MAIL);
    }

    public void OnBtnRegister() => GoScreen(NauthFlowScreenType.REGISTER);

    public void OnBtnLoginAsGuest() => StartGuest();

    protected override void OnCreated()
    {
        base.OnCreated();
        txtBtnRegister.Text = Text(LangKeys.NAUTH_REGISTER);
        txtBtnPlayAsGuest.Text = Text(LangKeys.NAUTH_PLAY_AS_GUEST);
        txtLabelOr.Text = Text(LangKeys.NAUTH_OR);
        // The modal's way on is the same as the Register button; OnDestroyed takes the handler off
        // again.
        createAccountModal.OnGoToCreateAccount += OnBtnRegister;
    }

    protected override void OnDestroyed()
    {
        createAccountModal.OnGoToCreateAccount -= OnBtnRegister;
        base.OnDestroyed();
    }

    public override void OnOpen()
    {
        leftPanel.SetActive(true);
        Send(AnalyticsEvent.AuthFlowScreenLogin);
        if (isFirstTime)
        {
            // Cleared before the attempt starts, so coming back to this screen takes the other
            // branch, however the attempt ends.
            isFirstTime = false;
            Attempt(OnAutomaticLogin);
        }
        else
        {
            // Open left the overlay up, so this branch has to lower it.
            SetLoadingState(false);
        }
    }

    async Task OnAutomaticLogin()
    {
        Send(AnalyticsEvent.AuthFlowScreenLoginAutomatic);
        SetLoadingState(true);
        // The await binds first: the token is awaited and then compared with null.
        var hasToken = await authFlowEndpoint.IsUserLoggedIn() is not null;
        Trace($"OnAutomaticLogin, loginToken:{hasToken}");
        if (!hasToken)
        {
            SetLoadingState(false);
        }
        else if (HasNickname(await avatarEndpoints.GetUserInformation().ToTask()))
        {
            Send(AnalyticsEvent.AuthFlowScreenLoginSucceed);
            Trace("OnAutomaticLogin, has userInformation");
            await LoadAndLeave();
        }
        else if (Identity.Service.CurrentUser is { IsAnonymous: true } guest)
        {
            // The first start ended between the guest's sign-in and the world's making of the player: it goes on from there.
            Trace("OnAutomaticLogin, guest without userInformation");
            // Feeds the guest callback a result built by hand, as if the guest sign-in had just
            // succeeded.
            OnAuthFlowCallbackGuest(new GenericAuthFlowResult(STATE.SUCCEED, guest));
        }
        else
        {
            Trace("OnAutomaticLogin, userInformation NULL");
            Send(AnalyticsEvent.AuthFlowScreenLoginCancel);
            SetLoadingState(false);
        }
    }

    void OnAuthFlowLoginWithProviderCallback(GenericAuthFlowResult result)
    {
        Trace($"OnAuthFlowLoginWithProviderCallback, {result}");
        if (result.State == STATE.ERROR)
        {
            Send(AnalyticsEvent.AuthFlowScreenLoginError);
            ShowError(result.ErrorType);
            return;
        }
        // Stays up while the backend is asked; Admit lowers it when there is no user.
        SetLoadingState(true);
        WithBackendUser(result, Admit);
    }

    async Task Admit(UserInformation? user)
    {
        if (user is null)
        {
            Send(AnalyticsEvent.AuthFlowScreenLoginNoUser);
            Trace("OnAuthFlowLoginWithProviderCallback, userInformation NULL");
            SetLoadingState(false);
            createAccountModal.Open();
            // An identity without an account is not kept: the provider's session and the identity
            // service's both end here, behind the open modal.
            Provider(providerType).LogOut();
            Identity.Service.SignOut();
        }
        else if (!HasNickname(user))
        {
            Trace("OnAuthFlowLoginWithProviderCallback, userName NULL");
            AskForNickname(UINauthFlowEnterNickScreen.REGISTER_MODE.REGISTER);
        }
        else
        {
            Send(AnalyticsEvent.AuthFlowScreenLoginSucceed);
            Trace("OnAuthFlowLoginWithProviderCallback, has userInformation");
            await LoadAndLeave();
        }
    }
}
