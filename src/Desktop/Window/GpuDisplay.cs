namespace Glimmerock.Desktop;

/// <summary>Draws the engine's draw lists with the graphics device's built-in effects.</summary>
sealed class GpuDisplay : IDisplay
{
    static readonly Gpu.VertexDeclaration vertexLayout = Gpu.VertexPositionColorTexture.VertexDeclaration;
    static readonly Gpu.RasterizerState clipped = new() { CullMode = Gpu.CullMode.None, ScissorTestEnable = true };
    static readonly Gpu.BlendState invisible = new() { ColorWriteChannels = Gpu.ColorWriteChannels.None };

    readonly Gpu.GraphicsDevice device;
    readonly GpuTextures textures;
    readonly Gpu.BasicEffect plain;
    readonly Gpu.AlphaTestEffect cutOut;
    readonly Dictionary<(StencilUse, int), Gpu.DepthStencilState> stencilStates = [];
    readonly Gpu.VertexPositionColorTexture[] fill = new Gpu.VertexPositionColorTexture[4];
    Gpu.DynamicVertexBuffer? vertices;
    Gpu.DynamicIndexBuffer? indices;

    public GpuDisplay(Gpu.GraphicsDevice device)
    {
        this.device = device;
        textures = new GpuTextures(device);
        plain = new Gpu.BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        cutOut = new Gpu.AlphaTestEffect(device) { VertexColorEnabled = true, ReferenceAlpha = 127 };
    }

    public Letterbox Letterbox =>
        Letterbox.In(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);

    public Vector2 PixelSize => new(Letterbox.Width, Letterbox.Height);

    /// <summary>Blackens the bars beside the game's screen.</summary>
    public void BeginFrame()
    {
        device.SetRenderTarget(null);
        device.Clear(Xna.Color.Black);
    }

    public void Begin(RenderTarget? target, Rect area, Color? background)
    {
        device.SetRenderTarget(target is null ? null : (Gpu.RenderTarget2D)textures.Of(target));
        if (target is null)
            device.Viewport = new Gpu.Viewport(Letterbox.X, Letterbox.Y, Letterbox.Width, Letterbox.Height);
        plain.Projection = cutOut.Projection = Xna.Matrix.CreateOrthographicOffCenter(0,
            device.Viewport.Width, 0, device.Viewport.Height, -1, 1);

        // Clearing is much quicker than filling, but takes the whole surface.
        var color = new Xna.Color(DrawVertex.Pack(background ?? Color.Clear));
        var isWhole = device.Viewport is { X: 0, Y: 0 }
            && area.Size == new Vector2(device.Viewport.Width, device.Viewport.Height);
        var clearsColor = background is not null && isWhole;
        device.Clear((clearsColor ? Gpu.ClearOptions.Target : 0) | Gpu.ClearOptions.DepthBuffer | Gpu.ClearOptions.Stencil,
            color, 1, 0);
        if (background is not null && !clearsColor)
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

    public Bitmap ReadBack(RenderTarget target)
    {
        var pixels = new byte[target.Width * target.Height * 4];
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

    void Upload(DrawList list)
    {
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
        device.ScissorRectangle = new Xna.Rectangle(view.X + (int)clip.X, view.Y + view.Height - (int)clip.Top,
            (int)MathF.Ceiling(clip.Width), (int)clip.Height);
        device.BlendState = isStamp ? invisible : state.Blends ? Gpu.BlendState.AlphaBlend : Gpu.BlendState.Opaque;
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
        Apply(new DrawState(Sprite.White.Texture!, area, StencilUse.None, 0, Blends: false));
        device.DrawUserPrimitives(Gpu.PrimitiveType.TriangleStrip, fill, 0, 2);
    }
}
