/*
 * Checks how long a component's sequences wait, what ends them, and on which thread awaited work
 * continues. The constructor spawns a fresh host for each test case; most tests start a sequence
 * on it through After or Run and then count steps.
 */
namespace Glimmerock.Tests;

public class SequenceTests : EngineTest
{
    readonly Component host;

    public SequenceTests() => host = Spawn(new UiGroup().OnObject("Host"));

    /// <summary>
    /// Half a second is 30 steps, and twice that at half speed. Real seconds pass even when time
    /// stands still, and a wait of 0 still takes one step.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 1)]
    [InlineData(0.5f, 1, false, 30)]
    [InlineData(0.5f, 0.5f, false, 60)]
    [InlineData(0.5f, 0, true, 30)]
    public void Waits_last_a_whole_number_of_steps(float seconds, float timeScale, bool real, int steps)
    {
        Clock.TimeScale = timeScale;
        var sequence = host.After(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), () => { });
        Step(steps - 1);
        Assert.True(sequence.IsRunning);
        Step();
        Assert.False(sequence.IsRunning);
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void A_sequence_starts_inside_the_call_and_dies_with_its_object(string how, bool survives)
    {
        var record = "";
        IEnumerator<Wait> Steps()
        {
            // The scope is disposed when the sequence finishes or when it is cut short, so "
            // unwound" shows that a stopped sequence is cleaned up.
            using var scope = Disposable.Create(() => record += " unwound");
            record += "began";
            yield return Wait.NextFrame;
            record += " went on";
        }

        host.Run(Steps());
        Assert.Equal("began", record);
        if (how == "destroy")
            host.Owner.Destroy();
        host.Enabled = how != "disable";
        host.SetActive(how != "deactivate");
        // Activating the object again must not revive a sequence that deactivation ended.
        host.SetActive(true);
        Step(2);
        Assert.Equal(survives ? "began went on unwound" : "began unwound", record);
    }

    [Fact]
    public void An_observable_is_waited_for_until_it_completes_and_its_error_ends_the_sequence()
    {
        var (fine, failing, reached) = (new Subject<int>(), new Subject<int>(), 0);
        host.After(Wait.For(fine), () => reached++);
        // Adding 10 here and 1 above tells the two apart: a total of 1 means that the failed wait
        // never reached its action.
        host.After(Wait.For(failing), () => reached += 10);

        fine.OnNext(1);
        Step();
        Assert.Equal(0, reached);

        fine.OnCompleted();
        failing.OnError(new InvalidOperationException("broken"));
        Step();
        Assert.Equal(1, reached);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Awaits_come_back_to_the_main_thread()
    {
        var context = Finish(async () =>
        {
            await OutsideWork.Run(() => Task.FromResult(0));
            return SynchronizationContext.Current;
        });
        Assert.Same(MainThread.Context, context);
    }
}
