/*
 * Checks where rows, columns, grids and anchors put their boxes, and that layout runs again just
 * when something changed. Tests build a small screen, let a step or RebuildNow lay it out, and
 * compare rectangles, whose y counts from the bottom.
 */
namespace Glimmerock.Tests;

public class LayoutTests : EngineTest
{
    [Fact]
    public void Rows_share_out_their_width_and_close_up_when_a_child_goes()
    {
        var row = Ui.Row(Ui.Area("Fixed", 100, 40).As(out var first), Ui.Spacer().As(out var rest),
            Ui.Area("Last", 50, 20).As(out var last));
        Spawn(Ui.Screen("Screen", row.Padding(10).Spacing(10).Width(400).Anchor(Anchors.BottomLeft, 100, 200)));
        Step();
        // The spacer gets what is left: 400 - 2 * 10 padding - 2 * 10 spacing - 100 - 50 = 210.
        // "Last" is 20 high in a row of 40, so it is centred at y 220.
        Assert.Equal([new Rect(110, 210, 100, 40), new Rect(220, 210, 210, 40), new Rect(440, 220, 50, 20)],
            new[] { first, rest, last }.Select(part => part.Box.WorldRect));

        first.SetActive(false);
        Step();
        // An inactive child takes its spacing with it: 400 - 20 - 10 - 50 = 320, and the row
        // shrinks to the height of 20.
        Assert.Equal(new Rect(110, 210, 320, 20), rest.Box.WorldRect);
    }

    [Fact]
    public void A_card_grows_with_its_wrapped_text_and_can_be_rebuilt_at_once()
    {
        var card = Ui.Column(Ui.Text("Short").As(out var text)).Width(200);
        Spawn(Ui.Screen("Screen", card));
        Step();
        var oneLine = card.Box.Height;

        text.Text = "A much longer text that cannot possibly fit on one line";
        // Rebuilding from the text must reach the card around it, as no step follows.
        UiLayout.RebuildNow(text);
        Assert.Equal(200, text.Box.Width);
        Assert.InRange(card.Box.Height / oneLine, 3, 4);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left()
    {
        var cells = Enumerable.Range(0, 5).Select(i => Ui.Area($"{i}", 0, 0)).ToList();
        Spawn(Ui.Screen("Screen", Ui.Grid(3, 100, 50, cells).Anchor(Anchors.TopLeft)));
        Step();
        // Cell 4 is the second in the second row. With 16 between cells, its left edge is 100 + 16
        // and its bottom is 50 + 16 + 50 below the top of a screen 720 high.
        Assert.Equal(new Rect(116, 720 - 116, 100, 50), cells[4].Box.WorldRect);
    }

    [Fact]
    public void Anchors_follow_the_parent_and_moving_the_object_moves_its_anchored_position()
    {
        var parent = Ui.Area("Parent", 200, 100, Ui.Area("Child", 0, 0).Stretch(new Edges(10, 20, 30, 40)).As(out var child));
        Spawn(Ui.Screen("Screen", parent.Anchor(Anchors.BottomLeft)));
        parent.Box.Size = new Vector2(400, 200);
        // The edges are left, top, right and bottom: 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140.
        // The child follows the new size without a step.
        Assert.Equal(new Rect(10, 40, 360, 140), child.Box.WorldRect);

        parent.Position = new Vector3(50, 60, 0);
        Assert.Equal(new Vector2(50, 60), parent.Box.AnchoredPosition);
    }

    [Fact]
    public void What_has_not_changed_is_not_laid_out_again()
    {
        var top = new CountingLayout();
        Spawn(Ui.Screen("Screen", new SceneObject("Top", Ui.Window(Ui.Title("Title"), Ui.CloseButton(),
            Ui.Field("Field").As(out var field), Ui.Spinner(), Ui.Text("Label").As(out var label))).With(top).Size(600, 400)));
        field.Focus();
        Step(3);

        // The caret blinks and the spinner turns, but no size changes.
        var settled = top.Arranged;
        // Two seconds give the caret time to blink; a blink that caused a layout would raise the
        // count.
        Pass(2);
        Assert.Equal(settled, top.Arranged);

        label.Text = "Another label";
        Step(2);
        // One change of text costs exactly one arrangement, even over two steps.
        Assert.Equal(settled + 1, top.Arranged);
    }

    /// <summary>Stacks its children over the whole box, and counts how often it does.</summary>
    sealed class CountingLayout : ChildLayout
    {
        public int Arranged { get; private set; }

        /// <summary>
        /// Asks for no room of its own, since the test gives the object a fixed size.
        /// </summary>
        public override float PreferredWidth => 0;

        public override float PreferredHeight(float width) => 0;

        internal override void Arrange()
        {
            Arranged++;
            using var members = Members();
            foreach (var member in members.Items)
                UiLayout.Place(member, Box.Rect);
        }
    }
}
