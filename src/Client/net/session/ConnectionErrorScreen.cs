namespace Glimmerock.Net.Session;

/// <summary>
/// Comes up when the connection is lost. With a network it restarts the game at once; without, it waits for the player.
/// </summary>
public sealed class ConnectionErrorScreen : Component
{
    const int TapsToRevealLogout = 5;

    int invisibleButtonCount;

    public required Button tryAgainButton { get; init; }
    public required Button logoutButton { get; init; }
    public required Label logoutText { get; init; }
    public required Label tryAgainText { get; init; }
    public required Label OopsText { get; init; }

    public void OnLogout() => TavixUtils.Logout();

    /// <summary>A way out for an account that fails at every start.</summary>
    public void ClickInvisibleButton()
    {
        if (++invisibleButtonCount >= TapsToRevealLogout)
            logoutButton.SetActive(true);
    }

    protected override void OnEnabled() => tryAgainButton.AddListener(TryAgain);

    protected override void OnDisabled() => tryAgainButton.RemoveAllListeners();

    protected override void OnStarted() => Run(RestartOrExplain());

    IEnumerator<Wait> RestartOrExplain()
    {
        var loading = Injection.Get<ILoading>();
        yield return Wait.NextFrame;
        if (PlatformServices.Current.Reachability.IsReachable)
        {
            loading?.Load(true);
            TavixUtils.StartGame();
            yield break;
        }

        // Without a network this screen tells what is wrong.
        WorldSilence.Ended();
        loading?.Unload();
        yield return Wait.NextFrame;
        invisibleButtonCount = 0;
        ShowTexts(Injection.Require<ILanguage>());
    }

    void ShowTexts(ILanguage language)
    {
        OopsText.Text = string.Join("\n\n", language.GetTextByKey(LangKeys.COMMON_LABEL_OOPS_WERE_SO_SORRY),
            language.GetTextByKey(LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR),
            language.GetTextByKey(LangKeys.PLEASE_ENTER_GLIMMEROCK_AGAIN));
        logoutText.Text = language.GetTextByKey(LangKeys.MAIN_LOG_OUT);
        tryAgainText.Text = language.GetTextByKey(LangKeys.TRY_AGAIN_ERROR);
    }

    void TryAgain()
    {
        tryAgainButton.RemoveAllListeners();
        TavixUtils.StartGame();
    }
}
