namespace Glimmerock.Engine;

/// <summary>
/// Turns what the game draws into the triangles of a <see cref="DrawList"/>, picking pixels of the right size for it.
/// </summary>
public sealed class Painter
{
    const int LargestGlyph = 320;

    readonly Stack<Rect> clips = new();
    readonly Stack<(Sprite Sprite, Rect Area, Matrix3x2 Transform)> masks = new();
    Matrix3x2 view, toPixels;
    Rect clip;
    StencilUse stencil;
    int stencilLevel;

    /// <summary>From the space of what is being painted to the world, or to the screen for a canvas.</summary>
    public Matrix3x2 Transform
    {
        get;
        set => (field, toPixels) = (value, value * view);
    }

    internal DrawList List { get; } = new();

    /// <summary>From the world to the target's pixels. A perspective camera changes it for each depth.</summary>
    internal Matrix3x2 View
    {
        set => (view, toPixels) = (value, Transform * value);
    }

    /// <summary>Among solids, how near what is being painted is; null where there are none to hide it.</summary>
    internal float? Nearness { get; set; }

    bool IsUpright => toPixels is { M12: 0, M21: 0 };

    Vector2 PixelScale => new(toPixels.X.Length(), toPixels.Y.Length());

    public bool IsVisible(Rect area) => area.Transformed(toPixels).Overlaps(clip);

    public void Sprite(Sprite sprite, Rect area, Color color) => Sprite(sprite, area, Rect.Unit, color);

    /// <param name="part">The part of the sprite to show, in fractions from its bottom left; a negative side mirrors it.</param>
    public void Sprite(Sprite sprite, Rect area, Rect part, Color color, Material? material = null)
    {
        if (color.A <= 0 || !IsVisible(area))
            return;

        var scale = Vector2.Abs(area.Size * PixelScale / (sprite.Size * part.Size));
        if (SpriteRasters.Find(sprite, MathF.Max(scale.X, scale.Y), material?.Ramp) is { } region)
            Quad(region, area, part, DrawVertex.Pack(color), toPixels, blends: color.A < 1
                || sprite.Drawing is not { IsOpaque: true });
    }

    public void Sliced(Sprite sprite, Rect area, Color color)
    {
        if (IsVisible(area) && SpriteRasters.Find(sprite, PixelScale.Y, null) is { } region)
            NineSlice(region, area, sprite.Border, sprite.Size, DrawVertex.Pack(color), toPixels, hollow: false);
    }

