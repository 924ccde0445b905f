using Microsoft.Xna.Framework.Graphics;

namespace Glimmerock.Benchmarks;

/// <summary>The least that MonoGame needs to draw the given triangles: one texture, one call.</summary>
static class BareLoop
{
    const int Side = 2048;

    public static IEnumerable<double> FrameTimes(GameWindow window, VertexPositionColorTexture[] corners, int frames)
    {
        var device = window.GraphicsDevice;
        using var texture = new Texture2D(device, Side, Side);
        texture.SetData(Enumerable.Repeat(0x80808080, Side * Side).ToArray());
        using var effect = new BasicEffect(device)
        {
            Texture = texture, TextureEnabled = true, VertexColorEnabled = true,
            Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1),
        };

        for (var pacer = new StepPacer(); frames > 0; frames--)
        {
            pacer.WaitForSteps();
            var started = Stopwatch.GetTimestamp();
            device.Clear(Microsoft.Xna.Framework.Color.Black);
            (device.BlendState, device.DepthStencilState, device.RasterizerState) = (BlendState.AlphaBlend,
                DepthStencilState.None, RasterizerState.CullNone);
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, corners, 0, corners.Length / 3);
            window.ShowFrame();
            yield return Bench.MillisecondsSince(started);
        }
    }
}
