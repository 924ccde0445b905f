using System.Security.Cryptography;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.AspNetCore.DataProtection.Repositories;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;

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
            keys.Services.Configure<KeyManagementOptions>(options =>
                options.XmlRepository = new KeptKeys(new FileSystemXmlRepository(folder, NullLoggerFactory.Instance), folder));
        });
        return provider.CreateProtector("stored-secrets");
    }

    /// <summary>
    /// Keys that are on the disk once they are made: a secret that a key protects is kept at once, and a power cut before the
    /// key reached the disk would leave the kept secret unreadable.
    /// </summary>
    sealed class KeptKeys(FileSystemXmlRepository files, DirectoryInfo folder) : IXmlRepository
    {
        public IReadOnlyCollection<XElement> GetAllElements() => files.GetAllElements();

        public void StoreElement(XElement element, string friendlyName)
        {
            files.StoreElement(element, friendlyName);
            foreach (var key in folder.GetFiles("*.xml"))
                AtomicFile.Keep(key.FullName);
        }
    }
}
