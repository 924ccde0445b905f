using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Glimmerock.Desktop;

/// <summary>
/// Carries an app link from the command line to a profile's running window, through a pipe that only this user can open.
/// </summary>
public sealed class LinkInbox : IDisposable
{
    const PipeOptions Options = PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    readonly NamedPipeServerStream pipe;
    readonly CancellationTokenSource closing = new();

    /// <param name="profileFolder">The folder of the profile that this process holds.</param>
    /// <param name="onLink">Called on a thread of the pool.</param>
    public LinkInbox(string profileFolder, Action<string> onLink)
    {
        pipe = new NamedPipeServerStream(NameFor(profileFolder), PipeDirection.In, 1, PipeTransmissionMode.Byte, Options);
        Task.Run(() => Listen(onLink)).Forget();
    }

    /// <returns>False when no window has that profile open.</returns>
    public static bool Send(string profileFolder, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", NameFor(profileFolder), PipeDirection.Out, Options);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes(link));
            return true;
        }
        catch (Exception failure) when (failure is TimeoutException or IOException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        pipe.Dispose();
    }

    /// <summary>A hash, because a socket's path must be short and a data folder's need not be.</summary>
    static string NameFor(string profileFolder) =>
        "glimmerock-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(profileFolder)), 0, 10);

    async Task Listen(Action<string> onLink)
    {
        try
        {
            while (true)
            {
                await pipe.WaitForConnectionAsync(closing.Token);
                using var reader = new StreamReader(pipe, leaveOpen: true);
                var link = await reader.ReadToEndAsync(closing.Token);
                pipe.Disconnect();
                onLink(link);
            }
        }
        catch (Exception) when (closing.IsCancellationRequested)
        {
            // Closing the pipe ends whichever wait was under way, each with an error of its own.
        }
    }
}
