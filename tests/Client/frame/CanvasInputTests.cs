/*
 * Feeds the same press and release to the mouse and the touch input and compares the gestures that
 * they report. The streams are merged into one list, so order and ids can be checked together.
 */
namespace Glimmerock.Tests;

public sealed class CanvasInputTests : EngineTest
{
    /// <summary>
    /// The limit lies between 0.3 and 0.6 seconds; the pointer's 890 units of travel do not turn a
    /// short press into a drag.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, "tap")]
    [InlineData(true, 0.3f, "tap")]
    [InlineData(false, 0.6f, "begin update end")]
    [InlineData(true, 0.6f, "begin update end")]
    public void Time_alone_tells_a_tap_from_a_drag(bool byTouch, float held, string expected)
    {
        ICanvasInputSystem input = byTouch ? new CanvasTouchInput() : new CanvasClickInput();
        var heard = new List<(string What, InputInfo Info)>();
        Observable.Merge(
            input.Tap().Select(info => ("tap", info)), input.DragBegin().Select(info => ("begin", info)),
            input.DragUpdate().Select(info => ("update", info)), input.DragEnd()
                .Select(info => ("end", info))).Subscribe(heard.Add);
        input.Enable();
        input.Enable();

        InputQueue.PressPointer(new Vector2(10, 10));
        Pass(held);
        InputQueue.ReleasePointer(new Vector2(900, 10));
        Step(2);
        input.Disable();
        // This tap comes after Disable, so it must add nothing to the list.
        Tap(Vector2.One);

        Assert.Equal(expected, string.Join(' ', heard.Select(entry => entry.What).Distinct()));
        Assert.Single(heard.DistinctBy(entry => entry.Info.dragId));
        Assert.Equal((10, 900), (heard[^1].Info.initialTouch.X, heard[^1].Info.currentTouch.X));
    }
}