    /// <summary>Three vertices a triangle, in either winding. Without a sprite they are flat colour.</summary>
    public void Triangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
            return;

        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));

        sprite ??= Engine.Sprite.White;
        var scale = (max - min) * PixelScale / sprite.Size;
        if (!IsVisible(Rect.Between(min, max)) || SpriteRasters.Find(sprite, MathF.Max(scale.X, scale.Y), null) is not { } region)
            return;

        var corners = List.AddTriangles(StateFor(region, blends: true), vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var uv = region.Texture.Repeats ? vertices[i].Uv : Vector2.Clamp(vertices[i].Uv, Vector2.Zero, Vector2.One);
            corners[i] = new DrawVertex(Vector2.Transform(vertices[i].Position, toPixels).WithZ(0),
                DrawVertex.Pack(vertices[i].Color), region.At(uv));
        }
    }

    /// <param name="blur">Softens the edge over this distance each way, for a shadow.</param>
    public void RoundedBox(Rect area, float radius, Color color, float blur = 0) => Rounded(area, radius, 0, blur, color);

    /// <summary>A line along the inside of the edge.</summary>
    public void RoundedOutline(Rect area, float radius, float thickness, Color color) =>
        Rounded(area, radius, thickness, 0, color);

    /// <param name="outline">Draws the glyph fattened by this much.</param>
    internal void Glyph(FontFace face, ushort glyph, float size, Vector2 origin, Color color, float outline = 0)
    {
        var wanted = size * PixelScale.Y;
        if (wanted < 1 || color.A <= 0)
            return;

        // Large text that is growing would otherwise fill the atlas with every size on its way.
        var grain = wanted > 64 ? 8 : wanted > 36 ? 2 : 0.5f;
        var pixels = MathF.Min(LargestGlyph, MathF.Round(wanted / grain) * grain);
        var fat = MathF.Round(outline * pixels / size * 2) / 2;
        var isCrisp = IsUpright && toPixels.M22 > 0 && MathF.Abs(toPixels.M11 - toPixels.M22) < 0.01f * toPixels.M22
            && MathF.Abs(pixels - wanted) <= 0.25f;
        if (isCrisp)
        {
            var at = Vector2.Transform(origin, toPixels);
            var halves = MathF.Round(at.X * 2) / 2;
            var (region, area) = ShapeRasters.Glyph(face, glyph, pixels, fat, halves - MathF.Floor(halves));
            Quad(region, area.Offset(new Vector2(MathF.Floor(halves), MathF.Round(at.Y))),
                Rect.Unit, DrawVertex.Pack(color), Matrix3x2.Identity);
        }
        else
        {
            var (region, area) = ShapeRasters.Glyph(face, glyph, pixels, fat, 0);
            Quad(region, new Rect(origin + (area.Min * size / pixels), area.Size * size / pixels),
                Rect.Unit, DrawVertex.Pack(color), toPixels);
        }
    }

    /// <summary>Until the matching pop, nothing is drawn outside the upright rectangle around <paramref name="area"/>.</summary>
    public void PushClip(Rect area)
    {
        clips.Push(clip);
        clip = clip.Intersect(Snapped(area.Transformed(toPixels)));
    }

    public void PopClip() => clip = clips.Pop();

    /// <summary>Until the matching pop, drawing shows only where the sprite is opaque, or only where it is not.</summary>
    public void PushMask(Sprite sprite, Rect area, bool inverted = false)
    {
        Stamp(StencilUse.Raise, sprite, area);
        masks.Push((sprite, area, toPixels));
        (stencil, stencilLevel) = (StencilUse.Equal, inverted ? masks.Count - 1 : masks.Count);
    }

    public void PopMask()
    {
        var current = toPixels;
        (var sprite, var area, toPixels) = masks.Peek();
        Stamp(StencilUse.Lower, sprite, area);
        masks.Pop();
        (toPixels, stencil, stencilLevel) = (current, masks.Count > 0 ? StencilUse.Equal : StencilUse.None, masks.Count);
    }

    /// <summary>Already in the target's pixels.</summary>
    internal void SolidTriangle(ReadOnlySpan<DrawVertex> corners, bool blends) => corners.CopyTo(List.AddTriangles(
        new DrawState(Engine.Sprite.White.Texture!, clip, StencilUse.None, 0, blends,
            blends ? DepthUse.Test : DepthUse.TestAndWrite), corners.Length));

    internal void Begin(Matrix3x2 worldToPixels, Rect area)
    {
        Nearness = null;
        List.Clear();
        clips.Clear();
        masks.Clear();
        (view, clip, stencil, stencilLevel) = (worldToPixels, area, StencilUse.None, 0);
        Transform = Matrix3x2.Identity;
    }

    static Rect Snapped(Rect pixels) => Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));

    void Stamp(StencilUse use, Sprite sprite, Rect area)
    {
        (stencil, stencilLevel) = (use, masks.Count);
        Sprite(sprite, area, Color.White);
    }

    void Rounded(Rect area, float radius, float thickness, float blur, Color color)
    {
        if (color.A <= 0 || !IsVisible(area.Grow(blur)))
            return;

        // An upright box is built on whole pixels, where its corners are drawn one to one.
        var scale = PixelScale.Y;
        var (box, transform) = IsUpright
            ? (Snapped(area.Transformed(toPixels)), Matrix3x2.Identity)
            : (new Rect(area.Min * scale, area.Size * scale), Matrix3x2.CreateScale(1 / scale) * toPixels);
        var curve = (int)MathF.Min(MathF.Min(radius * scale + 0.5f, Atlas.LargestSide / 3), MathF.Min(box.Width, box.Height) / 2);
        if (curve == 0 && thickness == 0 && blur == 0 && IsUpright)
        {
            Quad(Atlas.White, box, Rect.Unit, DrawVertex.Pack(color), transform);
            return;
        }

        var softness = (int)MathF.Ceiling(blur * scale / 4) * 4;
        var (region, corner, margin) = ShapeRasters.RoundedBox(softness > 0 ? curve / 4 * 4 : curve,
            MathF.Round(thickness * scale * 2) / 2, softness);
        NineSlice(region, box.Grow(margin), corner, new Vector2((corner * 2) + 2), DrawVertex.Pack(color),
            transform, hollow: thickness > 0);
    }

    void NineSlice(Region region, Rect area, Edges border, Vector2 source, uint color, in Matrix3x2 transform, bool hollow)
    {
        var fit = Vector2.Min(Vector2.One, area.Size / Vector2.Max(border.Size, Vector2.One));
        ReadOnlySpan<float> x = [area.Left, area.Left + (border.Left * fit.X), area.Right - (border.Right * fit.X), area.Right];
        ReadOnlySpan<float> y = [area.Bottom, area.Bottom + (border.Bottom * fit.Y), area.Top - (border.Top * fit.Y), area.Top];
        ReadOnlySpan<float> u = [0, border.Left / source.X, 1 - (border.Right / source.X), 1];
        ReadOnlySpan<float> v = [0, border.Bottom / source.Y, 1 - (border.Top / source.Y), 1];
        for (var cell = 0; cell < 9; cell++)
        {
            var (column, row) = (cell % 3, cell / 3);
            var piece = new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
            if (!piece.IsEmpty && !(hollow && cell == 4))
                Quad(region, piece, new Rect(u[column], v[row], u[column + 1] - u[column], v[row + 1] - v[row]),
                    color, transform);
        }
    }

    void Quad(Region region, Rect area, Rect part, uint color, in Matrix3x2 transform, bool blends = true)
    {
        var origin = Vector2.Transform(area.Min, transform);
        var (across, up) = (transform.X * area.Width, transform.Y * area.Height);
        var (from, to) = (region.At(part.Min), region.At(part.Max));
        var corners = List.AddQuad(StateFor(region, blends));
        var z = Nearness ?? 0;
        corners[0] = new DrawVertex(origin.WithZ(z), color, from);
        corners[1] = new DrawVertex((origin + up).WithZ(z), color, new Vector2(from.X, to.Y));
        corners[2] = new DrawVertex((origin + up + across).WithZ(z), color, to);
        corners[3] = new DrawVertex((origin + across).WithZ(z), color, new Vector2(to.X, from.Y));
    }

    DrawState StateFor(Region region, bool blends) =>
        new(region.Texture, clip, stencil, stencilLevel, blends, Nearness is null ? DepthUse.None : DepthUse.Test);
}
