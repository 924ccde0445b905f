namespace Glimmerock.Desktop;

/// <summary>
/// The native window. <see cref="Play"/> runs the game in it; a test may instead step the loop itself and take pictures.
/// </summary>
public sealed class GameWindow : Xna.Game
{
    readonly Xna.GraphicsDeviceManager graphics;
    readonly StepPacer pacer = new();
    GpuDisplay? display;
    SoundOutput? sound;
    Action? startGame;
    bool isLastStepOfFrame;

    public GameWindow(int width = Screen.Width, int height = Screen.Height)
    {
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = Gpu.DepthFormat.Depth24Stencil8,
            GraphicsProfile = Gpu.GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
        };

        // A snapshot may be drawn into a texture after the frame and before it is shown.
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = Gpu.RenderTargetUsage.PreserveContents;
        (IsFixedTimeStep, IsMouseVisible, InactiveSleepTime, Window.AllowUserResizing) = (false, true, TimeSpan.Zero, true);
    }

    public static bool CanOpen => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")
            + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Runs <paramref name="start"/> once the window is open, then the game, until either closes.</summary>
    public void Play(Action start)
    {
        if (!Sdl.HasVisibleWindows)
            throw new PlatformNotSupportedException("The display does not answer.");

        startGame = start;
        Run();
        GameLoop.Shutdown();
    }

    /// <summary>Opens the window without running the loop or listening to the player.</summary>
    public void Open() => RunOneFrame();

    /// <summary>Draws the game as it stands.</summary>
    public void DrawFrame(bool exactly = false)
    {
        display!.BeginFrame();
        Screen.Draw(exactly);
    }

    public void ShowFrame()
    {
        GraphicsDevice.SetRenderTarget(null);
        base.EndDraw();
    }

    /// <summary>Draws the game as it stands, with every picture at its true size, and reads the window.</summary>
    public Bitmap TakePicture()
    {
        DrawFrame(exactly: true);
        return display!.ReadWindow();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Screen.Display = display = new GpuDisplay(GraphicsDevice);
        Window.Title = "Glimmerock";
        if (startGame is null)
            return;

        Sdl.SetWindowMinimumSize(Window.Handle, Screen.Width / 2, Screen.Height / 2);
        WindowInput.Connect(display);
        Activated += (_, _) => Screen.ReportFocus(true);
        Deactivated += (_, _) => Screen.ReportFocus(false);
        sound = SoundOutput.Open();
        GameLoop.Drawing += () =>
        {
            if (isLastStepOfFrame)
                DrawFrame();
        };
        GameLoop.Run(() => ShowIcon().Forget());
        GameLoop.Run(startGame);
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (startGame is null)
            return;

        for (var due = pacer.WaitForSteps(); due > 0; due--)
        {
            isLastStepOfFrame = due == 1;
            GameLoop.Step();
        }

        sound?.Feed();
        if (graphics.IsFullScreen != Screen.IsFullScreen)
            graphics.ToggleFullScreen();
        if (GameLoop.QuitRequested)
            Exit();
    }

    protected override void EndDraw() => ShowFrame();

    protected override void Dispose(bool disposing)
    {
        Screen.Display = null;
        sound?.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>Being the first drawing read, the icon also warms the SVG library up, off the main thread.</summary>
    async Task ShowIcon() =>
        Sdl.SetWindowIcon(Window.Handle, await Task.Run(static () => Art.Get("brand/icon").ToTexture(0.5f).Bitmap!));
}
