namespace Glimmerock.AuthFlow;

/// <summary>The session hub: every way of ending or restarting the player's session.</summary>
public static class TavixUtils
{
    /// <summary>Restarts the game signed out.</summary>
    public static void Logout()
    {
        AuthStateChangeManager.EndWatch();

        // The socket outlives restarts, and would keep the player standing in the room.
        SimpleSocketManager.Instance.Disconnect();
        Identity.Service.SignOut();
        SignOutOfGoogle();

        // After a connection error the container is empty.
        var userInfo = Injection.Get<ILocalUserInfo>() ?? new LocalUserInfo(new EngineLocalStorage());
        foreach (var key in LocalUserKeys.Secret)
            userInfo[key] = "";

        // What this account did not get to say is not the next one's to show.
        ChatServices.Unsent.Clear();

        ClearInjection();
        Scenes.Load(GameScenes.MainScene);
    }

    public static void ConnectionError()
    {
        ClearInjection();
        Scenes.Load(GameScenes.ConnectionError);
    }

    /// <summary>Restarts the game, keeping the container. A player who is still signed in goes straight through.</summary>
    public static void StartGame()
    {
        NauthFlowManager.SetStateAuthFlow(NauthFlowManager.STATE_AUTH_FLOW.FIRST_TIME);
        UINauthFlowLoginScreen.ResetFirstTime();
        Scenes.Load(GameScenes.MainScene);
    }

    public static void Nuke()
    {
        ClearInjection();
        StartGame();
    }

    public static void QuitGame() => GameLoop.RequestQuit();

    static void ClearInjection() => Injection.ClearAll();

    static void SignOutOfGoogle()
    {
        try
        {
            SignInProviders.Google.SignOut();
        }
        catch (Exception)
        {
            // It may never have been set up in this run, which must not stop the logout.
        }
    }
}
