using System.ComponentModel;
using System.Runtime.InteropServices;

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

            Replace(draft, path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>
    /// Renames the draft over the file, and waits until the rename is on the disk. A file system keeps a rename in memory for
    /// a while, as it does a file's contents, and a power cut before it writes it out brings the old file back.
    /// </summary>
    static void Replace(string draft, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // NTFS logs the rename, and writing through waits until its log is on the disk.
            if (!MoveFileEx(draft, path, ReplaceExisting | WriteThrough))
                throw new IOException($"Can't replace {path}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
            return;
        }

        File.Move(draft, path, overwrite: true);
        SyncFolderOf(path);
    }

    /// <summary>Carries a file that another writer has made, and its name in its folder, to the disk.</summary>
    public static void Keep(string path)
    {
        using (var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
            file.Flush(flushToDisk: true);
        if (!OperatingSystem.IsWindows())
            SyncFolderOf(path);
    }

    /// <summary>
    /// On Linux and macOS a new name is a change of the folder, which a sync of the folder carries to the disk. On macOS a
    /// sync stops at the drive's cache, which only its full form empties.
    /// </summary>
    static void SyncFolderOf(string path)
    {
        var folder = Open(Path.GetDirectoryName(Path.GetFullPath(path))!, 0);
        if (folder < 0)
            throw new IOException($"Can't open the folder of {path}: {LastError()}");
        try
        {
            if ((!OperatingSystem.IsMacOS() || FileControl(folder, FullSync) != 0) && Sync(folder) != 0)
                throw new IOException($"Can't write {path} to the disk: {LastError()}");
        }
        finally
        {
            Close(folder);
        }

        static string LastError() => new Win32Exception(Marshal.GetLastPInvokeError()).Message;
    }

    /// <summary>Renames a damaged file so that it can still be rescued, never over one set aside earlier.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }

    const uint ReplaceExisting = 1, WriteThrough = 8;
    const int FullSync = 51;

    [DllImport("kernel32.dll", EntryPoint = "MoveFileExW", SetLastError = true, CharSet = CharSet.Unicode)]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool MoveFileEx(string existing, string replacement, uint flags);

    [DllImport("libc", EntryPoint = "open", SetLastError = true, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Sync(int descriptor);

    // Declared with its two fixed arguments only: the full sync takes no third.
    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    static extern int FileControl(int descriptor, int command);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int descriptor);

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
