using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Glimmerock.Tests;

/// <summary>What the tests need of a fresh Debian or Ubuntu machine, which has only its base system, the SDK and git.</summary>
public partial class MachineTests
{
    // The programs that the tests' shell lines run, beside the shell's own commands (Tethered's watcher, and what a world's
    // process runs under), and those that run others: the emulator's tools are a script for Node.js.
    static readonly string[] FromShellLines = ["setpriv", "setsid", "ps", "sleep", "node", "strace"];

    // What a shell does itself, which a line written out in a test may start with.
    static readonly string[] ShellsOwn =
    [
        "cd", "echo", "eval", "exec", "exit", "export", "false", "kill", "printf", "read", "set", "test", "true", "ulimit",
        "wait",
    ];

    // Not Debian's: the SDK is what everything needs first, and the emulator's tools come through npm.
    static readonly string[] Given = ["dotnet"];

    static readonly string Root = ResourceFolder.PathOf("..");

    /// <summary>
    /// Every program that a test starts, by the name that it is started by, is installed by test.sh or comes with the base
    /// system: a package that is essential or required, which even a minimal root has.
    /// </summary>
    [DebianFact]
    public void Every_program_a_test_starts_is_installed_by_test_sh()
    {
        var installed = InstalledByTestScript();
        var missing = new List<string>();
        foreach (var program in StartedByTests().Except(Given).Order())
        {
            if (Locate(program) is not { } path)
                missing.Add($"{program}: not found, so test.sh must install it");
            else if (PackageOf(path) is not { } package)
                missing.Add($"{program}: {path} comes from no package, so test.sh cannot install it");
            else if (!installed.Contains(package) && !IsBase(package))
                missing.Add($"{program}: its package {package} is neither installed by test.sh nor part of the base system");
        }

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    /// <summary>
    /// The programs started by a name in the tests' code, and by their shell lines. A file that makes processes itself may
    /// start them through helpers of its own, whose calls count too. A shell line written out where it is started counts by
    /// the first word of each of its commands.
    /// </summary>
    static IEnumerable<string> StartedByTests() =>
        Directory.EnumerateFiles(Path.Combine(Root, "tests"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(File.ReadAllText)
            .SelectMany(code => (code.Contains("new ProcessStartInfo(") ? OwnStarts() : Starts()).Matches(code)
                .Concat(FileNames().Matches(code))
                .Select(start => Path.GetFileName(start.Groups[1].Value))
                .Concat(ShellCommands(code)))
            .Concat(FromShellLines)
            .Distinct();

    static IEnumerable<string> ShellCommands(string code) =>
        ShellLines().Matches(code).SelectMany(line => Regex.Split(line.Groups[1].Value, @"&&|\|\||[;&|]"))
            .Select(command => Regex.Replace(command.Trim(), @"^exec\s+", "").Split(' ')[0])
            .Where(word => Regex.IsMatch(word, @"^[A-Za-z][\w.+-]*$") && !ShellsOwn.Contains(word));

    /// <summary>The packages that test.sh installs, with the ones that they depend on.</summary>
    static HashSet<string> InstalledByTestScript()
    {
        var script = File.ReadAllText(Path.Combine(Root, "test.sh"));
        var named = InstallLists().Matches(script).SelectMany(list => (list.Groups[1].Value + list.Groups[2].Value).Split())
            .Where(word => Regex.IsMatch(word, "^[a-z0-9][a-z0-9.+-]+$")).ToHashSet();
        var depends = Query("dpkg-query", ["-W", "-f", "${Depends},${Pre-Depends}\n", .. named]);
        named.UnionWith(Regex.Matches(depends, @"(?:^|[,|\n])\s*([a-z0-9][a-z0-9.+-]+)").Select(name => name.Groups[1].Value));
        return named;
    }

    static bool IsBase(string package) =>
        Query("dpkg-query", ["-W", "-f", "${Essential} ${Priority}", package]).Split(' ') is ["yes", _] or [_, "required"];

    /// <summary>The package that owns a file, which dpkg may know by the path before /bin was merged into /usr/bin.</summary>
    static string? PackageOf(string path)
    {
        var real = new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        string[] names = [path, real, .. new[] { path, real }.Select(name => Regex.Replace(name, "^/usr/", "/"))];
        foreach (var name in names.Distinct())
        {
            var owner = Query("dpkg-query", ["-S", name]);
            if (owner.Split(':', 2) is [var package, _] && !package.Contains(' '))
                return package.Split(',')[0].Trim();
        }

        return null;
    }

    static string? Locate(string program) =>
        Path.IsPathRooted(program) ? program : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    public static bool OnPath(string program) => Locate(program) is not null;

    static string Query(string program, string[] arguments)
    {
        using var query = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        })!;
        var printed = query.StandardOutput.ReadToEndAsync();
        query.StandardError.ReadToEnd();
        query.WaitForExit();
        return printed.Result;
    }

    [GeneratedRegex("""\b(?:Process\.Start|ProcessStartInfo|screen\.Start|screen\.StartUnheard)\(\s*"([^"\s]+)"\s*[,)]""")]
    private static partial Regex Starts();

    [GeneratedRegex("""\b(?:Start|StartUnheard|Run|Output|ProcessStartInfo)\(\s*"([^"\s]+)"\s*[,)]""")]
    private static partial Regex OwnStarts();

    [GeneratedRegex(@"\bFileName\s*=\s*""([^""\s]+)""")]
    private static partial Regex FileNames();

    // A shell's "-c" and the line after it, as a literal with or without its interpolations.
    [GeneratedRegex("""
        "-c",\s*\$?"((?:[^"\\]|\\.)*)"
        """)]
    private static partial Regex ShellLines();

    [GeneratedRegex(@"(?:packages=\(([^)]*)\)|apt-get install -y -qq ([^>\n]*))")]
    private static partial Regex InstallLists();
}

/// <summary>A test that reads Debian's package database.</summary>
public sealed class DebianFactAttribute : FactAttribute
{
    public DebianFactAttribute() => Skip =
        NeedsAttribute.Skip(MachineTests.OnPath("dpkg-query") ? null : "It reads the package database of Debian or Ubuntu.");
}
