/*
 * Links a guest's account to an outside identity. A button press starts the provider with the Link
 * operation, and its answer comes to OnAuthFlowLinkProviderCallback, which shows the error or goes
 * on to the nickname screen. Closing swaps the sign-in scene for the room scene instead.
 */
namespace Glimmerock.Signin.Screens;

/// <summary>Lets a guest who came from a room attach an outside identity to the same account.</summary>
public sealed class UINauthFlowLinkProviderScreen : ProviderChoiceScreen
{
    public required Label txtTitle { get; init; }

    public override NauthFlowScreenType ScreenType => NauthFlowScreenType.LINK_PROVIDER;

    public override void OnPressButton(ProviderType pressed)
    {
        Send(AnalyticsEvent.AuthFlowScreenLinkPress);
        StartProvider(pressed, OnAuthFlowLinkProviderCallback, AbstractProvider.OPERATION_TYPE.Link);
    }

    public void OnBtnClose() => Run(GoToLastRoom());

    public override void OnOpen()
    {
        Send(AnalyticsEvent.AuthFlowScreenLink);
        txtTitle.Text = Text(LangKeys.NAUTH_REGISTER);
    }

    static IEnumerator<Wait> GoToLastRoom()
    {
        // The room is asked for first, and sign-in is unloaded only once the frame has ended.
        Scenes.LoadAdditively(GameScenes.RoomScene);
        yield return Wait.EndOfFrame;
        Scenes.Unload(GameScenes.NewAuthFlow);
    }

    void OnAuthFlowLinkProviderCallback(GenericAuthFlowResult result)
    {
        Trace($"OnAuthFlowLinkProviderCallback, {result}");
        if (result.State == GenericAuthFlowResult.STATE.ERROR)
        {
            Send(AnalyticsEvent.AuthFlowScreenLinkError);
            ShowError(result.ErrorType);
            return;
        }
        // Set only past the error check, so a failed link leaves the flag as it was.
        gameData.SetWasGuest(true);
        Send(AnalyticsEvent.AuthFlowScreenLinkSucceed);
        AskForNickname(UINauthFlowEnterNickScreen.REGISTER_MODE.CONVERT_GUEST_USER);
    }
}
