namespace Glimmerock.Engine;

/// <summary>Glyphs and rounded corners at their true pixel size. They are small enough to be rasterised on first use.</summary>
static class ShapeRasters
{
    static readonly Dictionary<(FontFace, ushort, float, float, float), (Region, Rect)> glyphs = [];
    static readonly Dictionary<(int, float, int), Region> boxes = [];
    static int generation;

    /// <param name="shift">The fraction of a pixel that the origin lies to the right of a pixel's edge.</param>
    /// <returns>The pixels, and the rectangle they cover around the origin, y up.</returns>
    public static (Region Region, Rect Pixels) Glyph(FontFace face, ushort id, float size, float outline, float shift)
    {
        ForgetIfStale();
        var key = (face, id, size, outline, shift);
        if (glyphs.TryGetValue(key, out var glyph))
            return glyph;

        var bitmap = Bitmaps.OfGlyph(face, id, size, outline, shift, out var corner);
        return glyphs[key] = (Atlas.Add(bitmap), new Rect(corner.X, -corner.Y - bitmap.Height, bitmap.Width, bitmap.Height));
    }

    /// <returns>A nine-slice, its corner's side, and how much of that lies outside the shape, in pixels.</returns>
    public static (Region Region, int Corner, int Margin) RoundedBox(int radius, float thickness, int blur)
    {
        ForgetIfStale();
        var margin = blur + 1;
        var corner = margin + Math.Max(radius, (int)MathF.Ceiling(thickness) + 1) + blur;
        var key = (radius, thickness, blur);
        if (!boxes.TryGetValue(key, out var region))
            boxes[key] = region = Atlas.Add(Bitmaps.OfRoundedBox(radius, thickness, blur, margin, corner));
        return (region, corner, margin);
    }

    /// <summary>After the atlas has dropped a page, forgets what was on it.</summary>
    static void ForgetIfStale()
    {
        if (generation == Atlas.Generation)
            return;

        generation = Atlas.Generation;
        foreach (var gone in glyphs.Where(glyph => !Atlas.Holds(glyph.Value.Item1.Texture)).Select(glyph => glyph.Key).ToList())
            glyphs.Remove(gone);
        foreach (var gone in boxes.Where(box => !Atlas.Holds(box.Value.Texture)).Select(box => box.Key).ToList())
            boxes.Remove(gone);
    }
}
