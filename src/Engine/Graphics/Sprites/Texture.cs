using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <summary>Premultiplied RGBA bytes, row by row from the top.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels);

/// <summary>Pixels that can be drawn. The display makes its own copy when it first draws them.</summary>
public class Texture : IDisposable
{
    public Texture(Bitmap bitmap) : this(bitmap.Width, bitmap.Height) => Write(bitmap, 0, 0, keep: true);

    internal Texture(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>For a mesh whose texture coordinates run past 1.</summary>
    public bool Repeats { get; init; }

    /// <summary>Pixels that the display has yet to copy, each with its top left corner. The display empties the queue.</summary>
    public Queue<(Bitmap Bitmap, int X, int Y)> Uploads { get; } = new();

    /// <summary>The display's copy.</summary>
    public IDisposable? Native { get; set; }

    /// <summary>Null where only the display has the pixels.</summary>
    public Bitmap? Bitmap { get; private set; }

    /// <summary>Colours row by row from the bottom left.</summary>
    public static Texture FromColors(int width, int height, ReadOnlySpan<Color> colors)
    {
        var pixels = new byte[width * height * 4];
        var packed = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (var i = 0; i < packed.Length; i++)
            packed[((height - 1 - (i / width)) * width) + (i % width)] = DrawVertex.Pack(colors[i]);
        return new Texture(new Bitmap(width, height, pixels));
    }

    /// <summary>Counted from the bottom left; beyond the edges it is the edge's colour.</summary>
    public Color GetPixel(int x, int y)
    {
        if (Bitmap is null)
            return Color.Clear;

        var pixel =
            Bitmap.Pixels.AsSpan((((Height - 1 - Math.Clamp(y, 0, Height - 1)) * Width) + Math.Clamp(x, 0, Width - 1)) * 4, 4);
        float alpha = pixel[3];
        return alpha == 0 ? Color.Clear : new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, alpha / 255);
    }

    /// <summary>Frees the display's copy now instead of when the texture is collected.</summary>
    public void Dispose()
    {
        Native?.Dispose();
        Native = null;
        Uploads.Clear();
        if (Bitmap is not null)
            Uploads.Enqueue((Bitmap, 0, 0));
        GC.SuppressFinalize(this);
    }

    internal void Write(Bitmap bitmap, int x, int y, bool keep = false)
    {
        Uploads.Enqueue((bitmap, x, y));
        if (keep)
            Bitmap = bitmap;
    }
}

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height)
{
    /// <summary>A readable copy of what was last drawn. Without a window it is transparent.</summary>
    public Texture ReadBack() => new(Screen.Display?.ReadBack(this) ?? new Bitmap(Width, Height, new byte[Width * Height * 4]));
}
