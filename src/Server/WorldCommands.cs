/*
 * Runs the world from the command line, either serving it until a signal comes or carrying out one
 * operator command. ServeAsync holds a World open on a task that SIGINT or SIGTERM completes.
 * Admin opens the folder's database itself, builds what WorldOperator needs and passes the
 * arguments to AdminConsole. In both, a WorldException becomes one line on standard error and exit
 * code 1, while other exceptions pass through.
 */
using System.Runtime.InteropServices;

namespace Glimmerock.Server;

/// <summary>The command line's two verbs. Each prints its own errors and returns the exit code.</summary>
public static class WorldCommands
{
    /// <summary>Runs the world with no window until the process is asked to stop.</summary>
    public static async Task<int> ServeAsync(WorldOptions options)
    {
        KeyExchanges.Choose(options.Log);
        // Continuations run elsewhere, so the signal handler returns at once instead of running
        // the world's shutdown inside itself.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            await using var world = await World.StartAsync(options);
            Console.WriteLine($"The world is open at {world.Address.Host}. Ctrl-C stops it.");
            Console.WriteLine($"Certificate fingerprint: {world.Address.Fingerprint}");
            await stop.Task;
            return 0;
        }
        catch (WorldException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Without this the runtime would end the process by default, before the world is
            // disposed. A second signal is harmless, since TrySetResult then only returns false.
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }

    /// <summary>Runs one operator command on the folder's world, whether that is running or not.</summary>
    public static int Admin(WorldOptions options, IReadOnlyList<string> arguments)
    {
        try
        {
            var folder = new WorldFolder(options.DataFolder);
            // No WorldClaim is taken here, so a running host does not stand in the way.
            using var database = new Database(folder.DatabasePath, Console.Error, folder.Hosted);
            var (catalogue, users) = (Catalogue.Load(options.CatalogueFolder), new Users(database));
            var world = new WorldOperator(
                new Accounts(database, options.Time),
                users,
                new Registration(database, catalogue, users, new Wallet(database), new Inventory(database, catalogue)),
                new Sanctions(database, options.Time),
                new Outbox(folder.OutboxPath, options.Time));
            AdminConsole.Run(world, [.. arguments]);
            return 0;
        }
        catch (WorldException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
