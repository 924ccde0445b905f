using System.Web;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>Facebook Login for the desktop: the local account chooser.</summary>
public sealed class FacebookStandIn(StandInAccounts accounts) : IFacebookLogin
{
    Action<bool>? onGameShown;
    StandInAccount? account;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => account != null;

    public string? AccessToken => account?.Token();

    public async Task Initialize(Action<bool>? onGameShown = null)
    {
        this.onGameShown = onGameShown;
        await Task.Yield();
        IsInitialized = true;
    }

    /// <summary>Nothing is reported to Facebook from the desktop.</summary>
    public void ActivateApp()
    {
    }

    public Task LogIn(params string[] readPermissions) =>
        IsInitialized ? ShowDialog() : throw new InvalidOperationException("Facebook Login has not been initialised.");

    public async Task<JObject> Query(string path)
    {
        await Task.Yield();
        var me = account ?? throw new InvalidOperationException("Nobody is logged in to Facebook.");
        var known = new JObject { ["email"] = me.Email, ["first_name"] = me.GivenName, ["last_name"] = me.FamilyName };
        var fields = HttpUtility.ParseQueryString(path[(path.IndexOf('?') + 1)..])["fields"]?.Split(',') ?? [];
        return new JObject(known.Properties().Where(member => fields.Contains(member.Name))) { ["id"] = me.Id };
    }

    public void LogOut() => account = null;

    async Task ShowDialog()
    {
        // A cancelled dialog must not leave the previous login looking like its answer.
        account = null;
        Guarded.Raise(onGameShown, false);
        try
        {
            account = await accounts.Pick(ProviderIds.Facebook);
        }
        catch (OperationCanceledException)
        {
            // The caller reads the outcome from IsLoggedIn.
        }
        finally
        {
            Guarded.Raise(onGameShown, true);
        }
    }
}
