namespace Glimmerock.Engine;

/// <summary>What the engine needs of a window to draw. The desktop project has the one implementation.</summary>
public interface IDisplay
{
    /// <summary>The true size of the game's screen inside the window.</summary>
    Vector2 PixelSize { get; }

    /// <summary>Directs what follows at a texture, or at the screen for null, and clears the stencil and the depth.</summary>
    /// <param name="background">Fills <paramref name="area"/> (pixels from the bottom left) first; null
    /// keeps what is there.</param>
    /// <param name="smooths">Draws what follows with its edges smoothed, aside, until <see cref="Finish"/> puts it in place.
    /// </param>
    void Begin(RenderTarget? target, Rect area, Color? background, bool smooths = false);

    /// <summary>Puts what was drawn since <see cref="Begin"/> in place, if it was drawn aside to be smoothed.</summary>
    void Finish();

    /// <summary>The list's positions are the target's pixels from its bottom left.</summary>
    void Draw(DrawList list);

    Bitmap ReadBack(RenderTarget target);
}
