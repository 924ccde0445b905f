using System.Runtime.InteropServices;

namespace Glimmerock.Server;

/// <summary>
/// Holds a world that runs alone to key exchanges that cost it little: X25519 and P-256, some tens of microseconds of a
/// handshake. A machine's own TLS configuration may prefer P-384 or P-521, which cost the world a millisecond or more of a
/// processor for each handshake, and a client may ask for whichever the server allows, so a few machines handshaking as
/// fast as the world lets them would take that much from everyone else. .NET has no option for the groups, so the world
/// points OpenSSL at a configuration of its own before anything in the process has used TLS; a client that offers another
/// group first is asked again for one of these, as TLS 1.3 provides.
/// </summary>
public static class KeyExchanges
{
    const string Variable = "OPENSSL_CONF";

    /// <summary>The configuration that comes with the world.</summary>
    public static string Settings => Path.Combine(AppContext.BaseDirectory, "world-tls.cnf");

    /// <summary>
    /// Only where TLS is OpenSSL's, only if the operator names no configuration of their own, and only if nothing in the process
    /// has used TLS yet, since OpenSSL reads its configuration once: call it before anything else.
    /// </summary>
    public static void Choose()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))
            || !File.Exists(Settings))
            return;
        if (setenv(Variable, Settings, overwrite: 0) != 0)
            throw new InvalidOperationException($"Can't set {Variable}: error {Marshal.GetLastPInvokeError()}.");
    }

    [DllImport("libc", SetLastError = true, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value,
        int overwrite);
}
