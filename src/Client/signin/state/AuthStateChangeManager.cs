namespace Glimmerock.UI.Auth;

/// <summary>Logs the player out once a password reset made outside the game has ended their sign-in.</summary>
public sealed class AuthStateChangeManager : GenericSingleton<AuthStateChangeManager>
{
    const float SecondsBetweenChecks = 5;

    static AuthStateChangeManager? watching;

    Sequence? checkSequence;
    bool isSubscribed;

    /// <summary>
    /// Ends the watch, if one runs, without making a manager. A logout calls it first: the player's own sign-out is no
    /// expired sign-in, and the state change it raises comes after the restart has begun.
    /// </summary>
    public static void EndWatch() => watching?.UnsubscribeOnAuthStateChange();

    public void SubscribeOnAuthStateChange()
    {
        if (isSubscribed)
            return;
        isSubscribed = true;
        watching = this;
        checkSequence = Run(CheckPeriodically());
        Identity.Service.StateChanged += OnAuthStateChanged;
    }

    public void UnsubscribeOnAuthStateChange()
    {
        if (!isSubscribed)
            return;
        isSubscribed = false;
        if (watching == this)
            watching = null;
        checkSequence?.Stop();
        checkSequence = null;
        Identity.Service.StateChanged -= OnAuthStateChanged;
    }

    protected override void OnDestroyed()
    {
        UnsubscribeOnAuthStateChange();
        base.OnDestroyed();
    }

    static IEnumerator<Wait> CheckPeriodically()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenChecks);
            if (Identity.Service.CurrentUser is not { } user)
                yield break;
            Reload(user);
            yield return Wait.NextFrame;
        }
    }

    static void Reload(IIdentityUser user) => ReloadAsync(user).Forget();

    static async Task ReloadAsync(IIdentityUser user)
    {
        try
        {
            await user.Reload();
        }
        catch (IdentityException)
        {
            // A failure that matters signs the user out, and the state-changed event reports that.
        }
    }

    void OnAuthStateChanged()
    {
        if (Identity.Service.CurrentUser is not null)
            return;
        Log.Error("The user's credentials expired, so the user was logged out. User must sign in again");
        UnsubscribeOnAuthStateChange();
        TavixUtils.Logout();
    }
}
