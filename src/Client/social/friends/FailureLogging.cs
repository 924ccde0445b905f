namespace Glimmerock.Social.Friends;

static class FailureLogging
{
    /// <summary>
    /// Lets a backend call run on its own. A failure is only written down: the player stays where they are and can try again.
    /// A call that found the session over, with nobody signed in any more or the sign-in ended (the account deleted, say,
    /// while it was on its way), is no fault: it belonged to a room that is going, and the sign-in's end is told elsewhere.
    /// </summary>
    public static void LogFailure(this Task call) =>
        call.ContinueWith(
            static done =>
            {
                var failure = done.Exception?.InnerException ?? new TaskCanceledException(done);
                if (IsOfEndedSession(failure))
                    Log.Info($"A friends call found the session over: {failure.Message}");
                else
                    Log.Error(failure.ToString());
            },
            CancellationToken.None,
            TaskContinuationOptions.NotOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    static bool IsOfEndedSession(Exception failure) =>
        failure is IdentityException { EndsSignIn: true } or IdentityException { Error: IdentityError.NoSignedInUser };
}
