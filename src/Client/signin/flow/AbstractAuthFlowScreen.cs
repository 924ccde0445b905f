/*
 * Carries the steps that the sign-in screens share, from a provider's answer to leaving the scene.
 * A successful answer stores a fresh token and fetches the backend record; a nickname in it leads
 * to the post-login load and out of the scene, and without one the nickname screen follows. Guests
 * get their record created instead. These steps run inside Attempt, which turns an exception into
 * the error modal and lifts the loading state.
 */
using System.Text.RegularExpressions;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Flow;

/// <summary>A screen of the sign-in scene: how it opens, what follows a provider's answer, and how the scene is left.</summary>
public abstract partial class AbstractAuthFlowScreen : AbstractUIPanel
{
    /// <summary>
    /// Must hold the chosen provider before AskForNickname, which hands it to the nickname screen.
    /// </summary>
    protected ProviderType providerType;
    /// <summary>
    /// Null until OpenFor runs; before that GoScreen does nothing.
    /// </summary>
    NauthFlowManager? authFlowManager;

    public required UINauthFlowModalGenericError errorModal { get; init; }

    /// <summary>The logo and the avatar, which only some screens keep beside them.</summary>
    public required SceneObject leftPanel { get; init; }

    public abstract NauthFlowScreenType ScreenType { get; }

    /// <summary>
    /// Resolved again on each access, so the services must be registered before a screen uses them.
    /// </summary>
    protected static IGameData gameData => Injection.Require<IGameData>();
    protected static IAuthFlowEndpoint authFlowEndpoint => Injection.Require<IAuthFlowEndpoint>();
    protected static IAvatarEndpoints avatarEndpoints => Injection.Require<IAvatarEndpoints>();
    static IDebugConsole debugConsole => Injection.Require<IDebugConsole>();

    public static bool IsValidEmail(string? email) => email is not null && EmailPattern().IsMatch(email);

    /// <summary>
    /// Both ends count: 3 and 20 characters pass, 2 and 21 fail, and null fails too.
    /// </summary>
    public static bool IsValidNick(string? nick) => nick is { Length: >= 3 and <= 20 };

    public virtual void Open(NauthFlowManager manager)
    {
        SetLoadingState(false);
        leftPanel.SetActive(false);
        OpenFor(manager);
    }

    /// <summary>
    /// An error goes to the overridable handler, which does nothing here, so a screen that wants to
    /// show it must override that. Any other state is treated as success.
    /// </summary>
    public virtual void OnAuthFlowGenericCallback(GenericAuthFlowResult result)
    {
        Trace($"OnAuthFlowGenericCallback, {result}");
        if (result.State == STATE.ERROR)
        {
            OnAuthFlowGenericCallbackError(result);
            return;
        }

        WithBackendUser(result, async user =>
        {
            // A missing record and a record without a name are handled alike: both lead to
            // registration.
            if (HasNickname(user))
            {
                Send(AnalyticsEvent.AuthFlowLoginFirebaseError);
                Trace("OnAuthFlowGenericCallback, has userInformation");
                await LoadAndLeave();
                return;
            }
            Send(AnalyticsEvent.AuthFlowLoginFirebaseSucceed);
            Trace("OnAuthFlowGenericCallback, userInformation NULL");
            AskForNickname(UINauthFlowEnterNickScreen.REGISTER_MODE.REGISTER);
        });
    }

    public virtual void OnAuthFlowGenericCallbackError(GenericAuthFlowResult result) { }

    public virtual void OnAuthFlowCallbackGuest(GenericAuthFlowResult result) => Attempt(async () =>
    {
        Trace($"OnAuthFlowCallbackGuest State:{result.State}");
        if (result is { State: STATE.SUCCEED, UserFirebase: { } guest })
        {
            Send(AnalyticsEvent.AuthFlowGuestSucceed);
            // The argument is awaited first, so the token is fresh and stored before the guest is
            // created. Null means that the backend made no record, and control falls through to
            // the same error as a failed answer.
            if (await authFlowEndpoint.CreateZovirirGuestUser(guest.Uid, await SaveToken(guest)) is not null)
            {
                await LoadAndLeave();
                // LoadAndLeave shows its own error, so returning here avoids a second one.
                return;
            }
        }
        Send(AnalyticsEvent.AuthFlowGuestError);
        debugConsole.ErrorLog("AbstractAuthFlowScreen:OnAuthFlowCallbackGuest", "Error", "");
        ShowError();
    });

    public virtual Task<string> SaveToken(IIdentityUser user)
    {
        Trace($"SaveToken, UserId:{user.Uid}");
        return LoginToken.Renew(user);
    }

