/*
 * Feeds pointer input to the UI and checks which control reacts. Tests spawn controls, put
 * presses, moves, releases or wheel turns into InputQueue, and let Step or Tap work through them.
 * Click handlers append names to the shared record, so its content and order show who got which
 * click.
 */
namespace Glimmerock.Tests;

public class PointerTests : EngineTest
{
    static readonly Vector2 middle = Screen.Size / 2;
    static readonly Vector2 corner = new(5, 5);

    readonly List<string> record = [];

    Button Recording(string name) => Ui.InvisibleButton(name).Size(100).OnClick(() => record.Add(name));

    [Fact]
    public void Clicks_that_arrive_together_all_count_for_the_button_and_for_the_raw_pointer()
    {
        Spawn(Ui.Screen("Screen", Recording("click")));
        for (var i = 0; i < 20; i++)
        {
            InputQueue.PressPointer(middle);
            InputQueue.ReleasePointer(middle);
        }

        var touches = new List<TouchPhase>();
        // The loop ends as soon as the queue is empty. By then the button has counted all 20
        // clicks, but the sampled phases hold 20 starts and only 19 ends.
        while (!InputQueue.IsEmpty)
        {
            Step();
            touches.Add(Pointer.Touch);
            Assert.True(Pointer.IsOverUi);
        }

        Assert.Equal((20, 20, 19),
            (record.Count, touches.Count(t => t == TouchPhase.Began), touches.Count(t => t == TouchPhase.Ended)));
    }

    [Fact]
    public void A_release_goes_to_what_was_pressed_but_is_a_click_only_over_it()
    {
        var area = new PressArea();
        area.Released += _ => record.Add("released");
        Spawn(Ui.Screen("Screen", Recording("click").With(area)));

        InputQueue.PressPointer(middle);
        Step();
        // The corner at (5, 5) lies outside the button in the middle, so the pressed area hears of
        // the release while the button records no click.
        InputQueue.ReleasePointer(corner);
        Step();
        Assert.Equal(["released"], record);
    }

    [Fact]
    public void Only_the_frontmost_thing_that_stops_the_pointer_gets_it()
    {
        var (patch, locked) = (Ui.Patch("Cover", Color.Clear).Size(200), new UiGroup { Interactable = false });
        var upper = Spawn(Ui.Screen("Upper", CanvasOrder.Overlay,
            Recording("upper").With(locked),
            patch,
            Ui.Area("Clip", 10, 10, Recording("clipped").Anchor(Anchors.Center, -200, 0)).Clipped()
                .Anchor(Anchors.Center, 200, 0),
            Ui.Text("Words let it through")));
        Spawn(Ui.Screen("Lower", Recording("lower")));

        Tap(middle);
        // The patch stopped the first tap. With it out of the way, the second reaches the button
        // in the locked group, which does nothing yet still keeps the tap from the lower screen.
        patch.ClickThrough();
        Tap(middle);
        Assert.Empty(record);

        locked.Interactable = true;
        Tap(middle);
        upper.SetActive(false);
        Tap(middle);
        Assert.Equal(["upper", "lower"], record);
    }

    [Fact]
    public void A_click_goes_to_a_snapshot_of_listeners_and_the_layouts_outlive_removal()
    {
        var button = Spawn(Recording("bound"));
        void Twice() => record.Add("twice");
        // This listener empties the list during the first click, yet both Twice entries still run.
        // The second click finds only the handler given through OnClick.
        button.AddListener(button.RemoveAllListeners);
        button.AddListener(Twice);
        button.AddListener(Twice);

        button.Click();
        button.Click();
        Assert.Equal(["bound", "twice", "twice", "bound"], record);
    }

    [Fact]
    public void Dragging_or_wheeling_a_list_scrolls_it_and_clicks_nothing()
    {
        var list = Ui.Scroll("List", Ui.Column(Enumerable.Range(0, 10).Select(i => Recording($"row {i}"))).Spacing(0))
            .Size(100, 300);
        Spawn(Ui.Screen("Screen", list));
        Step();

        InputQueue.PressPointer(middle);
        InputQueue.MovePointer(middle + new Vector2(0, 40));
        InputQueue.ReleasePointer(middle + new Vector2(0, 40));
        Step();
        Assert.Equal(40, list.Offset);
        Assert.Empty(record);

        // Ten rows of 100 in a view of 300 end at offset 700. There the middle of the view is at
        // 850, inside row 8.
        InputQueue.TurnWheel(new Vector2(0, -50));
        Step();
        Tap(middle);
        Assert.Equal(["row 8"], record);
    }
}
