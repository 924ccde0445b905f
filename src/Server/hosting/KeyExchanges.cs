using System.Runtime.InteropServices;

namespace Glimmerock.Server;

/// <summary>
/// Holds a world that runs alone to key exchanges that cost it little: X25519 and P-256, some tens of microseconds of a
/// handshake. A machine's own TLS configuration may prefer P-384 or P-521, which cost the world a millisecond or more of a
/// processor for each handshake, and a client may ask for whichever the server allows, so a few machines handshaking as
/// fast as the world lets them would take that much from everyone else. .NET has no option for the groups, so the world has
/// OpenSSL read a configuration of its own in the place of the machine's, before anything in the process has used TLS; a
/// client that offers another group first is asked again for one of these, as TLS 1.3 provides.
/// </summary>
/// <remarks>
/// The world hands OpenSSL the file through OpenSSL's own initialisation rather than the process's environment: the C library
/// does not guard the environment against a change while the runtime's threads, already running, read it, and every program
/// that the world started would inherit the change. OpenSSL reads its configuration once in a process, so when .NET
/// initialises it in turn, the world's stays.
/// </remarks>
public static class KeyExchanges
{
    const string Variable = "OPENSSL_CONF";

    // OPENSSL_INIT_LOAD_CONFIG, which has OpenSSL read the configuration that its settings name, and OPENSSL_INIT_NO_ATEXIT.
    // The first to initialise OpenSSL decides whether it frees all it holds as the process exits, while the runtime's threads
    // may still be using it; .NET asks it not to, and so must the world, which comes first.
    const ulong LoadConfiguration = 0x40, NotAtExit = 0x80000;

    /// <summary>The configuration that comes with the world.</summary>
    public static string Settings => Path.Combine(AppContext.BaseDirectory, "world-tls.cnf");

    /// <summary>
    /// Only where TLS is OpenSSL's, only if the operator names no configuration of their own, and only if nothing in the process
    /// has used TLS yet, since OpenSSL reads its configuration once: call it before anything else. Where OpenSSL can't be
    /// given the file, the world keeps the machine's configuration and says so on <paramref name="log"/>.
    /// </summary>
    public static void Choose(TextWriter? log = null)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))
            || !File.Exists(Settings))
            return;
        if (Hand(Settings) is { } reason)
            (log ?? Console.Error).WriteLine($"The world keeps this machine's TLS configuration, not its own in {Settings}: "
                + $"{reason}. A client may then ask it for key exchanges that cost it a millisecond or more each.");
    }

    /// <summary>Has OpenSSL read the file in the place of the machine's configuration; else why it could not.</summary>
    static string? Hand(string file)
    {
        // OpenSSL passes over a file that it can't read, and would then read none: the machine's is read only if it is
        // given none of the world's.
        try
        {
            File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it can't be read ({error.Message})";
        }

        if (Library() is not { } library)
            return $"there is no {string.Join(" or ", Libraries())} to load";
        var (name, ssl) = library;
        if (Export<New>(ssl, "OPENSSL_INIT_new") is not { } create
            || Export<SetFilename>(ssl, "OPENSSL_INIT_set_config_filename") is not { } filename
            || Export<Initialise>(ssl, "OPENSSL_init_ssl") is not { } initialise
            || Export<Free>(ssl, "OPENSSL_INIT_free") is not { } free)
            return $"{name} lacks OpenSSL's initialisation settings";

        var settings = create();
        if (settings == 0)
            return "OpenSSL had no memory for its settings";
        var path = Marshal.StringToCoTaskMemUTF8(file);
        try
        {
            return filename(settings, path) == 1 && initialise(LoadConfiguration | NotAtExit, settings) == 1
                ? null
                : "OpenSSL refused it";
        }
        finally
        {
            free(settings);
            Marshal.FreeCoTaskMem(path);
        }
    }

    /// <summary>
    /// The library that .NET's own TLS takes, as it looks for it: the version that DOTNET_OPENSSL_VERSION_OVERRIDE names, then
    /// OpenSSL 3. It stays loaded, so that OpenSSL keeps what it was given until .NET loads it in turn.
    /// </summary>
    static (string Name, nint Handle)? Library()
    {
        foreach (var name in Libraries())
            if (NativeLibrary.TryLoad(name, out var handle))
                return (name, handle);
        return null;
    }

    static IEnumerable<string> Libraries() =>
        Environment.GetEnvironmentVariable("DOTNET_OPENSSL_VERSION_OVERRIDE") is { Length: > 0 } version
            ? [$"libssl.so.{version}", "libssl.so.3"]
            : ["libssl.so.3"];

    // libssl's exports include those of libcrypto, which it loads, as .NET finds them too.
    static T? Export<T>(nint library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint New();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetFilename(nint settings, nint file);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int Initialise(ulong options, nint settings);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void Free(nint settings);
}
