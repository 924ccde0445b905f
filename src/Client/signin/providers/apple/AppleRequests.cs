/*
 * Turns the native service's two callbacks into one task, so that NativeSignIn can await the
 * credential and catch a refusal as AppleLoginException.
 */
namespace Glimmerock.Signin.Providers.Apple;

/// <summary>The native service's callbacks as a task.</summary>
static class AppleRequests
{
    /// <exception cref="AppleLoginException">The service gave no credential.</exception>
    public static Task<IAppleCredential> Login(this IAppleAuthManager manager, string rawNonce)
    {
        // A task can finish only once: a second callback would make SetResult or SetException
        // throw.
        var answer = new TaskCompletionSource<IAppleCredential>();
        manager.LoginWithAppleId(
            NonceGenerator.Digest(rawNonce), answer.SetResult, error => answer.SetException(new AppleLoginException(error)));
        return answer.Task;
    }
}

public sealed class AppleLoginException(AppleError error) : Exception(
    $"Apple Error {error.LocalizedDescription} {error.LocalizedFailureReason} Authorization Error Code : {error.Code}")
{
    public AppleError Error => error;
}
