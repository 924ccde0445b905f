using System.Diagnostics;

namespace Glimmerock.Engine;

/// <summary>One drawing as pixels, at one scale and through one colour ramp.</summary>
sealed class SpriteRaster(Sprite sprite, int step, Texture? ramp)
{
    public Sprite Sprite => sprite;

    /// <summary>The scale, in steps of <see cref="SpriteRasters.StepsPerDoubling"/> from 1.</summary>
    public int Step => step;

    public Texture? Ramp => ramp;

    public Task<Bitmap>? Pending { get; set; }

    public Region? Region { get; set; }

    /// <summary>The atlas's generation when the region was last seen there; null while it has a texture of its own.</summary>
    public int? AtlasGeneration { get; set; }

    public long FirstWanted { get; init; }

    public long LastWanted { get; set; }
}

/// <summary>
/// Finds the pixels for a sprite at the size it is shown. What is small and first seen is rasterised on the spot; the rest
/// is done on other threads while the nearest size at hand stands in.
/// </summary>
static class SpriteRasters
{
    public const int StepsPerDoubling = 6;

    // A size has to be wanted this long before it is made, so that something that is growing does not ask for every size.
    const int FramesToSettle = 6;
    const int FramesToKeep = 900;
    // What is rasterised on the spot in a frame: a few milliseconds, in pictures small enough that none takes long by itself.
    const float MillisecondsPerFrame = 4;
    const int QuickSide = 256;

    static readonly List<SpriteRaster> all = [];
    static long frame;
    static double millisecondsSpent;

    /// <summary>
    /// For a picture that is kept, such as a snapshot: everything is rasterised exactly, however long it takes.
    /// </summary>
    public static bool IsExact { get; set; }

    public static void BeginFrame()
    {
        while (Atlas.IsOverfull)
            Atlas.DropStalest(LastShown);
        millisecondsSpent = 0;
        if (++frame % 120 == 0)
            all.RemoveAll(static raster => frame - raster.LastWanted > FramesToKeep
                && raster.AtlasGeneration != Atlas.Generation && Drop(raster));
    }

    /// <param name="scale">Screen pixels per source pixel.</param>
    /// <returns>Null while there is nothing to show yet.</returns>
    public static Region? Find(Sprite sprite, float scale, Texture? ramp)
    {
        if (sprite.Drawing is not { } drawing)
            return sprite == Sprite.White ? Atlas.White : new Region(sprite.Texture!);

        var step = Math.Clamp((int)MathF.Ceiling((MathF.Log2(scale) * StepsPerDoubling) - 0.25f),
            -6 * StepsPerDoubling, 4 * StepsPerDoubling);
        SpriteRaster? exact = null, nearest = null;
        foreach (var raster in sprite.Rasters)
        {
            if (raster.Ramp != ramp)
                continue;

            Refresh(raster);
            if (raster.Step == step)
                exact = raster;
            else if (raster.Region is not null
                && (nearest is null || Math.Abs(raster.Step - step) < Math.Abs(nearest.Step - step)))
                nearest = raster;
        }

        if (exact?.Region is null)
            exact = Request(sprite, drawing, step, ramp, exact, hasStandIn: nearest is not null);

        exact.LastWanted = frame;
        var shown = exact.Region is null ? nearest : exact;
        shown?.LastWanted = frame;
        return shown?.Region;
    }

    static SpriteRaster Request(Sprite sprite, SvgDrawing drawing, int step, Texture? ramp, SpriteRaster? raster, bool hasStandIn)
    {
        if (raster is null)
        {
            raster = new SpriteRaster(sprite, step, ramp) { FirstWanted = frame };
            sprite.Rasters.Add(raster);
            all.Add(raster);
        }

        var scale = float.Exp2(step / (float)StepsPerDoubling);
        var isQuick = drawing.IsPrepared
            && drawing.Size.X * drawing.Size.Y * scale * scale < QuickSide * QuickSide;
        if (IsExact || (!hasStandIn && isQuick && millisecondsSpent < MillisecondsPerFrame))
        {
            var started = Stopwatch.GetTimestamp();
            Store(raster, raster.Pending?.Result ?? Bitmaps.Of(drawing, scale, ramp));
            millisecondsSpent += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        else if (raster.Pending is null
            && (!hasStandIn || (frame - raster.FirstWanted >= FramesToSettle && raster.LastWanted >= frame - 1)))
        {
            raster.Pending = InBackground(drawing, scale, ramp);
        }

        return raster;
    }

    static Task<Bitmap> InBackground(SvgDrawing drawing, float scale, Texture? ramp) =>
        Task.Run(() => Bitmaps.Of(drawing, scale, ramp));

    static void Refresh(SpriteRaster raster)
    {
        if (raster.Pending is { IsCompleted: true } done)
        {
            if (done.Exception is { } failure)
                Log.Error($"\"{raster.Sprite}\" cannot be drawn: {failure.GetBaseException().Message}");
            Store(raster, done.IsCompletedSuccessfully ? done.Result : Sprite.Empty.Texture!.Bitmap!);
        }
        else if (raster.AtlasGeneration < Atlas.Generation)
        {
            if (raster.Region is { } placed && Atlas.Holds(placed.Texture))
                raster.AtlasGeneration = Atlas.Generation;
            else
                (raster.Region, raster.AtlasGeneration) = (null, null);
        }
    }

    static void Store(SpriteRaster raster, Bitmap bitmap)
    {
        raster.Pending = null;
        if (Math.Max(bitmap.Width, bitmap.Height) <= Atlas.LargestSide)
        {
            (raster.Region, raster.AtlasGeneration) = (Atlas.Add(bitmap), Atlas.Generation);
            return;
        }

        var texture = new Texture(bitmap.Width, bitmap.Height);
        texture.Write(bitmap, 0, 0);
        raster.Region = new Region(texture);
    }

    static long LastShown(Texture page) => all
        .Where(raster => raster.AtlasGeneration is not null && raster.Region?.Texture == page)
        .Select(raster => raster.LastWanted).DefaultIfEmpty(long.MinValue).Max();

    static bool Drop(SpriteRaster raster)
    {
        if (raster.AtlasGeneration is null)
            raster.Region?.Texture.Dispose();
        return raster.Sprite.Rasters.Remove(raster);
    }
}
