namespace Glimmerock.Shared.UI;

/// <summary>Gives the four lines of a frame one thickness and one colour.</summary>
public sealed class LinesAround : Component
{
    public required Graphic top { get; init; }
    public required Graphic bottom { get; init; }
    public required Graphic right { get; init; }
    public required Graphic left { get; init; }
    public int pixels { get; init; } = 1;
    public Color lineColor { get; init; } = Palette.Line;

    protected override void OnCreated()
    {
        top.Box.Height = bottom.Box.Height = left.Box.Width = right.Box.Width = pixels;
        top.Color = bottom.Color = left.Color = right.Color = lineColor;
    }
}
