using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Glimmerock;

/// <summary>
/// Carries a file's name to the disk, for the game and the world alike. A file system keeps a rename in memory for a while,
/// as it does a file's contents, and a power cut before it writes it out brings the old file back.
/// </summary>
static class DurableNames
{
    const uint ReplaceExisting = 1, WriteThrough = 8;
    const int FullSync = 51;

    /// <summary>Renames a file over another, and waits until the rename is on the disk.</summary>
    public static void Replace(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            // NTFS logs the rename, and writing through waits until its log is on the disk.
            if (!MoveFileEx(from, to, ReplaceExisting | WriteThrough))
                throw new IOException($"Can't replace {to}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
            return;
        }

        File.Move(from, to, overwrite: true);
        SyncFolderOf(to);
    }

    /// <summary>
    /// Waits until the names in a file's folder are on the disk, as a new file or a rename needs on Linux and macOS, where a
    /// name is a change of the folder. On macOS a sync stops at the drive's cache, which only its full form empties.
    /// </summary>
    public static void SyncFolderOf(string path)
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
}
