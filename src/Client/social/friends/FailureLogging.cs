namespace Glimmerock.Social.Friends;

static class FailureLogging
{
    /// <summary>
    /// Lets a backend call run on its own. A failure is only written down: the player stays where they are and can try again.
    /// </summary>
    public static async void LogFailure(this Task call)
    {
        try
        {
            await call;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }
}
