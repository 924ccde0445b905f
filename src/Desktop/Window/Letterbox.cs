namespace Glimmerock.Desktop;

/// <summary>
/// Where the game's 16:9 screen lies in a window: as large as fits, in the middle. Window pixels count from the top left.
/// </summary>
readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox In(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        var (width, height) = (Math.Max(1, (int)MathF.Round(Screen.Width * scale)),
            Math.Max(1, (int)MathF.Round(Screen.Height * scale)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Whether a window pixel is on the picture rather than in the bars beside or above it.</summary>
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    public Vector2 ToScreen(int x, int y) => new Vector2((x + 0.5f - X) / Width, 1 - ((y + 0.5f - Y) / Height)) * Screen.Size;
}
