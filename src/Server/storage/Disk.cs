namespace Glimmerock.Server;

/// <summary>
/// Carries what the world writes beside its database to the disk, so that a power cut the moment after finds it there. A
/// file system keeps a new file's contents and a rename in memory for a while, and writes them out when it sees fit.
/// </summary>
static class Disk
{
    /// <summary>Waits until a file's contents are on the disk.</summary>
    public static void Flush(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file over another, and waits until the rename is on the disk.</summary>
    public static void Replace(string from, string to) => DurableNames.Replace(from, to);
}
