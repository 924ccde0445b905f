namespace Glimmerock.Engine;

public static class AtomicFile
{
    /// <summary>
    /// Writes a file that only this user can read. A kill at any moment leaves the old or the new file whole, and so does a
    /// full or read-only disk, which throws and takes the half-written draft away again. Once it returns, the new file is on
    /// the disk: a power cut or a failing disk the moment after leaves it there.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            DurableNames.Replace(draft, path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Carries a file that another writer has made, and its name in its folder, to the disk.</summary>
    public static void Keep(string path)
    {
        using (var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
            file.Flush(flushToDisk: true);
        if (!OperatingSystem.IsWindows())
            DurableNames.SyncFolderOf(path);
    }

    /// <summary>Renames a damaged file so that it can still be rescued, never over one set aside earlier.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A read-only disk keeps it; the next write starts it afresh.
        }
    }
}
