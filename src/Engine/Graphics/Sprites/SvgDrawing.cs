using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Glimmerock.Engine;

/// <summary>
/// An SVG file, or one <c>data-sprite</c> piece of it, with what its <c>data-</c> attributes say. Reading those is cheap;
/// turning the markup into a picture is not, and waits until <see cref="Prepare"/> or the first use, on any thread.
/// </summary>
sealed class SvgDrawing
{
    static readonly XNamespace svg = "http://www.w3.org/2000/svg";

    readonly Lazy<SKPicture?> picture;
    readonly Lazy<SKRect> frame;
    readonly Vector2? pivot;

    // The picture is recorded with this point of the canvas at its origin.
    readonly SKPoint origin;

    SvgDrawing(XElement root, XElement element)
    {
        float[]? Numbers(string name) => Inherited(element, name)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();

        PixelsPerUnit = Numbers("data-ppu")?[0] ?? 100;
        IsOpaque = element == root && (string?)root.Attribute("data-opaque") == "true";
        Border = Numbers("data-slice") is [var left, var top, var right, var bottom]
            ? new Edges(left, top, right, bottom)
            : default;
        pivot = Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : null;

        var given = Numbers("data-frame");
        var box = given ?? Numbers("viewBox") ?? [0, 0, 1, 1];
        var canvas = SKRect.Create(box[0], box[1], box[2], box[3]);
        origin = canvas.Location;

        var markup = Isolate(root, element, canvas);
        picture = new Lazy<SKPicture?>(() => Record(markup));
        frame = element == root || given is not null ? new Lazy<SKRect>(canvas) : new Lazy<SKRect>(() => Trim(canvas));
    }

    public float PixelsPerUnit { get; }

    public Edges Border { get; }

    /// <summary>It covers its whole frame, so it can be drawn without blending.</summary>
    public bool IsOpaque { get; }

    public bool IsPrepared => picture.IsValueCreated;

    public Vector2 Size => new(frame.Value.Width, frame.Value.Height);

    /// <summary>As fractions of the frame, y up.</summary>
    public Vector2 Pivot =>
        pivot is { } at ? new Vector2(at.X - frame.Value.Left, frame.Value.Bottom - at.Y) / Size : new Vector2(0.5f);

    /// <returns>Null when the markup has no such piece.</returns>
    public static SvgDrawing? Read(string markup, string? piece = null, string? sheet = null)
    {
        var root = XElement.Parse(markup);
        var element = piece is null ? root : root.Descendants().FirstOrDefault(candidate =>
            (string?)candidate.Attribute("data-sprite") == piece
                && (sheet is null || Inherited(candidate, "data-sheet") == sheet));
        return element is null ? null : new SvgDrawing(root, element);
    }

    public void Prepare() => _ = (picture.Value, frame.Value);

    /// <summary>
    /// Draws the frame so that it fills <paramref name="width"/> by <paramref name="height"/> pixels from the canvas's origin.
    /// </summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / frame.Value.Width, height / frame.Value.Height);
        canvas.Translate(origin.X - frame.Value.Left, origin.Y - frame.Value.Top);
        if (picture.Value is { } drawn)
            canvas.DrawPicture(drawn);
    }

    static string? Inherited(XElement element, string attribute) =>
        element.AncestorsAndSelf().Select(above => (string?)above.Attribute(attribute))
            .FirstOrDefault(value => value is not null);

    /// <summary>A document that draws only the element, within its groups, and defines only what that refers to.</summary>
    static string Isolate(XElement root, XElement element, SKRect canvas)
    {
        var document = root;
        if (element != root)
        {
            var drawn = new XElement(element);
            foreach (var group in element.Ancestors(svg + "g"))
                drawn = new XElement(group.Name, group.Attributes().Where(attribute => attribute.Name != "id"), drawn);
            document = new XElement(root.Name, root.Attributes(), new XElement(svg + "defs", DefinitionsFor(drawn, root)), drawn);
        }

        document.SetAttributeValue("viewBox",
            FormattableString.Invariant($"{canvas.Left} {canvas.Top} {canvas.Width} {canvas.Height}"));
        document.SetAttributeValue("width", canvas.Width);
        document.SetAttributeValue("height", canvas.Height);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    static List<XElement> DefinitionsFor(XElement drawn, XElement root)
    {
        var byId = root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
        var parts = new List<XElement> { drawn };
        for (var i = 0; i < parts.Count; i++)
        {
            foreach (var value in parts[i].DescendantsAndSelf().Attributes().Select(attribute => attribute.Value))
            {
                var id = value.StartsWith("url(#", StringComparison.Ordinal) ? value[5..^1] : value.StartsWith('#')
                    ? value[1..]
                    : "";
                if (byId[id].FirstOrDefault() is { } used && !parts.Contains(used))
                    parts.Add(used);
            }
        }

        return parts.Skip(1).ToList();
    }

    static SKPicture? Record(string markup) => new SKSvg().FromSvg(markup);

    /// <summary>The rectangle around what is really drawn, with a clear pixel all round.</summary>
    SKRect Trim(SKRect canvas)
    {
        using var bitmap = new SKBitmap((int)canvas.Width, (int)canvas.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var surface = new SKCanvas(bitmap))
        {
            surface.Clear();
            if (picture.Value is { } drawn)
                surface.DrawPicture(drawn);
        }

        var inked = new SKRect(bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
                inked = new SKRect(Math.Min(inked.Left, first), Math.Min(inked.Top, y),
                    Math.Max(inked.Right, row.LastIndexOfAnyExcept((byte)0) + 1), y + 1);
        }

        if (inked.Width <= 0)
            return SKRect.Create(canvas.Location, new SKSize(1, 1));

        inked.Inflate(2, 2);
        inked.Offset(canvas.Location);
        return inked;
    }
}
