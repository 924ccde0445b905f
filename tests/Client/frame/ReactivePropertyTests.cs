/*
 * Shows that ReactiveProperty shields a change and its later subscribers from one that throws,
 * logging the exception instead.
 */
using Glimmerock.Frame.Common;

namespace Glimmerock.Tests;

public sealed class ReactivePropertyTests : EngineTest
{
    [Fact]
    public void A_subscriber_that_throws_keeps_neither_the_change_nor_the_later_subscribers_from_happening()
    {
        var name = new ReactiveProperty<string>("Ada");
        List<string> heard = [];
        using var failing = name.Subscribe(value => throw new InvalidOperationException($"first subscriber: {value}"));
        using var listening = name.Subscribe(heard.Add);

        name.Value = "Bob";

        Assert.Equal("Bob", name.Value);
        // Subscribing delivers the current value at once, so "Ada" comes before the change. The
        // failing subscriber therefore throws twice, which gives two errors.
        Assert.Equal(["Ada", "Bob"], heard);
        var errors = TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains("first subscriber", error));
    }
}
