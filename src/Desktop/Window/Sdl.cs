/*
 * Binds the SDL library for what the window needs beyond MonoGame: hints, the clipboard, the icon,
 * the minimum size and a watch on raw events. The static constructor decides which library file is
 * loaded, before the first call goes out. SkipAbsentWayland belongs before the window is made,
 * HasVisibleWindows after it, once SDL has settled on a video driver.
 */
using System.Runtime.InteropServices;

namespace Glimmerock.Desktop;

/// <summary>The few calls that we make straight to the SDL library under MonoGame.</summary>
static unsafe partial class Sdl
{
    public const int KeyDown =
        0x300, KeyUp = 0x301, TextInput = 0x303, MouseMotion = 0x400, MouseDown = 0x401, MouseUp = 0x402, MouseWheel = 0x403;

    const string Library = "SDL2";

    /// <summary>
    /// The resolver ignores the name asked for, so another library imported in this assembly would
    /// get SDL as well. The runtime accepts one resolver for each assembly and throws on a second.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, static (_, assembly, path) => NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS()
            ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0", assembly, path));

    /// <summary>When the display cannot be reached, SDL falls back on windows that nobody can see.</summary>
    public static bool HasVisibleWindows =>
        Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy");

    /// <summary>
    /// Call before the window is made. Trying Wayland where there is none makes its library complain on the console.
    /// </summary>
    public static void SkipAbsentWayland()
    {
        // SDL tries the drivers in this order. Ending up with "offscreen" makes HasVisibleWindows
        // false, and GameWindow.Play then throws.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SetHint("SDL_VIDEODRIVER", "x11,offscreen");
    }

    public static string ReadClipboard()
    {
        var text = SDL_GetClipboardText();
        // The text is copied before SDL's memory is freed; a null pointer becomes an empty string.
        var copy = Marshal.PtrToStringUTF8(text) ?? "";
        SDL_free(text);
        return copy;
    }

    public static void SetWindowIcon(nint window, Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            // The surface points at the pinned pixels instead of copying them, so it must be freed
            // before the fixed block ends. The masks put red in the lowest byte, which on a
            // little-endian machine means bytes in the order R, G, B, A.
            var surface = SDL_CreateRGBSurfaceFrom(pixels, icon.Width, icon.Height, 32,
                icon.Width * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, Event*, int> watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int WriteClipboard(string text);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>
    /// Returned as a pointer because SDL keeps the string: marshalling it as a string would try to
    /// free it.
    /// </summary>
    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceFrom(byte* pixels, int width, int height,
        int depth, int pitch, uint r, uint g, uint b, uint a);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);

    /// <summary>The members that we read of the event kinds that we watch.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// SDL's event is a union, so offsets overlap: the bytes at 16 are a button, a wheel turn
        /// or a scan code. Type must be read first to know which.
        /// </summary>
        [FieldOffset(0)] public int Type;
        /// <summary>
        /// The first byte of text stored within the event itself; readers take its address and read
        /// up to the terminating zero.
        /// </summary>
        [FieldOffset(12)] public byte Text;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(16)] public int WheelX;
        [FieldOffset(20)] public int WheelY;
        [FieldOffset(16)] public int ScanCode;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(24)] public ushort Modifiers;
    }
}
