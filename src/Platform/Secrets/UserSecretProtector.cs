using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Glimmerock.Platform;

/// <summary>Encrypts secrets with keys in a folder that only this user of the operating system can open.</summary>
public sealed class UserSecretProtector(string keyFolder) : ISecretProtector
{
    readonly Lazy<IDataProtector> protector = new(() => Open(keyFolder));

    public string Protect(string secret) => protector.Value.Protect(secret);

    public string? Unprotect(string stored)
    {
        try
        {
            return protector.Value.Unprotect(stored);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    static IDataProtector Open(string keyFolder)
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
