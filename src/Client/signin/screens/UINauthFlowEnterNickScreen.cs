/*
 * Finishes a registration for a player who already has an identity. Another screen first chooses
 * the mode and provider through SetRegistrationMode; the fields are then checked in
 * OnBtnRegisterDown, and Submit asks the backend about the name, registers, and loads the game.
 * The mode decides which endpoint is called, which events are sent and where the back button
 * leads.
 */
using static Glimmerock.Frame.Analytics.AnalyticsEvent;
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowBoobleController;
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowGenericInputText;

namespace Glimmerock.Signin.Screens;

/// <summary>
/// Asks for a nickname, a birthday and consent to the terms, then creates the backend user or converts the guest.
/// </summary>
public sealed class UINauthFlowEnterNickScreen : SlidingFormScreen
{
    public enum REGISTER_MODE { REGISTER, CONVERT_GUEST_USER }

    /// <summary>
    /// Static, so that the mode can be set without a reference to this screen. Both values last
    /// beyond one opening, so whoever leads here must set them anew when the mode or provider
    /// changes.
    /// </summary>
    static REGISTER_MODE registerMode = REGISTER_MODE.REGISTER;
    static ProviderType providerTypeNick;

    /// <summary>Set when only the load is left to retry; the nickname would by then be refused as taken.</summary>
    bool isRegistered;

    public required Label txtTitle { get; init; }
    public required UINauthFlowGenericInputText inputUsername { get; init; }
    public required UINauthFlowDateInput inputBirthday { get; init; }
    public required Label txtRegister { get; init; }
    public required UINauthFlowCheckboxTerms checkboxTerms { get; init; }
    public required DatePickerModal datePicker { get; init; }
    public required Label txtTerms { get; init; }

    public override NauthFlowScreenType ScreenType => NauthFlowScreenType.ENTER_NICK;

    protected override UINauthFlowGenericInputText RaisingInput => inputUsername;

    static bool IsConverting => registerMode == REGISTER_MODE.CONVERT_GUEST_USER;

    public static void SetRegistrationMode(REGISTER_MODE mode, ProviderType provider) =>
        (registerMode, providerTypeNick) = (mode, provider);

    /// <summary>
    /// The checks run in order and only the first failure shows, so the player gets one hint at a
    /// time. With no birthday the date picker opens, even if the nickname is wrong too.
    /// </summary>
    public void OnBtnRegisterDown()
    {
        inputUsername.HideBubbles();
        var nickname = inputUsername.GetText();
        if (inputBirthday.GetText() is not { } birthday)
            datePicker.Open();
        else if (!IsValidNick(nickname))
            inputUsername.ShowBubbleMedium(Text(LangKeys.NAUTH_LIMIT_USERNAME), IconType.INFO);
        else if (!NicknameRule.IsAllowed(nickname))
            inputUsername.ShowBubbleMedium(Text(LangKeys.NAUTH_INVALID_USERNAME), IconType.ALERT);
        else if (!checkboxTerms.FlagTermsAndConditions)
            checkboxTerms.SetWrong();
        else
            Attempt(() => Submit(nickname, birthday));
    }

    public void OnBtnBackDown() => GoScreen(IsConverting ? NauthFlowScreenType.LINK_PROVIDER : NauthFlowScreenType.REGISTER);

    public override void OnOpen()
    {
        // The flag belongs to one visit; left set, it would let the next registration skip the
        // backend.
        isRegistered = false;
        checkboxTerms.Open();
        Send(AuthFlowScreenEnterUsername);
        txtTerms.Text = Text(LangKeys.NAUTH_ACCEPT_TERMS);
        txtTitle.Text = Text(LangKeys.NAUTH_JUST_ONE_MORE_THING);
        txtRegister.Text = Text(LangKeys.NAUTH_REGISTER);
        inputBirthday.SetTitle(Text(LangKeys.NAUTH_YOUR_BIRTHDAY));
        inputUsername.SetUp(InputType.Text, Text(LangKeys.NAUTH_USERNAME), Text(LangKeys.NAUTH_YOUR_NAME_IN_THE_GAME));
        // Puts back a form that was left raised on an earlier visit.
        SetFormDefault();
    }

    async Task Submit(string nickname, string birthday)
    {
        SetLoadingState(true);
        // Each step runs only if the one before it succeeded. If registration works but
        // LoadAndLeave fails, the next press finds the flag true, skips both requests and only
        // loads again.
        isRegistered = isRegistered || (await IsAvailable(nickname) && await Register(nickname, birthday));
        if (isRegistered)
            await LoadAndLeave();
    }

    async Task<bool> IsAvailable(string nickname)
    {
        var verdict = await authFlowEndpoint.IsAvailableUserName(nickname);
        if (verdict == NauthFlowEndpoints.UserNameResult.ALLOWED)
            return true;

        // A check that could not be made says nothing of the name: the player is told to try again, not to pick another.
        if (verdict == NauthFlowEndpoints.UserNameResult.ERROR)
        {
            ShowError();
            return false;
        }

        // ALLOWED and ERROR have returned by now, so EXISTS gets its own text and any other
        // verdict reads as an invalid name.
        var key = verdict == NauthFlowEndpoints.UserNameResult.EXISTS
            ? LangKeys.NAUTH_USERNAME_IN_USE
            : LangKeys.NAUTH_INVALID_USERNAME;
        inputUsername.ShowBubbleMedium(Text(key), IconType.ALERT);
        // Submit turned the loading state on; it must go off here so that the player can type
        // another name.
        SetLoadingState(false);
        return false;
    }

    async Task<bool> Register(string nickname, string birthday)
    {
        var identity = Identity.RequireUser();
        // The token comes first because both requests below carry it.
        var token = await SaveToken(identity);

        Send(IsConverting ? AuthFlowScreenEnterUsernameGuestPress : AuthFlowScreenEnterUsernameRegisterPress);
        // The brackets make the await cover whichever request is chosen; only that one is started.
        var user = await (IsConverting
            ? authFlowEndpoint.LinkZovirirGuestUser(identity.Email, identity.Uid, token, providerTypeNick, nickname, birthday)
            : authFlowEndpoint.CreateZovirirUser(identity.Email, identity.Uid, token, providerTypeNick, nickname, birthday));
        // The endpoint reports failure as null. Returning false leaves isRegistered unset, so
        // another press repeats the name check and the request.
        if (user is null)
        {
            Send(IsConverting ? AuthFlowScreenEnterUsernameGuestError : AuthFlowScreenEnterUsernameRegisterError);
            ShowError();
            return false;
        }
        Send(IsConverting ? AuthFlowScreenEnterUsernameGuestSucceed : AuthFlowScreenEnterUsernameRegisterSucceed);
        return true;
    }
}
