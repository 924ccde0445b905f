namespace Glimmerock.Account.Screenchain.Mail;

static class IdentityPolling
{
    /// <summary>For a poll, to which a failed reload only means another round.</summary>
    public static async Task TryReload(this IIdentityUser user)
    {
        try
        {
            await user.Reload();
        }
        catch (IdentityException failure)
        {
            Log.Warning(failure.Message);
        }
    }
}
