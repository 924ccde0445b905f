/*
 * Turns draw lists into device calls. BeginFrame opens a frame, then each picture goes through
 * Begin, its Draw calls and Finish. Begin either draws straight onto the target or into a
 * multisampled aside, which it notes in smoothing; Finish reads that note to bring the result
 * over, and does nothing when it is null. Each batch passes through Apply, which sets scissor,
 * blending, depth, stencil and texture. Positions count up from the bottom left, whereas the
 * device's scissor and texture rows count down from the top.
 */
namespace Glimmerock.Desktop;

/// <summary>Draws the engine's draw lists with the graphics device's built-in effects.</summary>
sealed class GpuDisplay : IDisplay
{
    static readonly Gpu.VertexDeclaration vertexLayout = Gpu.VertexPositionColorTexture.VertexDeclaration;
    static readonly Gpu.RasterizerState clipped = new() { CullMode = Gpu.CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// For stamps, which change the stencil and must leave the colours as they are.
    /// </summary>
    static readonly Gpu.BlendState invisible = new() { ColorWriteChannels = Gpu.ColorWriteChannels.None };

    // Four samples take out the steps that the eye catches on a moving edge; more cost fill time and show little.
    const int SmoothingSamples = 4;

    readonly Gpu.GraphicsDevice device;
    readonly GpuTextures textures;
    readonly Gpu.BasicEffect plain;
    readonly Gpu.AlphaTestEffect cutOut;
    readonly Dictionary<(StencilUse, int), Gpu.DepthStencilState> stencilStates = [];
    /// <summary>
    /// Shared by Fill and Finish, each of which writes all four corners before drawing them.
    /// </summary>
    readonly Gpu.VertexPositionColorTexture[] fill = new Gpu.VertexPositionColorTexture[4];
    Gpu.DynamicVertexBuffer? vertices;
    Gpu.DynamicIndexBuffer? indices;

    // Where smoothed pictures are drawn, one of each size, kept while the frames go on needing them.
    readonly Dictionary<(int Width, int Height), (Gpu.RenderTarget2D Samples, long Frame)> asides = [];
    (RenderTarget? Target, Rect Area, bool Replaces, Gpu.RenderTarget2D Aside)? smoothing;
    long frame;

    public GpuDisplay(Gpu.GraphicsDevice device)
    {
        this.device = device;
        textures = new GpuTextures(device);
        plain = new Gpu.BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        // The effect's default test is "greater", so pixels with an alpha of 127 or less are
        // discarded and leave the stencil untouched. That gives a stamp the shape of its texture
        // rather than of its rectangle.
        cutOut = new Gpu.AlphaTestEffect(device) { VertexColorEnabled = true, ReferenceAlpha = 127 };
    }

    public Letterbox Letterbox =>
        Letterbox.In(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);

    public Vector2 PixelSize => new(Letterbox.Width, Letterbox.Height);

    /// <summary>Blackens the bars beside the game's screen, and lets go of the samples that the last frame did not use.</summary>
    public void BeginFrame()
    {
        foreach (var (size, (samples, used)) in asides)
        {
            // The counter still has the last frame's number here: at 7, samples marked 7 stay and
            // those marked 6 go. Removing entries during the loop is allowed for a Dictionary in
            // current .NET.
            if (used < frame && asides.Remove(size))
                samples.Dispose();
        }

        frame++;
        device.SetRenderTarget(null);
        device.Clear(Xna.Color.Black);
    }

    public void Begin(RenderTarget? target, Rect area, Color? background, bool smooths)
    {
        smoothing = null;
        if (smooths)
        {
            var aside = Aside(target is null ? (Letterbox.Width, Letterbox.Height) : (target.Width, target.Height));
            smoothing = (target, area, background is not null, aside);
            device.SetRenderTarget(aside);
        }
        else
        {
            Direct(target);
        }

        // One unit is one pixel of the viewport. This has to follow the change of target, which
        // resets the viewport.
        plain.Projection = cutOut.Projection = Xna.Matrix.CreateOrthographicOffCenter(0,
            device.Viewport.Width, 0, device.Viewport.Height, -1, 1);

        // Clearing is much quicker than filling, but takes the whole surface.
        var color = new Xna.Color(DrawVertex.Pack(background ?? Color.Clear));
        // In a 1920 by 1200 window the picture is 1920 by 1080 and starts at Y 60, so drawing
        // straight to it takes the Fill below instead of a clear.
        var isWhole = device.Viewport is { X: 0, Y: 0 }
            && area.Size == new Vector2(device.Viewport.Width, device.Viewport.Height);
        // What is drawn aside starts out transparent, so that what it does not cover lets the target through.
        var clearsColor = (background is not null && isWhole) || smooths;
        // Depth and stencil are cleared for every picture, so stencil levels start again from 0
        // and nothing is hidden by the picture before.
        device.Clear((clearsColor ? Gpu.ClearOptions.Target : 0) | Gpu.ClearOptions.DepthBuffer | Gpu.ClearOptions.Stencil,
            background is not null && isWhole ? color : Xna.Color.Transparent, 1, 0);
        if (background is not null && !isWhole)
            Fill(area, color);
    }

    public void Draw(DrawList list)
    {
        if (list.IndexCount == 0)
            return;

        Upload(list);
        foreach (var batch in list.Batches)
        {
            Apply(batch.State);
            device.DrawIndexedPrimitives(Gpu.PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
        }
    }

    /// <summary>
    /// Brings a smoothed picture, which the samples were averaged into on leaving it, onto its target: over what is there,
    /// as its transparent parts let it through, or in its place where the picture has a background of its own.
    /// </summary>
    public void Finish()
    {
        if (smoothing is not var (target, area, replaces, aside))
            return;

        smoothing = null;
        // Leaving the aside is what averages its samples into a texture, so this must come before
        // that texture is drawn.
        Direct(target);
        plain.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, 0, device.Viewport.Height, -1, 1);
        var size = new Vector2(aside.Width, aside.Height);
        for (var corner = 0; corner < fill.Length; corner++)
        {
            // Integer division and remainder give (0,0), (0,1), (1,0), (1,1), the zigzag order
            // that a strip of two triangles needs.
            var point = area.PointAt(new Vector2(corner / 2, corner % 2));
            // Texture rows count from the top, so V is turned over: in an aside 1080 high, a point
            // at Y 270 reads at 0.75.
            fill[corner] = new(point.WithZ(0), Xna.Color.White, new Xna.Vector2(point.X / size.X, 1 - (point.Y / size.Y)));
        }

        device.RasterizerState = clipped;
        device.ScissorRectangle = new Xna.Rectangle(device.Viewport.X + (int)area.X,
            device.Viewport.Y + device.Viewport.Height - (int)MathF.Ceiling(area.Top), (int)MathF.Ceiling(area.Width),
            (int)MathF.Ceiling(area.Height));
        // AlphaBlend expects colours already multiplied by their alpha, which is what averaging
        // samples with a transparent background yields at an edge. Opaque copies the alpha too, so
        // nothing of the old picture shows through.
        device.BlendState = replaces ? Gpu.BlendState.Opaque : Gpu.BlendState.AlphaBlend;
        device.DepthStencilState = Gpu.DepthStencilState.None;
        // The aside has the size of the area it is drawn to, pixel for pixel, so filtering could
        // only blur it.
        device.SamplerStates[0] = Gpu.SamplerState.PointClamp;
        (plain.Texture, plain.TextureEnabled) = (aside, true);
        plain.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(Gpu.PrimitiveType.TriangleStrip, fill, 0, 2);
    }

    public Bitmap ReadBack(RenderTarget target)
    {
        var pixels = new byte[target.Width * target.Height * 4];
        // A target cannot be read while it is still bound. The window is left bound afterwards,
        // and the next Begin chooses its target anew.
        device.SetRenderTarget(null);
        textures.Of(target).GetData(pixels);
        return new Bitmap(target.Width, target.Height, pixels);
    }

    /// <summary>The whole window as it was last drawn.</summary>
    public Bitmap ReadWindow()
    {
        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        var pixels = new byte[width * height * 4];
        device.GetBackBufferData(pixels);
        return new Bitmap(width, height, pixels);
    }

    void Direct(RenderTarget? target)
    {
        device.SetRenderTarget(target is null ? null : (Gpu.RenderTarget2D)textures.Of(target));
        // Setting the target has reset the viewport to the whole window, so it is narrowed to the
        // picture each time.
        if (target is null)
            device.Viewport = new Gpu.Viewport(Letterbox.X, Letterbox.Y, Letterbox.Width, Letterbox.Height);
    }

    /// <remarks>
    /// Its contents are kept only because the device would otherwise clear all its samples on every use, on top of the
    /// clearing that <see cref="Begin"/> does.
    /// </remarks>
    Gpu.RenderTarget2D Aside((int Width, int Height) size)
    {
        var samples = asides.TryGetValue(size, out var known) ? known.Samples : new Gpu.RenderTarget2D(device, size.Width,
            size.Height, false, Gpu.SurfaceFormat.Color, Gpu.DepthFormat.Depth24Stencil8, SmoothingSamples,
            Gpu.RenderTargetUsage.PreserveContents);
        // Marking known samples again is what saves them from the next BeginFrame. Pictures of one
        // size can share them within a frame, as each is finished before the next begins.
        asides[size] = (samples, frame);
        return samples;
    }

    void Upload(DrawList list)
    {
        // Compares with the length of the list's array, not the count in use, so a list that grows
        // within its array keeps the buffer. A missing buffer compares as unequal and is made
        // here.
        if (vertices?.VertexCount != list.Vertices.Length)
        {
            vertices?.Dispose();
            vertices = new Gpu.DynamicVertexBuffer(device, vertexLayout, list.Vertices.Length, Gpu.BufferUsage.WriteOnly);
        }

        if (indices?.IndexCount != list.Indices.Length)
        {
            indices?.Dispose();
            indices = new Gpu.DynamicIndexBuffer(device, Gpu.IndexElementSize.ThirtyTwoBits,
                list.Indices.Length, Gpu.BufferUsage.WriteOnly);
        }

        // Discard hands over fresh memory, so the device need not finish earlier draws from this
        // buffer first. Only the part in use is copied.
        vertices.SetData(list.Vertices, 0, list.VertexCount, Gpu.SetDataOptions.Discard);
        indices.SetData(list.Indices, 0, list.IndexCount, Gpu.SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
    }

    void Apply(in DrawState state)
    {
        var isStamp = state.Stencil is StencilUse.Raise or StencilUse.Lower;
        var (view, clip) = (device.Viewport, state.Clip);
        device.RasterizerState = clipped;
        // Turns the clip's top over into rows from the window's top: with a viewport 1080 high at
        // Y 60, a Top of 300 starts at row 840.
        device.ScissorRectangle = new Xna.Rectangle(view.X + (int)clip.X, view.Y + view.Height - (int)clip.Top,
            (int)MathF.Ceiling(clip.Width), (int)clip.Height);
        device.BlendState = isStamp ? invisible : state.Blends ? Gpu.BlendState.AlphaBlend : Gpu.BlendState.Opaque;
        // A stencil use takes precedence: its states switch the depth buffer off, so the depth use
        // counts only without one.
        device.DepthStencilState = state.Stencil != StencilUse.None
            ? StencilState(state.Stencil, state.StencilLevel)
            : state.Depth switch
            {
                DepthUse.Test => Gpu.DepthStencilState.DepthRead,
                DepthUse.TestAndWrite => Gpu.DepthStencilState.Default,
                _ => Gpu.DepthStencilState.None,
            };
        device.SamplerStates[0] = state.Texture.Repeats ? Gpu.SamplerState.LinearWrap : Gpu.SamplerState.LinearClamp;
        plain.Texture = cutOut.Texture = textures.Of(state.Texture);

        // Solids have no texture, and software rendering fills them much faster without one.
        plain.TextureEnabled = state.Texture != Sprite.White.Texture;
        (isStamp ? (Gpu.Effect)cutOut : plain).CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>
    /// States cannot be changed once the device has used them, so there is one for each use and
    /// level. Raise at level 0 turns 0 into 1 where the stamp falls; drawing at level 1 then shows
    /// only there, and Lower at level 1 turns it back to 0. As the test is for equality, a stamp at
    /// level 1 reaches only pixels inside the first, which is how clips nest.
    /// </summary>
    Gpu.DepthStencilState StencilState(StencilUse use, int level)
    {
        return stencilStates.TryGetValue((use, level), out var known)
            ? known
            : stencilStates[(use, level)] = new Gpu.DepthStencilState
            {
                DepthBufferEnable = false,
                StencilEnable = true,
                StencilFunction = Gpu.CompareFunction.Equal,
                ReferenceStencil = level,
                StencilPass = use switch
                {
                    StencilUse.Raise => Gpu.StencilOperation.Increment,
                    StencilUse.Lower => Gpu.StencilOperation.Decrement,
                    _ => Gpu.StencilOperation.Keep,
                },
            };
    }

    void Fill(Rect area, Xna.Color color)
    {
        for (var corner = 0; corner < fill.Length; corner++)
            fill[corner] = new(area.PointAt(new Vector2(corner / 2, corner % 2)).WithZ(0), color, Xna.Vector2.Zero);
        // Blending is off, so a transparent background replaces what is there instead of leaving
        // it.
        Apply(new DrawState(Sprite.White.Texture!, area, StencilUse.None, 0, Blends: false));
        device.DrawUserPrimitives(Gpu.PrimitiveType.TriangleStrip, fill, 0, 2);
    }
}
