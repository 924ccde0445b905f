namespace Glimmerock.Engine;

/// <summary>Copied text. It stays inside the game unless the host connects the system's clipboard.</summary>
public static class Clipboard
{
    static string kept = "";
    static Func<string> read = () => kept;
    static Action<string> write = text => kept = text;

    public static string Text
    {
        get => read();
        set => write(value);
    }

    public static void Connect(Func<string> readSystem, Action<string> writeSystem) => (read, write) = (readSystem, writeSystem);
}
