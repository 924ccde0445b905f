namespace Glimmerock.Social.Friends;

static class FailureLogging
{
    /// <summary>
    /// Lets a backend call run on its own. A failure is only written down: the player stays where they are and can try again.
    /// </summary>
    public static void LogFailure(this Task call) =>
        call.ContinueWith(
            static done => Log.Error((done.Exception?.InnerException ?? new TaskCanceledException(done)).ToString()),
            CancellationToken.None,
            TaskContinuationOptions.NotOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
