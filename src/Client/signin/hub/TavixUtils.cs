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

        Scenes.Load(GameScenes.MainScene, ClearInjection);
    }

    public static void ConnectionError() => Scenes.Load(GameScenes.ConnectionError, ClearInjection);

    /// <summary>Restarts the game, keeping the container. A player who is still signed in goes straight through.</summary>
    public static void StartGame()
    {
        ResetSignInFlow();
        Scenes.Load(GameScenes.MainScene);
    }

    public static void Nuke()
    {
        ResetSignInFlow();
        Scenes.Load(GameScenes.MainScene, ClearInjection);
    }

    public static void QuitGame() => GameLoop.RequestQuit();

    // The container is emptied as the old scenes go, which a load does at the start of the next step: whatever they still
    // do in this one, as work that a reply or a tap set going, finds the services that it was built with.
    static void ClearInjection() => Injection.ClearAll();

    static void ResetSignInFlow()
    {
        NauthFlowManager.SetStateAuthFlow(NauthFlowManager.STATE_AUTH_FLOW.FIRST_TIME);
        UINauthFlowLoginScreen.ResetFirstTime();
    }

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
