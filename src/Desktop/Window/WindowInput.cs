using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glimmerock.Desktop;

/// <summary>
/// Feeds the window's events to the engine. It watches events rather than polling the mouse, because a touchpad tap begins
/// and ends between two polls.
/// </summary>
static unsafe class WindowInput
{
    const int LeftButton = 1;
    const int ShiftKeys = 0x3, ControlKeys = 0xC0, CommandKeys = 0xC00, AltKeys = 0x300;

    static GpuDisplay? display;

    /// <summary>A press in the bars around the picture is nobody's, and so is the release that ends it.</summary>
    static bool isPressOutside;

    public static void Connect(GpuDisplay target)
    {
        display = target;

        // With two windows side by side, the click that brings one forward should count too.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.AddEventWatch(&Watch, 0);
        Clipboard.Connect(Sdl.ReadClipboard, text => Sdl.WriteClipboard(text));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Watch(nint userData, Sdl.Event* e)
    {
        switch (e->Type)
        {
            case Sdl.MouseMotion: InputQueue.MovePointer(PositionOf(e)); break;
            case Sdl.MouseDown when e->Button == LeftButton: Press(e); break;
            case Sdl.MouseUp when e->Button == LeftButton: Release(e); break;
            case Sdl.MouseWheel: InputQueue.TurnWheel(new Vector2(e->WheelX, e->WheelY)); break;
            case Sdl.KeyDown: InputQueue.PressKey(KeyOf(e), ModifiersOf(e->Modifiers)); break;
            case Sdl.KeyUp: InputQueue.ReleaseKey(KeyOf(e)); break;
            case Sdl.TextInput: InputQueue.TypeText(Marshal.PtrToStringUTF8((nint)(&e->Text)) ?? ""); break;
        }

        return 0;
    }

    static void Press(Sdl.Event* e)
    {
        isPressOutside = !display!.Letterbox.Contains(e->X, e->Y);
        if (!isPressOutside)
            InputQueue.PressPointer(PositionOf(e));
    }

    // A press on the picture is released wherever the pointer is by then, in the bars too.
    static void Release(Sdl.Event* e)
    {
        if (!isPressOutside)
            InputQueue.ReleasePointer(PositionOf(e));
        isPressOutside = false;
    }

    static Vector2 PositionOf(Sdl.Event* e) => display!.Letterbox.ToScreen(e->X, e->Y);

    /// <summary>Control with Alt is how some keyboards type "@", not a shortcut.</summary>
    static KeyModifiers ModifiersOf(int held) => ((held & ShiftKeys) != 0 ? KeyModifiers.Shift : 0)
        | ((held & (ControlKeys | CommandKeys)) != 0 && (held & AltKeys) == 0 ? KeyModifiers.Control : 0);

    /// <summary>Letters by what is printed on the key, the rest by where the key is.</summary>
    static Key KeyOf(Sdl.Event* e) => e->KeyCode is >= 'a' and <= 'z' ? Key.A + (e->KeyCode - 'a') : e->ScanCode switch
    {
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        43 => Key.Tab,
        44 => Key.Space,
        74 => Key.Home,
        76 => Key.Delete,
        77 => Key.End,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        _ => Key.None,
    };
}
