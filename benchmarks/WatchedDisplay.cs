using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Glimmerock.Engine.Texture;

namespace Glimmerock.Benchmarks;

/// <summary>Stands between the engine and the window to note a frame's triangles and the textures in use.</summary>
sealed class WatchedDisplay(IDisplay window) : IDisplay
{
    readonly ConditionalWeakTable<Texture, object> textures = [];

    /// <summary>While set, every corner drawn is added to it.</summary>
    public List<VertexPositionColorTexture>? Corners { get; set; }

    public long TextureBytes =>
        textures.Where(seen => seen.Key.Native is not null).Sum(seen => 4L * seen.Key.Width * seen.Key.Height);

    public Vector2 PixelSize => window.PixelSize;

    public void Begin(RenderTarget? target, Rect area, Color? background, bool smooths) =>
        window.Begin(target, area, background, smooths);

    public void Finish() => window.Finish();

    public Bitmap ReadBack(RenderTarget target) => window.ReadBack(target);

    public void Draw(DrawList list)
    {
        foreach (var batch in list.Batches)
            textures.TryAdd(batch.State.Texture, this);
        for (var i = 0; Corners is not null && i < list.IndexCount; i++)
        {
            var corner = list.Vertices[list.Indices[i]];
            Corners.Add(new(corner.Position, new(corner.Color), corner.Uv));
        }

        window.Draw(list);
    }
}
