using System.Reactive.Concurrency;
using System.Reactive.Threading.Tasks;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Http;

/// <summary>The pattern of every backend client: await a fresh bearer header, then call with that header alone.</summary>
public static class BackendCalls
{
    public static Task<RequestInfo> GetAsync(this IWebHeadersBuilder headers, string url) =>
        headers.Call(bearer => WebClient.Get(url, bits: false, bearer));

    public static Task<RequestInfo> PostAsync(this IWebHeadersBuilder headers, string url, JObject body) =>
        headers.Call(bearer => WebClient.Post(url, body, bits: true, bearer));

    public static Task<RequestInfo> PutAsync(this IWebHeadersBuilder headers, string url, JObject body) =>
        headers.Call(bearer => WebClient.Put(url, body, bits: true, bearer));

    public static Task<RequestInfo> DeleteAsync(this IWebHeadersBuilder headers, string url) =>
        headers.Call(bearer => WebClient.Delete(url, bits: false, bearer));

    /// <summary>Starts the call now, whether or not anyone subscribes. A late subscriber still gets its outcome.</summary>
    public static IObservable<T> Start<T>(Func<Task<T>> call) => call().DeliverOnMainThread();

    public static IObservable<T> DeliverOnMainThread<T>(this Task<T> running)
    {
        // A subscriber who has left, as at logout, or who never came, no longer cares how the call ends: its failure is
        // nobody's, and must not be raised by the finalizer in whatever runs then. The web client has logged it already.
        running.ObserveFailure();
        return running.ToObservable(Scheduler.Immediate).ContinueOnMainThread();
    }

    // Both arrive on the main thread. Awaited as tasks they go on at once; as observables each would cost another step.
    static async Task<RequestInfo> Call(
        this IWebHeadersBuilder headers, Func<(string, string), IObservable<RequestInfo>> request) =>
        await request(await headers.BearerToken.ToTask()).ToTask();
}
