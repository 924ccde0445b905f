/*
 * Measures the active children of one object and places them in a single line. PreferredWidth and
 * PreferredHeight report the room that the content wants, while Arrange divides the room actually
 * given. PreferredHeight and Arrange both go through Measure, which settles widths before heights
 * because wrapped text grows taller as it narrows. In Arrange, FillHeights has to follow Measure,
 * since it shares out what the other heights leave.
 */
using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <summary>
/// A row from left to right or a column from the top down. Children that fill share what is left along the line and span
/// it across. Children that hug are narrowed when they would not fit, so their text wraps or shrinks.
/// </summary>
public sealed class LinearLayout : ChildLayout
{
    public bool IsVertical { get; init; }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the children sit in spare room: one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>
    /// A child that fills counts with the width its content wants, as there is no room to share
    /// yet.
    /// </summary>
    public override float PreferredWidth
    {
        get
        {
            using var members = Members();
            var width = 0f;
            foreach (var member in members.Items)
                width = IsVertical ? MathF.Max(width, UiLayout.WantedWidth(member)) : width + UiLayout.WantedWidth(member);
            return width + Padding.Horizontal + (IsVertical ? 0 : Gaps(members.Items));
        }
    }

    public override float PreferredHeight(float width)
    {
        using var members = Members();
        using var sizes = Measure(members.Items, width - Padding.Horizontal);
        var height = 0f;
        foreach (var size in sizes.Items)
            height = IsVertical ? height + size.Y : MathF.Max(height, size.Y);
        return height + Padding.Vertical + (IsVertical ? Gaps(members.Items) : 0);
    }

    internal override void Arrange()
    {
        var inner = Inner;
        using var members = Members();
        using var measured = Measure(members.Items, inner.Width);
        // The span writes straight into the measured list, so the list must not grow while the
        // span is in use.
        var sizes = CollectionsMarshal.AsSpan(measured.Items);
        FillHeights(members.Items, sizes, inner.Height);

        var length = Gaps(members.Items);
        foreach (var size in sizes)
            length += IsVertical ? size.Y : size.X;

        // With y up, a column starts high and moves down: in a height of 100, content of 60 with
        // Alignment.Y 0.5 starts 20 below the top. Content that is too long starts at the top or
        // left edge, whatever the alignment.
        var along = IsVertical
            ? inner.Top - (MathF.Max(0, inner.Height - length) * (1 - Alignment.Y))
            : inner.Left + (MathF.Max(0, inner.Width - length) * Alignment.X);
        for (var i = 0; i < sizes.Length; i++)
        {
            var across = inner.Min + ((inner.Size - sizes[i]) * Alignment);
            var corner = IsVertical ? new Vector2(across.X, along - sizes[i].Y) : new Vector2(along, across.Y);
            UiLayout.Place(members.Items[i], new Rect(corner, sizes[i]));
            along += IsVertical ? -(sizes[i].Y + Spacing) : sizes[i].X + Spacing;
        }
    }

    float Gaps(List<UiBox> members) => Spacing * Math.Max(0, members.Count - 1);

    /// <summary>Each member's final width, and the height it wants at that width.</summary>
    Scratch<Vector2> Measure(List<UiBox> members, float room)
    {
        var sizes = new Scratch<Vector2>();
        var (share, squeeze) = IsVertical ? (room, 1) : ShareOutRow(members, room - Gaps(members));
        foreach (var member in members)
        {
            var width = member.WidthSizing switch
            {
                Sizing.Fill => UiLayout.LimitWidth(member, share),
                Sizing.Hug => UiLayout.LimitWidth(member, MathF.Min(room, UiLayout.WantedWidth(member) * squeeze)),
                _ => member.Width,
            };
            sizes.Items.Add(new Vector2(width, UiLayout.WantedHeight(member, width)));
        }

        return sizes;
    }

    static (float Share, float Squeeze) ShareOutRow(List<UiBox> members, float room)
    {
        var (hugged, fillers) = (0f, 0);
        foreach (var member in members)
        {
            switch (member.WidthSizing)
            {
                case Sizing.Fill: fillers++; break;
                case Sizing.Hug: hugged += UiLayout.WantedWidth(member); break;
                default: room -= member.Width; break;
            }
        }

        // A row that hugs gets back the sum it reported, which float rounding can leave a hair
        // short; without this tolerance its text would be squeezed.
        const float RoundingError = 0.01f;
        // With 280 left after the gaps and a fixed child of 100, two fillers get 90 each. Hugging
        // children that want 200 and 100 in a room of 240 are scaled by 0.8, to 160 and 80, and
        // fillers get 0.
        return hugged > room + RoundingError ? (0, MathF.Max(0, room) / hugged) : ((room - hugged) / Math.Max(1, fillers), 1);
    }

    void FillHeights(List<UiBox> members, Span<Vector2> sizes, float room)
    {
        var (left, fillers) = (room - Gaps(members), 0);
        for (var i = 0; i < sizes.Length; i++)
        {
            if (members[i].HeightSizing == Sizing.Fill)
                fillers++;
            else
                left -= sizes[i].Y;
        }

        for (var i = 0; i < sizes.Length; i++)
        {
            // The division is reached only for a filler, so the count is at least 1. A negative
            // remainder is raised to MinSize.
            if (members[i].HeightSizing == Sizing.Fill)
                sizes[i].Y = UiLayout.LimitHeight(members[i], IsVertical ? left / fillers : room);
        }
    }
}
