using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Glimmerock.Platform;

/// <summary>
/// Encrypts secrets with keys in a folder that only this user of the operating system can open. Where those keys cannot be
/// read or made, the run keeps its secrets with keys of its own, in memory, so that it plays on without keeping anything.
/// </summary>
public sealed class UserSecretProtector(string keyFolder) : ISecretProtector
{
    readonly Lazy<(IDataProtector Protector, bool Keeps)> opened = new(() => Open(keyFolder));

    public bool Keeps => opened.Value.Keeps;

    IDataProtector protector => opened.Value.Protector;

    public string Protect(string secret) => protector.Protect(secret);

    /// <summary>Null for a text that these keys did not protect, or that is damaged.</summary>
    public string? Unprotect(string stored)
    {
        try
        {
            return protector.Unprotect(stored);
        }
        catch (Exception damaged) when (damaged is CryptographicException or FormatException)
        {
            return null;
        }
    }

    static (IDataProtector, bool) Open(string keyFolder)
    {
        try
        {
            var opened = OpenFolder(keyFolder);
            // The key ring is read, and made if there is none, only at the first use: a damaged or unwritable one shows here.
            opened.Unprotect(opened.Protect(nameof(Open)));
            return (opened, true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or CryptographicException
            or System.Xml.XmlException or InvalidOperationException)
        {
            Log.Warning($"The keys of kept secrets cannot be used, so this run keeps none for the next: {failure.Message}");
            return (new EphemeralDataProtectionProvider().CreateProtector("stored-secrets"), false);
        }
    }

    static IDataProtector OpenFolder(string keyFolder)
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var folder = Directory.CreateDirectory(keyFolder);

        // Set only when it differs, since a read-only disk refuses even a change to the same mode, and its keys still open.
        if (!OperatingSystem.IsWindows() && folder.UnixFileMode != OwnerOnly)
            folder.UnixFileMode = OwnerOnly;

        var provider = DataProtectionProvider.Create(folder, keys =>
        {
            keys.SetApplicationName("Glimmerock");
            if (OperatingSystem.IsWindows())
                keys.ProtectKeysWithDpapi();
        });
        return provider.CreateProtector("stored-secrets");
    }
}
