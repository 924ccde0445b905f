namespace Glimmerock.Engine;

/// <summary>Something that paints straight onto the screen, in screen pixels.</summary>
public interface IScreenLayer
{
    /// <summary>Lower is drawn first. A camera of the same order is drawn before it.</summary>
    int Order { get; }

    void Paint(Painter painter);
}

/// <summary>The one screen that the game sees. Its size never changes, whatever the window's does.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    static readonly List<IScreenLayer> layers = [];
    static readonly Painter painter = new();

    /// <summary>The player has switched to the game, or away from it.</summary>
    public static event Action<bool>? FocusChanged;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Asks the window to cover the monitor.</summary>
    public static bool IsFullScreen { get; set; }

    /// <summary>Null without a window; everything but drawing goes on as usual.</summary>
    public static IDisplay? Display { get; set; }

    public static void ReportFocus(bool hasFocus) => MainThread.Post(() => Guarded.Raise(FocusChanged, hasFocus));

    public static void Add(IScreenLayer layer) =>
        layers.Insert(layers.FindLastIndex(other => other.Order <= layer.Order) + 1, layer);

    public static void Remove(IScreenLayer layer) => layers.Remove(layer);

    /// <summary>Draws the frame: cameras that fill textures first, then screen cameras and layers by their order.</summary>
    /// <param name="exactly">Waits for every picture at its true size instead of keeping the frame short.</param>
    public static void Draw(bool exactly = false)
    {
        if (Display is not { } display)
            return;

        SpriteRasters.BeginFrame();
        SpriteRasters.IsExact = exactly;
        foreach (var camera in Camera.Running)
        {
            if (camera.Target is not null)
                camera.DrawOn(display, painter);
        }

        display.Begin(null, new Rect(Vector2.Zero, display.PixelSize), Palette.Ink);
        var next = 0;
        foreach (var camera in Camera.Running)
        {
            if (camera.Target is not null)
                continue;
            next = PaintLayers(display, next, camera.Order);
            camera.DrawOn(display, painter);
        }

        PaintLayers(display, next, int.MaxValue);
        SpriteRasters.IsExact = false;
    }

    internal static void DrawNow(Camera camera)
    {
        if (Display is not { } display)
            return;

        SpriteRasters.IsExact = true;
        camera.DrawOn(display, painter);
        SpriteRasters.IsExact = false;
    }

    static int PaintLayers(IDisplay display, int next, int belowOrder)
    {
        painter.Begin(Matrix3x2.CreateScale(display.PixelSize / Size), new Rect(Vector2.Zero, display.PixelSize));
        for (; next < layers.Count && layers[next].Order < belowOrder; next++)
            Guarded.Call(layers[next], static layer => layer.Paint(painter));
        display.Draw(painter.List);
        return next;
    }
}
