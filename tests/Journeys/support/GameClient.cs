using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Glimmerock.Playtest;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

/// <summary>
/// One player's game, in a process of its own, worked through the playtest driver; docs/playtesting.md says what a target is.
/// Whatever acts or waits fails the journey when it cannot be done, and so does an error in the game's log.
/// </summary>
public sealed class GameClient
{
    readonly Process process;
    readonly ConcurrentQueue<string> chatter = new();

    // Every look lacks either a dress or a top and trousers, and drawing it says so.
    readonly List<string> allowedErrors = ["IdItem:-1"];

    public GameClient(string profile, IEnumerable<string> options)
    {
        Profile = Name = profile;
        process = Tethered.Start(new ProcessStartInfo("dotnet", [typeof(Reply).Assembly.Location, .. options])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
            Environment = { ["LP_NUM_THREADS"] = "2" },
        });
        process.ErrorDataReceived += (_, line) => chatter.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
    }

    public string Profile { get; }

    /// <summary>The player's nickname, once a sign-in step has set it.</summary>
    public string Name { get; set; }

    /// <summary>Errors in the log that contain one of these are part of the journey.</summary>
    public void AllowErrors(params string[] containing) => allowedErrors.AddRange(containing);

    /// <summary>Waits until the target is visible, uncovered, enabled and at rest, then clicks it.</summary>
    public Task Click(string target) => Do("click", target);

    /// <summary>Clicks it even though it is disabled.</summary>
    public Task Poke(string target) => Do("poke", target);

    public Task Hold(string target, float seconds) => Do("hold", target, seconds);

    public Task Drag(string target, float right, float up) => Do("drag", target, right, up);

    /// <summary>Positive notches scroll down.</summary>
    public Task Wheel(string target, float notches) => Do("wheel", target, notches);

    public Task Type(string text) => Do("type", text);

    /// <summary>Clicks a field and replaces its text.</summary>
    public Task Fill(string target, string text) => Do("fill", target, text);

    public Task Key(string key) => Do("key", key);

    /// <summary>Lets this much game time pass, quickly.</summary>
    public Task Wait(float seconds) => Do("wait", seconds);

    public Task Until(string target) => Do("until", target);

    public Task UntilGone(string target) => Do("gone", target);

    public Task UntilScene(string scene, bool loaded = true) => Expect(loaded, "scene-loaded", scene);

    /// <summary>Waits until a probe gives this value.</summary>
    public Task Expect(object wanted, string probe, params object[] arguments) => Do(["expect", wanted, probe, .. arguments]);

    public Task<string> Ask(string probe, params object[] arguments) => Do(["ask", probe, .. arguments]);

    public async Task<int> Count(string target) => int.Parse(await Do("count", target), CultureInfo.InvariantCulture);

    public async Task<bool> Sees(string target) => await Count(target) > 0;

    /// <summary>The visible texts in the target, one a line.</summary>
    public Task<string> Read(string target) => Do("read", target);

    public async Task<string[]> Texts() => (await Do("texts")).Split('\n');

    public Task<string> Log() => Do("log");

    /// <summary>Leaves artifacts/screens/<paramref name="name"/>.png, if there is a display.</summary>
    public Task Screenshot(string name) => Do("screenshot", name);

    /// <summary>Any command of the driver.</summary>
    public async Task<string> Do(params object[] words)
    {
        var command = JsonSerializer.Serialize(words.Select(word => Convert.ToString(word, CultureInfo.InvariantCulture)));
        await process.StandardInput.WriteLineAsync(command);
        Reply reply;
        try
        {
            reply = await NextReply().WaitAsync(TimeSpan.FromMinutes(4));
        }
        catch (TimeoutException)
        {
            Assert.Fail($"{Name}'s game did not answer {command} within 4 minutes.");
            throw;
        }

        var unexpected = reply.Errors.Where(error => !allowedErrors.Exists(error.Contains)).ToList();
        Assert.True(unexpected.Count == 0, $"{Name} logged errors by the end of {command}:\n{string.Join('\n', unexpected)}");
        Assert.True(reply.Ok, $"{Name} could not {command}: {reply.Text}");
        return reply.Text;
    }

    /// <summary>Closes the game as its window's button does.</summary>
    public async Task Quit()
    {
        if (process.HasExited)
            return;

        process.StandardInput.Close();
        await Task.WhenAny(process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(20)));
        if (!process.HasExited)
            await Kill();
    }

    /// <summary>Stops every thread of the game for a while, as a machine that hangs or a long collection does.</summary>
    public async Task Freeze(TimeSpan length)
    {
        Pause();
        try
        {
            await Task.Delay(length);
        }
        finally
        {
            Resume();
        }
    }

    /// <summary>Stops every thread of the game until <see cref="Resume"/>, as a laptop's closed lid does.</summary>
    public void Pause() => Signals.Pause(process.Id);

    /// <summary>The game's process has ended, however it did.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>Lets a paused game go on; one that has ended is left alone.</summary>
    public void Resume()
    {
        if (!process.HasExited)
            Signals.Resume(process.Id);
    }

    /// <summary>Ends the process with no chance to save.</summary>
    public Task Kill()
    {
        process.Kill();
        return process.WaitForExitAsync();
    }

    async Task<Reply> NextReply()
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(Reply.Marker, StringComparison.Ordinal))
                return JsonSerializer.Deserialize<Reply>(line[Reply.Marker.Length..])!;
        }

        await process.WaitForExitAsync();
        throw new InvalidOperationException($"{Name}'s game has ended:\n{string.Join('\n', chatter)}");
    }
}
