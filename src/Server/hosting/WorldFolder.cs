using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glimmerock.Server;

/// <summary>The world's files. The folder and the secrets in it are readable by their owner only.</summary>
sealed class WorldFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public WorldFolder(string dataFolder)
    {
        Root = Path.GetFullPath(Path.Combine(dataFolder, "world"));
        try
        {
            Directory.CreateDirectory(Root);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Root, OwnerOnly | UnixFileMode.UserExecute);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new WorldException($"Can't write to {Root}: {error.Message}", error);
        }

        Hosted = File.Exists(In("certificate.pfx")) || File.Exists(In("signing.key"));
    }

    public string Root { get; }

    /// <summary>A world was hosted here before: its certificate or key was there when the folder was first looked at.</summary>
    public bool Hosted { get; }

    public string DatabasePath => In("world.db");

    public string OutboxPath => In("outbox");

    /// <summary>Where the world listened last, if it ever ran.</summary>
    public IPEndPoint? LastEndPoint =>
        File.Exists(In("address")) && IPEndPoint.TryParse(File.ReadAllText(In("address")).Trim(), out var last) ? last : null;

    /// <summary>
    /// Keeps the address for the next start and for windows that join. A full disk can't spare the space for it, so the world
    /// opens all the same: a new address goes unremembered, and an old one that would mislead is taken away.
    /// </summary>
    public void Remember(IPEndPoint endPoint, TextWriter log)
    {
        if (endPoint.Equals(LastEndPoint))
            return;

        try
        {
            Write("address", Encoding.UTF8.GetBytes($"{endPoint}\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"The world's address {endPoint} can't be kept in {Root}, so other windows won't find it: "
                + error.Message);
            TryDelete(In("address"));
        }
    }

    public WorldAddress ReadAddress()
    {
        using var certificate = Certificate();
        var endPoint = LastEndPoint ?? throw new WorldException($"The world in {Root} is running but its address is lost.");
        return new WorldAddress(endPoint.ToString(), SelfSignedCertificate.Fingerprint(certificate));
    }

    public X509Certificate2 Certificate() =>
        X509CertificateLoader.LoadPkcs12(Secret("certificate.pfx", SelfSignedCertificate.Create), password: null);

    public byte[] SigningKey() => Secret("signing.key", () => RandomNumberGenerator.GetBytes(32));

    public WorldSettings ReadSettings()
    {
        var path = In("settings.json");
        if (!File.Exists(path))
            return new WorldSettings();

        var strict = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        try
        {
            return JsonSerializer.Deserialize<WorldSettings>(File.ReadAllBytes(path), strict) ?? new WorldSettings();
        }
        catch (JsonException error)
        {
            throw new WorldException($"Can't read {path}: {error.Message}", error);
        }
    }

    /// <summary>Takes a lock that the system gives back however the process ends, or null while another holds it.</summary>
    public IDisposable? TryLock(string name)
    {
        try
        {
            return new FileStream(In(name), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(In(name)))
        {
            return null;
        }
    }

    byte[] Secret(string name, Func<byte[]> create)
    {
        if (!File.Exists(In(name)))
            Write(name, create());
        return File.ReadAllBytes(In(name));
    }

    /// <summary>
    /// Leaves the old file or the new one, and no draft even when the disk is full. The new one is on the disk when it returns:
    /// a signing key that a power cut took away would end every session, and one that it left empty would sign with nothing.
    /// </summary>
    void Write(string name, byte[] content)
    {
        var draft = In(name + ".new");
        try
        {
            File.WriteAllBytes(draft, content);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(draft, OwnerOnly);
            Disk.Flush(draft);
            Disk.Replace(draft, In(name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A read-only disk: the file is left as it was, and the next write replaces it.
        }
    }

    string In(string name) => Path.Combine(Root, name);
}
