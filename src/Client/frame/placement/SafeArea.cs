namespace Glimmerock.Frame.Placement;

/// <summary>Keeps its box between the screen's left and right insets, as they are when it is created.</summary>
public sealed class SafeArea : Component
{
    /// <summary>In screen pixels. A window is safe all over.</summary>
    public Rect safeArea { get; init; } = Screen.Bounds;

    public Vector2 minAnchor => new(safeArea.Left / Screen.Width, 0);

    public Vector2 maxAnchor => new(safeArea.Right / Screen.Width, 1);

    protected override void OnCreated() => (Box.AnchorMin, Box.AnchorMax) = (minAnchor, maxAnchor);
}
