using System.Reactive.Concurrency;
using System.Reactive.Threading.Tasks;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net;

/// <summary>The pattern of every backend client: await a fresh bearer header, then call with that header alone.</summary>
public static class BackendCalls
{
    public static async Task<RequestInfo> GetAsync(this IWebHeadersBuilder headers, string url) =>
        await WebClient.Get(url, bits: false, await headers.BearerToken);

    public static async Task<RequestInfo> PostAsync(this IWebHeadersBuilder headers, string url, JObject body) =>
        await WebClient.Post(url, body, bits: true, await headers.BearerToken);

    public static async Task<RequestInfo> PutAsync(this IWebHeadersBuilder headers, string url, JObject body) =>
        await WebClient.Put(url, body, bits: true, await headers.BearerToken);

    public static async Task<RequestInfo> DeleteAsync(this IWebHeadersBuilder headers, string url) =>
        await WebClient.Delete(url, bits: false, await headers.BearerToken);

    /// <summary>Starts the call now, whether or not anyone subscribes. A late subscriber still gets its outcome.</summary>
    public static IObservable<T> Start<T>(Func<Task<T>> call) => call().DeliverOnMainThread();

    public static IObservable<T> DeliverOnMainThread<T>(this Task<T> running) => running.ToObservable(Scheduler.Immediate)
        // A subscriber who has left, as at logout, no longer cares how the call ends; its failure is nobody's fault.
        .Finally(() => running.ContinueWith(static failed => failed.Exception, TaskContinuationOptions.OnlyOnFaulted))
        .ObserveOnMainThread();
}
