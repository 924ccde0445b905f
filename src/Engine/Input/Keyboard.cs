namespace Glimmerock.Engine;

/// <summary>The keys during this step. Escape stands for a phone's back button, Enter for its keyboard's done key.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> down = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];

    static IKeyHandler? Focused => UiFocus.Selected?.Get<IKeyHandler>();

    /// <summary>Also true for the one step of a key that was pressed and released within it.</summary>
    public static bool IsDown(Key key) => down.Contains(key) || pressed.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    internal static void BeginStep()
    {
        pressed.Clear();
        released.Clear();
    }

    internal static void Press(Key key, KeyModifiers modifiers)
    {
        var taken = Focused?.OnKey(key, modifiers) ?? false;
        if (!taken && down.Add(key) && !(key == Key.Escape && WayOut.Take()))
            pressed.Add(key);
    }

    internal static void Release(Key key)
    {
        if (down.Remove(key))
            released.Add(key);
    }

    internal static void Type(string text) => Focused?.OnText(text);

    internal static void Reset()
    {
        down.Clear();
        BeginStep();
    }
}
