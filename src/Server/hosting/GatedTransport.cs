using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glimmerock.Server;

/// <summary>
/// Kestrel's sockets, taken from the world's listener only once the address gate has let them in: on a thread of the world's
/// own where the system allows it (<see cref="OwnListener"/>), else through the runtime's sockets. A connection that the gate
/// closes at once, or holds unanswered, is then a bare socket: it never gets the pipes, buffers and tasks that Kestrel gives
/// each connection that it serves, which a few thousand taken and closed a second would make the collector copy over and
/// over while they are held.
/// </summary>
sealed class GatedTransport(Socket listener, AddressGate gate, SocketConnectionFactoryOptions options)
    : IConnectionListenerFactory
{
    // What Kestrel's own sockets transport waits for at most.
    const int Backlog = 512;

    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        listener.Listen(Backlog);
        return ValueTask.FromResult<IConnectionListener>(new Listener(listener, gate, options));
    }

    sealed class Listener(Socket listener, AddressGate gate, SocketConnectionFactoryOptions options) : IConnectionListener
    {
        readonly SocketConnectionContextFactory connections = new(options, NullLogger.Instance);
        readonly OwnListener? own = OwnListener.IsAvailable ? new OwnListener(listener, gate) : null;

        public EndPoint EndPoint => listener.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            if (own is not null)
            {
                if (await own.AcceptAsync(cancellationToken).ConfigureAwait(false) is not { } next)
                    return null;
                var connection = connections.Create(next.Socket);
                gate.Admitted(connection, next.Place);
                return connection;
            }

            while (true)
            {
                Socket accepted;
                try
                {
                    accepted = await listener.AcceptAsync(cancellationToken).ConfigureAwait(false);
                }
                catch (ObjectDisposedException)
                {
                    return null;
                }
                catch (SocketException error) when (error.SocketErrorCode == SocketError.OperationAborted)
                {
                    return null;
                }
                catch (SocketException error) when (error.SocketErrorCode is SocketError.ConnectionAborted
                    or SocketError.ConnectionReset)
                {
                    // Reset before it was taken.
                    continue;
                }
                catch (SocketException)
                {
                    // Short of descriptors or memory, the connection stays in the backlog and would fail again at once: wait
                    // a moment for some to be given back rather than spin.
                    try
                    {
                        await Task.Delay(Pause, cancellationToken).ConfigureAwait(false);
                    }
                    catch (OperationCanceledException)
                    {
                        return null;
                    }

                    continue;
                }

                try
                {
                    if (accepted.LocalEndPoint is IPEndPoint)
                        accepted.NoDelay = true;
                }
                catch (SocketException)
                {
                    // Reset as it was taken; an error here would end the accept loop for good.
                    accepted.Dispose();
                    continue;
                }

                if (gate.Admit(accepted) is { } admitted)
                {
                    var connection = connections.Create(accepted);
                    gate.Admitted(connection, admitted);
                    return connection;
                }
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            own?.Stop();
            listener.Dispose();
            gate.CloseHeld();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            own?.Stop();
            listener.Dispose();
            gate.CloseHeld();
            connections.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
