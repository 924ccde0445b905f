/*
 * Holds a profile's folder for one process by keeping its lock file open unshared, and points the
 * engine's log and device store at that folder. Open checks the name, makes the folder and takes
 * the claim before it calls the constructor, so a window that is refused never touches the
 * holder's log or store.
 */
using System.Text.RegularExpressions;

namespace Glimmerock.Desktop;

/// <summary>
/// One player's device storage, held by one window at a time. Opening it sets up the engine's store and its log file.
/// </summary>
public sealed partial class Profile : IDisposable
{
    public const string DefaultName = "default";

    readonly FileStream claim;
    readonly LogFile log;

    Profile(string folder, FileStream claim)
    {
        (Folder, this.claim) = (folder, claim);
        log = new LogFile(folder);
        Log.Written += log.Write;
        KeyValueStore.Device = KeyValueStore.Open(Path.Combine(folder, "device.json"));
    }

    public string Folder { get; }

    public static string FolderOf(string dataFolder, string name) => ValidName().IsMatch(name)
        ? Path.Combine(Path.GetFullPath(dataFolder), "profiles", name)
        : throw new LaunchException("A profile's name is made of letters, digits, \"-\" and \"_\".");

    public static Profile Open(string dataFolder, string name)
    {
        var folder = FolderOf(dataFolder, name);
        try
        {
            Directory.CreateDirectory(folder);
            return new Profile(folder, Claim(Path.Combine(folder, "lock"), name));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot write to the data folder {dataFolder}: {failure.Message}");
        }
    }

    public void Dispose()
    {
        // The claim goes last: while it is held, no other window can open this profile and move
        // its log aside.
        Log.Written -= log.Write;
        log.Dispose();
        claim.Dispose();
    }

    /// <summary>
    /// Dots and path separators do not match, so a name stays one folder under "profiles". Unlike
    /// $, \z also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"^[\w-]{1,64}\z")]
    private static partial Regex ValidName();

    static FileStream Claim(string path, string name)
    {
        try
        {
            // The open handle is the claim, not the file's existence, so a lock file left behind
            // by a crash keeps nobody out.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            try
            {
                // A read-only disk refuses the file for writing, yet lets it be held all the same.
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException)
            {
                throw new LaunchException(
                    $"The profile \"{name}\" is already open in another window. Choose another with --profile NAME.");
            }
        }
    }
}