    public virtual void SelectPlaceToLeave()
    {
        // Needs the record that the post-login load puts in the game data; call it only after that
        // load.
        if (gameData.GetUserInformation().Do_avatar_customization)
        {
            Trace("SelectPlaceToLeave, GoToAvatarCustomization");
            GoToAvatarCustomization();
        }
        else
        {
            Trace("SelectPlaceToLeave, GoToPublicRoom");
            GoToPublicRoom();
        }
    }

    public virtual void GoToPublicRoom()
    {
        Send(AnalyticsEvent.AuthFlowGoToPublicRoom);
        Scenes.Unload(GameScenes.NewAuthFlow);
        Injection.Require<IViewManager>().Show<MainMenuView>();
    }

    public virtual void GoToAvatarCustomization()
    {
        Send(AnalyticsEvent.AuthFlowGoToAvatarCustomization);
        Scenes.Unload(GameScenes.NewAuthFlow);
        Scenes.LoadAdditively(GameScenes.AvatarCustomization);
    }

    /// <summary>
    /// Blocks or frees this screen's own controls together with the shared overlay, so both must
    /// change through here.
    /// </summary>
    public void SetLoadingState(bool isLoading)
    {
        // The overlay ignores a load that comes just after an unload, so it cannot be trusted to stop a second click.
        container.GetOrAdd<UiGroup>().Interactable = !isLoading;
        NauthFlowManager.SetLoadingState(isLoading);
    }

    protected static bool HasNickname(UserInformation? user) => !string.IsNullOrEmpty(user?.UserName);

    protected static AbstractProvider Provider(ProviderType type) =>
        Injection.Require<IProvider>().GetProvider(type) ?? throw new InvalidOperationException($"There is no {type} provider.");

    protected static string Text(string key) => Injection.Require<ILanguage>().GetTextByKey(key);

    protected static void Send(AnalyticsEvent analyticsEvent) =>
        Injection.Require<IAnalyticsSender>().SendAnalytics(analyticsEvent);

    protected static void Trace(string text) => debugConsole.Trace(LOG_TYPE.AUTH_FLOW, text);

    protected void OpenFor(NauthFlowManager manager)
    {
        // Set before Open, so that code run on opening can already change screens.
        authFlowManager = manager;
        Open();
    }

    protected void GoScreen(NauthFlowScreenType screenType) => authFlowManager?.GoScreen(screenType);

    /// <summary>
    /// The mode and provider are set first because the nickname screen may need them as soon as it
    /// opens.
    /// </summary>
    protected void AskForNickname(UINauthFlowEnterNickScreen.REGISTER_MODE mode)
    {
        UINauthFlowEnterNickScreen.SetRegistrationMode(mode, providerType);
        GoScreen(NauthFlowScreenType.ENTER_NICK);
    }

    /// <summary>Runs steps that wait behind the overlay, which must come down whatever fails.</summary>
    protected async void Attempt(Func<Task> steps)
    {
        // Being async void, this has no task for a caller to observe, so exceptions must end here.
        // Identity failures are only traced and others are logged as errors, but the player gets
        // the same modal for both.
        try
        {
            await steps();
        }
        catch (Exception failure)
        {
            if (failure is IdentityException)
                Trace($"Sign-in failed: {failure.Message}");
            else
                Log.Error($"Sign-in failed: {failure}");
            ShowError();
        }
    }

    /// <summary>Stores the token of a provider's user, then goes on with their backend record, or with null.</summary>
    protected void WithBackendUser(GenericAuthFlowResult success, Func<UserInformation?, Task> proceed) => Attempt(async () =>
    {
        // Falls back on the current user when the answer carries none. If there is no user or the
        // token cannot be renewed, the backend is not asked.
        await SaveToken(success.UserFirebase ?? Identity.RequireUser());
        await proceed(await avatarEndpoints.GetUserInformation());
    });

    /// <summary>Nobody leaves without a record, a catalogue and a house.</summary>
    protected async Task LoadAndLeave()
    {
        // The second operand is read after the load has set it. A load that failed only at the
        // session step returns false with IsStateLoaded true, and the player still leaves.
        if (await authFlowEndpoint.GetInitialAvatarEndpoints() || authFlowEndpoint.IsStateLoaded)
            SelectPlaceToLeave();
        else
            ShowError();
    }

    protected void ShowError(ERROR_TYPE errorType = ERROR_TYPE.NONE)
    {
        // Lowered before the modal opens, so the screen takes clicks again once the message is
        // closed.
        SetLoadingState(false);
        if (errorType == ERROR_TYPE.DIFFERENT_PROVIDER)
            errorModal.Open(UINauthFlowModalGenericError.MessageType.DIFFERENT_PROVIDER);
        else
            errorModal.Open();
    }

    [GeneratedRegex(@"^([\w\.\-\+]+)@([\w\-]+)((\.(\w){2,3})+)$")]
    private static partial Regex EmailPattern();
}
