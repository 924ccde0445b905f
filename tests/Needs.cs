using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Glimmerock.Tests;

public enum Need
{
    /// <summary>The identity service's emulator, which ./test.sh installs and names in GLIMMEROCK_FIREBASE_TOOLS.</summary>
    Emulator,

    /// <summary>
    /// A virtual X screen of the test's own, xdotool to work it and ImageMagick to read it: a real window and real input.
    /// </summary>
    Screen,

    /// <summary>
    /// Node.js with its ws package, for attacks from processes of their own: ./test.sh names it in GLIMMEROCK_WS.
    /// </summary>
    NodeSockets,

    /// <summary>libfaketime, which ./test.sh installs, to set a process's wall clock apart from its monotonic clock.</summary>
    FakeTime,

    /// <summary>
    /// strace, which ./test.sh installs, to have a process's system calls fail as the system may have them fail.
    /// </summary>
    SystemCallFaults,
}

/// <summary>
/// What the tests of a class, or of a whole assembly, need beyond the SDK. Where it is missing they are skipped with the
/// reason, so that a suite runs alone with "dotnet test"; under CI, which must have everything, they fail with it instead.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class NeedsAttribute(Need need) : Attribute
{
    public Need Need { get; } = need;

    public static bool IsCI => Environment.GetEnvironmentVariable("CI") == "true";

    /// <summary>Null when it is here; otherwise why the tests that need it can't run.</summary>
    public static string? Missing(Need need) => need switch
    {
        Need.Emulator when !File.Exists(Environment.GetEnvironmentVariable("GLIMMEROCK_FIREBASE_TOOLS")) =>
            "It needs the identity service's emulator, which ./test.sh installs and names in GLIMMEROCK_FIREBASE_TOOLS.",
        Need.Screen when !OperatingSystem.IsLinux() => "It needs Xvfb, which runs on Linux only.",
        Need.Screen when !OnPath("Xvfb") || !OnPath("xdotool") || !OnPath("import") =>
            "It needs Xvfb, xdotool and ImageMagick, which ./test.sh installs.",
        Need.NodeSockets when !Directory.Exists(Environment.GetEnvironmentVariable("GLIMMEROCK_WS")) || !OnPath("node") =>
            "It needs Node.js and its ws package, which ./test.sh installs and names in GLIMMEROCK_WS.",
        Need.FakeTime when FakeTime.Library is null => "It needs libfaketime, which ./test.sh installs.",
        Need.SystemCallFaults when !OperatingSystem.IsLinux() || !OnPath("strace") =>
            "It needs strace, which ./test.sh installs.",
        _ => null,
    };

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>A reason to skip, given where a test can't run; none under CI, where the test then fails on its own.</summary>
    public static string? Skip(string? reason) => IsCI ? null : reason;
}

/// <summary>The wall clock of a process of a test's own, which the test sets while the process runs.</summary>
public static class FakeTime
{
    const string Name = "libfaketimeMT.so.1";

    /// <summary>The library's thread-safe form, from the system's own library folder or its architecture's one.</summary>
    public static string? Library { get; } = !OperatingSystem.IsLinux() || !Directory.Exists("/usr/lib") ? null
        : Directory.EnumerateDirectories("/usr/lib").Prepend("/usr/lib")
            .Select(folder => Path.Combine(folder, "faketime", Name)).FirstOrDefault(File.Exists);

    /// <summary>
    /// What a process needs in its environment to read its wall clock from <paramref name="offsetFile"/>, at every reading,
    /// while its monotonic clock runs untouched, as the system's does when its wall clock is set.
    /// </summary>
    public static Dictionary<string, string> Environment(string offsetFile) => new()
    {
        ["LD_PRELOAD"] = Library ?? throw new InvalidOperationException("libfaketime is not installed."),
        ["FAKETIME_TIMESTAMP_FILE"] = offsetFile,
        ["FAKETIME_NO_CACHE"] = "1",
        ["FAKETIME_DONT_FAKE_MONOTONIC"] = "1",
    };

    /// <summary>Sets the wall clock, e.g. "-1h" or "+0", at once: the process never reads half a file.</summary>
    public static void Set(string offsetFile, string offset)
    {
        File.WriteAllText(offsetFile + ".new", offset + "\n");
        File.Move(offsetFile + ".new", offsetFile, overwrite: true);
    }
}

/// <summary>A test that needs what a whole class does not.</summary>
public sealed class NeedsFactAttribute : FactAttribute
{
    public NeedsFactAttribute(Need need) => Skip = NeedsAttribute.Skip(NeedsAttribute.Missing(need));
}

/// <summary>Discovers the tests as xunit does, then skips, or fails under CI, those whose needs are missing.</summary>
public sealed class NeedsFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assembly) =>
        new Discoverer(assembly, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkDiscoverer(assembly, source, sink)
    {
        protected override bool FindTestsForType(
            ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions options)
        {
            var type = testClass.Class.ToRuntimeType();
            var missing = type.Assembly.GetCustomAttributes<NeedsAttribute>()
                .Concat(type.GetCustomAttributes<NeedsAttribute>(inherit: true))
                .Select(needs => NeedsAttribute.Missing(needs.Need))
                .FirstOrDefault(reason => reason is not null);
            if (missing is not null)
                messageBus = new Holding(messageBus, missing, DiagnosticMessageSink, options);
            return base.FindTestsForType(testClass, includeSourceInformation, messageBus, options);
        }
    }

    /// <summary>Passes each test case on skipped, or under CI as one that fails with the reason.</summary>
    sealed class Holding(IMessageBus bus, string reason, IMessageSink sink, ITestFrameworkDiscoveryOptions options)
        : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is not ITestCaseDiscoveryMessage { TestCase: var found })
                return bus.QueueMessage(message);

            var (display, displayOptions) = (options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault());
            IXunitTestCase held = NeedsAttribute.IsCI
                ? new ExecutionErrorTestCase(sink, display, displayOptions, found.TestMethod, $"{reason} CI must have it.")
                : new MissingTestCase(sink, display, displayOptions, found.TestMethod, found.TestMethodArguments, reason);
            return bus.QueueMessage(new TestCaseDiscoveryMessage(held));
        }

        public void Dispose()
        {
        }
    }
}

/// <summary>A test skipped for something that this machine lacks.</summary>
public sealed class MissingTestCase : XunitTestCase
{
    string reason = "";

    [Obsolete("For deserialization only.")]
    public MissingTestCase()
    {
    }

    public MissingTestCase(
        IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod method,
        object[]? arguments, string reason)
        : base(sink, display, displayOptions, method, arguments) => this.reason = reason;

    protected override string GetSkipReason(IAttributeInfo factAttribute) => reason;

    public override void Serialize(IXunitSerializationInfo data)
    {
        base.Serialize(data);
        data.AddValue("Reason", reason);
    }

    public override void Deserialize(IXunitSerializationInfo data)
    {
        reason = data.GetValue<string>("Reason");
        base.Deserialize(data);
    }
}
