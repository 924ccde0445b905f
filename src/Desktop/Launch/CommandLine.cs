/*
 * Turns the program's arguments into one of four actions: playing, which is the root command's
 * own, or serving a world, administering it, or handing a link to a running window. Run builds the
 * command tree, parses and invokes it, and the chosen action reads its values back through the
 * same option objects it was declared with. Actions report failure by throwing LaunchException or
 * WorldException, which Run turns into a message and exit code 1.
 */
using System.CommandLine;
using System.Net;
using Glimmerock.Server;

namespace Glimmerock.Desktop;

/// <summary>The commands and their options. Whatever keeps one from running is said in one line, with a non-zero exit.</summary>
static class CommandLine
{
    /// <summary>
    /// Recursive lets the option follow a subcommand too, as in "server --data DIR". DoNotVerify
    /// returns the application data path even if that folder does not exist yet; otherwise the
    /// result would be empty and the default a relative path.
    /// </summary>
    static readonly Option<string> data = new("--data")
    {
        Description = "The folder in which the world and every profile are kept",
        HelpName = "DIR",
        Recursive = true,
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Glimmerock"),
    };

    static readonly Option<string> profile = new("--profile")
    {
        Description = "Whose device storage to use; two profiles are two players", HelpName = "NAME", Recursive = true,
        DefaultValueFactory = _ => Profile.DefaultName,
    };

    public static int Run(string[] arguments)
    {
        var parsed = Root().Parse(arguments);
        try
        {
            // Only the first parse error is told. The library's own exception handler is off so
            // that what an action throws reaches the catch below; exceptions of other types pass
            // through it.
            return parsed.Errors is [var first, ..]
                ? throw new LaunchException($"{first.Message} Try --help.")
                : parsed.Invoke(
                    new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception failure) when (failure is LaunchException or WorldException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    static RootCommand Root()
    {
        var server = new Option<string>("--server") { Description = "Play in another machine's world", HelpName = "HOST:PORT" };
        var fingerprint = new Option<string>("--fingerprint")
        {
            Description = "That world's certificate, as its server prints it",
            HelpName = "SHA256",
        };
        var link = new Option<string>("--link") { Description = "Start as if opened by this app link", HelpName = "LINK" };
        var root = new RootCommand("Glimmerock. With no command, opens the game and the data folder's world.")
        {
            data, profile, server, fingerprint, link, ServerCommand(), AdminCommand(), OpenCommand(),
        };
        // Without --server the world is null, which makes the launch use the data folder's own. A
        // fingerprint is read only together with a server.
        root.SetAction(given => PlayCommand.Run(
            given.GetRequiredValue(data),
            given.GetRequiredValue(profile),
            given.GetValue(server) is { } host ? new WorldAddress(host, given.GetValue(fingerprint) ?? "") : null,
            given.GetValue(link) ?? ""));
        return root;
    }

    static Command ServerCommand()
    {
        // Nullable, so that leaving the option out stays distinct from giving a number.
        var port = new Option<int?>("--port")
        {
            Description = "The port to listen on; by default the one this world had last",
            HelpName = "N",
        };
        var listen = new Option<string>("--listen")
        {
            Description = "The address to listen on",
            HelpName = "IP",
            DefaultValueFactory = _ => "127.0.0.1",
        };
        var command = new Command("server", "Run the world alone, with no window, until Ctrl-C") { port, listen };
        // GetResult blocks until serving ends and rethrows the original exception, where Wait
        // would wrap it in an AggregateException that the filter in Run does not match. A bad
        // address throws before serving begins.
        command.SetAction(given => WorldCommands.ServeAsync(new WorldOptions
        {
            DataFolder = given.GetRequiredValue(data),
            Port = given.GetValue(port),
            Listen = IPAddress.TryParse(given.GetValue(listen), out var address)
                ? address
                : throw new LaunchException("--listen takes an IP address."),
        }).GetAwaiter().GetResult());
        return command;
    }

    static Command OpenCommand()
    {
        var link = new Argument<string>("link") { Description = "An app link, such as one from a mail" };
        var command = new Command("open", "Hand a link to the running window of a profile") { link };
        // The pipe's name is a hash of the profile folder, so data folder and profile must match
        // those of the running window. Send gives up after two seconds without a connection, and
        // its false becomes the error here.
        command.SetAction(given =>
        {
            var name = given.GetRequiredValue(profile);
            if (!LinkInbox.Send(Profile.FolderOf(given.GetRequiredValue(data), name), given.GetRequiredValue(link)))
                throw new LaunchException($"No window has the profile \"{name}\" open.");
        });
        return command;
    }

    static Command AdminCommand()
    {
        var words = new Argument<string[]>("words")
        {
            Description = "add-account EMAIL | ban NICKNAME | suspend NICKNAME [HOURS] | lift NICKNAME | mail",
        };
        var command = new Command("admin", "The operator's commands for the data folder's world") { words };
        // The words go on as typed, and their meaning is left to WorldCommands.Admin; with none
        // given it receives an empty array.
        command.SetAction(given =>
            WorldCommands.Admin(new WorldOptions { DataFolder = given.GetRequiredValue(data) }, given.GetValue(words) ?? []));
        return command;
    }
}
