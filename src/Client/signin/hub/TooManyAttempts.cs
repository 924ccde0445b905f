namespace Glimmerock.Signin.Hub;

/// <summary>Tells the earlier sign-in scene, when it is loaded and listening, that a server is throttling the player.</summary>
public static class TooManyAttempts
{
    public static event Action? Noticed;

    internal static void Check(Exception failure)
    {
        if (failure.Message.Contains("too_many", StringComparison.OrdinalIgnoreCase))
            Guarded.Raise(Noticed);
    }
}
