/*
 * Makes a texture's device copy on first use, keeps it in the texture's Native, and copies in the
 * queued bitmaps before handing it out. Whoever draws must therefore call Of each time rather than
 * hold on to its result.
 */
namespace Glimmerock.Desktop;

/// <summary>Keeps the graphics device's copy of each engine texture up to date.</summary>
sealed class GpuTextures(Gpu.GraphicsDevice device)
{
    public Gpu.Texture2D Of(Texture texture)
    {
        var native = (Gpu.Texture2D)(texture.Native ??= Create(texture));
        while (texture.Uploads.TryDequeue(out var upload))
        {
            var (bitmap, x, y) = upload;
            native.SetData(0, new Xna.Rectangle(x, y, bitmap.Width, bitmap.Height), bitmap.Pixels, 0, bitmap.Pixels.Length);
        }

        return native;
    }

    /// <summary>
    /// Targets keep their contents when left and bound again, which a picture without a background
    /// relies on to draw over them.
    /// </summary>
    Gpu.Texture2D Create(Texture texture) => texture is RenderTarget
        ? new Gpu.RenderTarget2D(
            device, texture.Width, texture.Height, false, Gpu.SurfaceFormat.Color,
                Gpu.DepthFormat.Depth24Stencil8, 0, Gpu.RenderTargetUsage.PreserveContents)
        : new Gpu.Texture2D(device, texture.Width, texture.Height);
}
