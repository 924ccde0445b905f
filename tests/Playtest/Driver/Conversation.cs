using System.Collections.Concurrent;
using System.CommandLine.Parsing;
using System.Text.Json;

namespace Glimmerock.Playtest;

/// <summary>The answer to a command that was sent as JSON.</summary>
/// <param name="Errors">What the game logged as errors since the last answer.</param>
public sealed record Reply(bool Ok, string Text, List<string> Errors)
{
    /// <summary>Tells replies from whatever else is printed.</summary>
    public const string Marker = "reply ";
}

/// <summary>
/// Reads commands from standard input until it ends: words typed by hand, or a JSON array of them from a journey.
/// </summary>
sealed class Conversation(Session session)
{
    readonly Commands commands = new(session);

    public int Run()
    {
        var lines = new BlockingCollection<string>();
        new Thread(() => ReadInput(lines)) { IsBackground = true }.Start();
        while (!lines.IsCompleted && !GameLoop.QuitRequested)
        {
            if (lines.TryTake(out var line, TimeSpan.FromSeconds(Clock.StepLength)))
            {
                if (!Answer(line.Trim()))
                    return 1;
            }
            else if (!session.IsPaused)
            {
                GameLoop.Step();
            }
        }

        return 0;
    }

    static void ReadInput(BlockingCollection<string> lines)
    {
        using var input = new StreamReader(Console.OpenStandardInput());
        while (input.ReadLine() is { } line)
            lines.Add(line);
        lines.CompleteAdding();
    }

    /// <returns>False when a script has failed, since the rest of it would only wait in vain.</returns>
    bool Answer(string line)
    {
        if (line is "" or ['#', ..])
            return true;

        if (line.StartsWith('['))
        {
            Console.WriteLine(Reply.Marker + JsonSerializer.Serialize(Execute(JsonSerializer.Deserialize<string[]>(line)!)));
            return true;
        }

        var reply = Execute([.. CommandLineParser.SplitCommandLine(line)]);
        reply.Errors.ForEach(error => Console.WriteLine($"error in the log: {error}"));
        Console.WriteLine($"{(reply.Ok ? "ok" : "FAILED")}: {line}\n{reply.Text}".TrimEnd());
        return reply.Ok || !Console.IsInputRedirected;
    }

    Reply Execute(string[] words)
    {
        try
        {
            return new Reply(true, commands.Execute(words), session.TakeErrors());
        }
        catch (Exception failure)
        {
            return new Reply(false, failure is PlaytestException ? failure.Message : failure.ToString(), session.TakeErrors());
        }
    }
}
