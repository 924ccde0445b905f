namespace Glimmerock.Engine;

/// <summary>A component whose object becomes the selected one when it is pressed.</summary>
public interface IFocusHandler
{
    void OnFocusChanged(bool isFocused);
}

/// <summary>A component that gets the keyboard while its object is selected.</summary>
public interface IKeyHandler
{
    /// <returns>True to keep the key from the rest of the game.</returns>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);
}

/// <summary>The one selected interface object.</summary>
public static class UiFocus
{
    static SceneObject? selected;

    public static SceneObject? Selected
    {
        get => selected is { IsActiveInHierarchy: true } ? selected : null;
        set
        {
            if (selected == value)
                return;

            var previous = selected;
            selected = value;
            PointerRouter.Send<IFocusHandler, bool>(previous, false, static (handler, state) => handler.OnFocusChanged(state));
            if (selected == value)
                PointerRouter.Send<IFocusHandler, bool>(value, true, static (handler, state) => handler.OnFocusChanged(state));
        }
    }

    /// <summary>Clears the selection if this object has it.</summary>
    public static void Release(SceneObject holder)
    {
        if (selected == holder)
            Selected = null;
    }
}
