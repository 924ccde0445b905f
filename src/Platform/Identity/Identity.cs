namespace Glimmerock.Platform;

/// <summary>The process's identity service, installed once at launch. It outlives every restart of the game.</summary>
public static class Identity
{
    public static IIdentity Service
    {
        get => field ?? throw new InvalidOperationException("No identity service has been installed.");
        set;
    }

    public static IIdentityUser RequireUser() =>
        Service.CurrentUser ?? throw new IdentityException(IdentityError.NoSignedInUser);
}
