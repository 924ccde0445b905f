namespace Glimmerock.Engine;

/// <summary>A rectangle of a texture. <paramref name="Uv"/> counts from the top left, as the display does.</summary>
readonly record struct Region(Texture Texture, Rect Uv)
{
    public Region(Texture whole) : this(whole, Rect.Unit) { }

    /// <summary>The texture coordinates of a point of the picture, which counts from the bottom left.</summary>
    public Vector2 At(Vector2 point) => new(Uv.X + (point.X * Uv.Width), Uv.Y + ((1 - point.Y) * Uv.Height));
}

/// <summary>
/// Packs small bitmaps onto shared pages so that they draw in one batch. Nothing is taken out of a page: when the pages are
/// used up, the one that has gone longest unseen is dropped, and whatever was on it is rasterised anew when it is next shown.
/// </summary>
static class Atlas
{
    public const int LargestSide = 640;

    const int PageSide = 2048;
    const int MostPages = 4;

    static readonly List<Texture> pages = [];
    static readonly List<Shelf> shelves = [];
    static int usedHeight = PageSide;
    static Region? white;

    /// <summary>Counts the pages dropped. While it stands still, every region handed out is still there.</summary>
    public static int Generation { get; private set; }

    /// <summary>More pages than are kept: room is to be made before the next frame.</summary>
    public static bool IsOverfull => pages.Count > MostPages;

    public static bool Holds(Texture page) => pages.Contains(page);

    /// <summary>A plain white pixel on the page in use, so that flat colour does not break a batch.</summary>
    public static Region White => white ??= Add(Sprite.White.Texture!.Bitmap!);

    public static Region Add(Bitmap bitmap)
    {
        var padded = Bitmaps.Extruded(bitmap);
        var shelf = ShelfFor(padded.Width, padded.Height);
        shelf.Page.Write(padded, shelf.UsedWidth, shelf.Y);
        var uv = new Rect(new Vector2(shelf.UsedWidth + 1, shelf.Y + 1) / PageSide,
            new Vector2(bitmap.Width, bitmap.Height) / PageSide);
        shelf.UsedWidth += padded.Width;
        return new Region(shelf.Page, uv);
    }

    /// <summary>
    /// Drops the page that <paramref name="lastShown"/> says was seen longest ago, sparing the one being filled. Called between
    /// frames, when no draw list refers to the pages.
    /// </summary>
    public static void DropStalest(Func<Texture, long> lastShown)
    {
        var stalest = pages.Take(pages.Count - 1).MinBy(lastShown)!;
        stalest.Dispose();
        pages.Remove(stalest);
        shelves.RemoveAll(shelf => shelf.Page == stalest);
        if (white?.Texture == stalest)
            white = null;
        Generation++;
    }

    static Shelf ShelfFor(int width, int height)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Height <= (height * 1.3f) + 8 && shelf.UsedWidth + width <= PageSide)
                return shelf;
        }

        height = (height + 7) / 8 * 8;
        if (usedHeight + height > PageSide)
        {
            pages.Add(new Texture(PageSide, PageSide));
            usedHeight = 0;
        }

        shelves.Add(new Shelf(pages[^1], usedHeight, height));
        usedHeight += height;
        return shelves[^1];
    }

    sealed record Shelf(Texture Page, int Y, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
