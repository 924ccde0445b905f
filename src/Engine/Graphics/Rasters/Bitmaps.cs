/*
 * Rasterises vector drawings, glyph outlines and rounded boxes into premultiplied RGBA bitmaps,
 * four bytes a pixel with the top row first. Each of the three works out its size in whole pixels,
 * then passes a painting callback to one helper that owns the canvas and copies the pixels out. A
 * drawing may then be recoloured in place through a ramp. Padding for the atlas is a separate step
 * on a finished bitmap. No call leaves state behind for the next.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Glimmerock.Engine;

/// <summary>Everything that Skia rasterises for the renderer. Safe on any thread.</summary>
static class Bitmaps
{
    public const int LargestSide = 8192;

    public static Bitmap Of(SvgDrawing drawing, float scale, Texture? ramp)
    {
        var (width, height) = (Side(drawing.Size.X * scale), Side(drawing.Size.Y * scale));
        var bitmap = Draw(width, height, canvas => drawing.Draw(canvas, width, height));
        if (ramp is not null)
            MapThrough(ramp, bitmap.Pixels);
        return bitmap;
    }

    /// <param name="corner">Where the bitmap's top left lies from the glyph's origin, in pixels, y down.</param>
    public static Bitmap OfGlyph(FontFace face, ushort glyph, float size, float outline, float shift, out Vector2 corner)
    {
        using var path = face.Outline(glyph, size);
        path.Offset(shift, 0);
        // The extra pixel leaves room for antialiasing, and rounding outwards keeps the offset
        // whole: with no outline, a path from 0.3 to 9.6 grows to -0.7 to 10.6, then to -1 to 11,
        // 12 pixels wide.
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + 1, outline + 1), outwards: true);
        corner = new Vector2(bounds.Left, bounds.Top);
        return Draw(bounds.Width, bounds.Height, canvas =>
        {
            using var paint = WhitePaint();
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPath(path, paint);
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, outline * 2, SKStrokeJoin.Round);
            // A stroke straddles its path, so twice the outline reaches just that far outwards.
            // Skia draws a width of zero as a hairline, hence the test.
            if (outline > 0)
                canvas.DrawPath(path, paint);
        });
    }

    /// <summary>
    /// A white rounded square, or its outline or its blur, whose middle is plain enough to be stretched. Each corner takes
    /// <paramref name="corner"/> pixels, the outer <paramref name="margin"/> of them beyond the shape's edge.
    /// </summary>
    public static Bitmap OfRoundedBox(int radius, float thickness, int blur, int margin, int corner)
    {
        // Two corners and two plain pixels between them. Painter computes the same sum to slice
        // the result, so the two must change together.
        var side = (corner * 2) + 2;
        return Draw(side, side, canvas =>
        {
            using var paint = WhitePaint();
            using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2.5f) : null;
            (paint.MaskFilter, paint.IsStroke, paint.StrokeWidth) = (softness, thickness > 0, thickness);
            // Half the thickness inwards puts the stroke's outer edge on the margin: thickness 2
            // and radius 8 give a path of radius 7.
            var inset = margin + (thickness / 2);
            var curve = MathF.Max(0, radius - (thickness / 2));
            canvas.DrawRoundRect(new SKRect(inset, inset, side - inset, side - inset), curve, curve, paint);
        });
    }

    /// <summary>With its edge pixels repeated all round, so that filtering in an atlas never reaches a neighbour.</summary>
    public static Bitmap Extruded(Bitmap source)
    {
        var (width, height) = (source.Width + 2, source.Height + 2);
        var result = new Bitmap(width, height, new byte[width * height * 4]);
        var from = MemoryMarshal.Cast<byte, uint>(source.Pixels.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(result.Pixels.AsSpan());
        for (var y = 0; y < height; y++)
        {
            // Clamping repeats the first and last rows: a height of 3 reads rows 0, 0, 1, 2, 2.
            // The source needs at least one pixel.
            var row = from.Slice(Math.Clamp(y - 1, 0, source.Height - 1) * source.Width, source.Width);
            row.CopyTo(to[((y * width) + 1)..]);
            (to[y * width], to[(y * width) + width - 1]) = (row[0], row[^1]);
        }

        return result;
    }

    /// <summary>
    /// Each side is clamped separately, so one over the limit alters the proportions.
    /// </summary>
    static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LargestSide);

    static SKPaint WhitePaint() => new() { Color = SKColors.White, IsAntialias = true };

    static Bitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return new Bitmap(width, height, bitmap.Bytes);
    }

    static void MapThrough(Texture ramp, Span<byte> pixels)
    {
        Span<Color> colors = stackalloc Color[256];
        for (var grey = 0; grey < colors.Length; grey++)
            colors[grey] = ramp.GetPixel(((grey * (ramp.Width - 1)) + 127) / 255, 0);

        var packed = MemoryMarshal.Cast<byte, uint>(pixels);
        for (var i = 0; i < packed.Length; i++)
        {
            var pixel = pixels.Slice(i * 4, 4);
            if (pixel[3] == 0)
                continue;

            // The weights add up to 255, and dividing by alpha undoes the premultiplying: 128 in
            // all four channels gives 255.
            var color = colors[Math.Min(255, ((pixel[0] * 76) + (pixel[1] * 150) + (pixel[2] * 29)) / pixel[3])];
            packed[i] = DrawVertex.Pack(color.WithAlpha(color.A * pixel[3] / 255));
        }
    }
}
