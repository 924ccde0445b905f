/*
 * Checks what reaches the display without a graphics device, by putting a recording display in the
 * place of the real one. Dots carry a number in their red channel, and the recorder reads it back
 * from the vertex colours, so a test can state the drawing order as a row of numbers. Other tests
 * look at camera mapping, trimmed pieces of a drawing, the texture atlas and the memory that a
 * frame uses. A frame is a Step for the scene followed by Screen.Draw.
 */
namespace Glimmerock.Tests;

public class DrawingTests : EngineTest
{
    /// <summary>
    /// The grey lies at the middle of the scale, which the gradient test relies on. The atlas test
    /// enlarges the square by replacing the text 100.
    /// </summary>
    const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="#808080"/></svg>
        """;

    readonly RecordingDisplay display = new();

    public DrawingTests() => Screen.Display = display;

    /// <summary>
    /// The display is held in a static property and would otherwise outlive the test.
    /// </summary>
    public override void Dispose()
    {
        Screen.Display = null;
        base.Dispose();
    }

    static SpriteRenderer Dot(byte mark, int order) =>
        new SpriteRenderer { Sprite = Sprite.White, Color = Color.FromBytes(mark, 0, 0), SortingOrder = order }.OnObject("Dot");

    /// <summary>
    /// The marks are numbered in the order expected. The backdrop canvas comes first and the front
    /// canvas last, although its dot has the order -50. Inside the group 3 and 4 sort by -99 and
    /// 99, but against the world both count as 5, between the dots at 0 and 10. Dot 9 is on a layer
    /// that the camera leaves out.
    /// </summary>
    [Fact]
    public void Groups_sort_as_one_thing_and_layers_are_culled_and_canvases_take_their_turn()
    {
        Spawn(new Camera().OnObject("Camera"));
        Spawn(new SceneObject("World", Dot(5, 10), new SortingGroup { SortingOrder = 5 }.OnObject("Group",
            Dot(4, 99), Dot(3, -99)), Dot(2, 0), Dot(9, 0).OnLayer(Layer.Snapshot)));
        Spawn(Ui.Screen("Front", Stage.Of("Stage", Dot(6, -50))));
        Spawn(Ui.Screen("Back", CanvasOrder.Backdrop, Ui.Patch("Patch", Color.FromBytes(1, 0, 0), 0).Size(10)));
        Step();
        Screen.Draw();
        Assert.Equal([1u, 2, 3, 4, 5, 6], display.Colors.Select(color => color & 255).Distinct());
    }

    /// <summary>
    /// Smoothing outranks the sorting order: dot 1 has order 0 but is drawn before dot 3 with -5,
    /// since its layer is not smoothed. Dots 3 and 2 share one smoothed pass and sort within it.
    /// </summary>
    [Fact]
    public void Smoothed_layers_are_drawn_aside_over_the_rest_and_then_put_in_place()
    {
        Spawn(new Camera { SmoothLayers = Layer.Default | Layer.Furniture }.OnObject("Camera"));
        Spawn(new SceneObject("World", Dot(1, 0).OnLayer(Layer.Ground), Dot(2, 5), Dot(3, -5).OnLayer(Layer.Furniture)));
        Step();
        Screen.Draw();
        Assert.Equal(["begin", "begin", "draw 1", "begin smoothed", "draw 3 2", "finish"], display.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Picking_honours_a_viewport_that_starts_left_of_the_screen(bool perspective)
    {
        var camera = Spawn(new Camera { IsPerspective = perspective, Viewport = new Rect(-0.25f, 0, 1, 1) }.OnObject("Camera")
            .At(3, -1, -10));
        // The viewport's centre lies at -0.25 + 0.5 = 0.25 of the width and half the height, which
        // is (320, 360) on a screen of 1280 by 720. The camera looks at (3, -1), so that point
        // lands there in both projections.
        Assert.Equal(new Vector2(320, 360), camera.WorldToScreen(new Vector3(3, -1, 0)).XY());
        Assert.InRange(Vector2.Distance(new Vector2(5, 2), camera.ScreenToWorld(camera.WorldToScreen(new Vector3(5, 2, 0)).XY())),
            0, 0.001f);
    }

    /// <summary>
    /// The piece covers 100 to 120 across and 100 to 140 down, with its centre at (110, 120). From
    /// the pivot (100, 200) at ten pixels a unit that is (1, 8). Its size is 20 by 40 with a margin
    /// of two pixels on each side, and the large rectangle is left out.
    /// </summary>
    [Fact]
    public void A_piece_of_a_drawing_is_trimmed_and_keeps_the_files_pivot()
    {
        var piece = new Sprite("Piece", SvgDrawing.Read("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" data-ppu="10" data-pivot="100 200">
              <defs><rect id="shape" width="20" height="40"/></defs>
              <rect width="200" height="200"/>
              <g transform="translate(100 100)"><use data-sprite="arm" href="#shape"/></g>
            </svg>
            """, "arm")!);
        Assert.InRange(Vector2.Distance(new Vector2(1, 8), piece.Bounds.Center), 0, 0.001f);
        Assert.Equal(new Vector2(24, 44), piece.Size);
    }

    [Fact]
    public void A_full_atlas_drops_only_the_page_seen_longest_ago()
    {
        // Nine of these fill a page, so sixty overflow the atlas more than once.
        var sprites = Enumerable.Range(0, 60).Select(i => Sprite.FromSvg($"Big{i}", Square.Replace("100", "600"))).ToList();
        var (placed, dropsBefore) = (new Dictionary<Sprite, Region>(), Atlas.Generation);
        SpriteRasters.IsExact = true;
        foreach (var sprite in sprites)
        {
            SpriteRasters.BeginFrame();
            // The first sprite is asked for in every frame, so its page is never the one unseen
            // the longest, and its region must not move. In the first round there is nothing to
            // compare with yet, and the fallback compares the region with itself.
            var shownThroughout = SpriteRasters.Find(sprites[0], 1, null);
            Assert.Equal(placed.GetValueOrDefault(sprites[0], shownThroughout!.Value), shownThroughout);
            placed[sprite] = SpriteRasters.Find(sprite, 1, null)!.Value;
        }

        SpriteRasters.IsExact = false;
        Assert.True(Atlas.Generation > dropsBefore);
        // At least one earlier region must have lost its page, or the test would not have reached
        // the case it is about.
        Assert.Contains(placed.Values, region => !Atlas.Holds(region.Texture));
    }

    [Fact]
    public void The_gradient_material_maps_grey_through_its_ramp_and_shares_the_result()
    {
        var (sprite, ramp) = (Sprite.FromSvg("Square", Square),
            Texture.FromColors(3, 1, [Color.Black, Color.Rgb(0xFF0000), Color.White]));
        // Grey 0x80 falls on the middle one of the ramp's three colours, red.
        Assert.Equal(Color.Rgb(0xFF0000), new Texture(Bitmaps.Of(sprite.Drawing!, 1, ramp)).GetPixel(50, 50));

        Spawn(new Camera().OnObject("Camera"));
        foreach (var material in new Material[] { new(Material.Gradient), new(Material.Gradient) })
        {
            material.SetTexture(Material.GradientProperty, ramp);
            Spawn(new SpriteRenderer { Sprite = sprite, Material = material }.OnObject("Tinted"));
        }

        Screen.Draw(exactly: true);
        // Two separate materials with the same ramp must lead to one raster, not one each.
        Assert.Single(sprite.Rasters);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Spawn(new Camera().OnObject("Camera"));
        Spawn(new SortingGroup()
            .OnObject("Group", Dot(1, 1), Dot(2, 0).With(new Animator(new AnimationClip("Idle", 1, _ => { }, loops: true)))));
        Spawn(Ui.Screen("Screen", Ui.Window(Ui.Title("Title"), Ui.CloseButton(),
            Ui.Field("Field").Set(field => field.Text = "typed"), Ui.Spinner(), Ui.Scroll("List",
                Ui.Text("<b>Rich</b> 🦄 <sprite=0>").WithSprites("ui/gem")).Height(80))));
        InputQueue.MovePointer(Screen.Size / 2);
        // The recorder fills lists and builds strings, which would count as allocations of the
        // frame.
        display.IsRecording = false;

        long Frames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 150; i++)
            {
                Step();
                Screen.Draw(exactly: true);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first 150 frames fill caches and let buffers grow, so only the second run is held to
        // zero. The counter covers this thread alone.
        Frames();
        Assert.Equal(0, Frames());
    }

    sealed class RecordingDisplay : IDisplay
    {
        public List<uint> Colors { get; } = [];

        public bool IsRecording { get; set; } = true;

        public Vector2 PixelSize => Screen.Size;

        /// <summary>The passes begun and finished, and the marks of what each drawing held.</summary>
        public List<string> Calls { get; } = [];

        public void Begin(RenderTarget? target, Rect area, Color? background, bool smooths) =>
            Record(smooths ? "begin smoothed" : "begin");

        public void Finish() => Record("finish");

        /// <summary>
        /// Only the first VertexCount vertices belong to the list, so the rest of the buffer is cut
        /// off. Marks are recorded once each, in the order they first appear.
        /// </summary>
        public void Draw(DrawList list)
        {
            if (!IsRecording || list.VertexCount == 0)
                return;

            var colors = list.Vertices.Take(list.VertexCount).Select(vertex => vertex.Color).ToList();
            Colors.AddRange(colors);
            Record($"draw {string.Join(' ', colors.Select(color => color & 255).Distinct())}");
        }

        public Bitmap ReadBack(RenderTarget target) => new(1, 1, new byte[4]);

        void Record(string call)
        {
            if (IsRecording)
                Calls.Add(call);
        }
    }
}
