/*
 * Guards the rule that one failing subscriber must not stop the others. The first test shows it at
 * work on the loading service; the second uses reflection to look through the game's assembly for
 * fields that hold a plain Rx subject and lists them in its failure message.
 */
using System.Reflection;
using Glimmerock.Frame.Startup;

namespace Glimmerock.Tests;

public sealed class GuardedSubjectTests : EngineTest
{
    [Fact]
    public void A_subscriber_that_throws_keeps_neither_the_later_subscribers_nor_the_start_from_going_on()
    {
        var loading = new LoadingService();
        List<string> heard = [];
        var loaded = false;
        // This one subscribes first, so its exception comes before the listening subscriber has
        // had its turn.
        using var failing =
            loading.OnNewModuleStartLoading.Subscribe(name => throw new InvalidOperationException($"bar: {name}"));
        using var listening = loading.OnNewModuleStartLoading.Subscribe(heard.Add, () => heard.Add("done"));
        using var waiting = loading.OnLoadModules.Subscribe(_ => loaded = true);

        loading.LoadNewModule("Language");
        loading.LoadNewModule("Settings");
        loading.EndLoading();

        Assert.Equal(["Language", "Settings", "done"], heard);
        Assert.True(loaded);
        var errors = TakeErrors();
        // One error for each of the two module names. Completion adds none, since the failing
        // subscriber has no handler for it.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains("bar: ", error));
    }

    /// <summary>A raw subject lets one subscriber's exception past the others, so live code holds none.</summary>
    [Fact]
    public void Live_code_keeps_no_unguarded_subject()
    {
        const BindingFlags fields = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        Type[] raw = [typeof(Subject<>), typeof(BehaviorSubject<>), typeof(ReplaySubject<>), typeof(AsyncSubject<>)];
        var dormant = DormantCodeTests.DormantTypeNames();
        // Dormant types and ReactiveProperty itself are exempt. Private fields of a base class
        // aren't returned for a derived type, but they turn up when the base type is scanned in
        // its turn.
        var found = typeof(GameModules).Assembly.GetTypes()
            .Where(type => !dormant.Contains(DormantCodeTests.NameOf(type)) && type != typeof(Frame.Common.ReactiveProperty<>))
            .SelectMany(type => type.GetFields(fields).Select(field => (type, field)))
            .Where(pair => IsRaw(pair.field.FieldType, raw))
            .Select(pair => $"{pair.type.FullName}.{pair.field.Name}")
            .ToList();

        Assert.True(found.Count == 0, "Unguarded subjects:\n" + string.Join('\n', found));
    }

    /// <summary>
    /// Looks inside type arguments too: in Dictionary&lt;string, Subject&lt;int&gt;&gt; the
    /// dictionary isn't raw, but its second argument is, so the field is reported. A type that
    /// isn't generic ends the search.
    /// </summary>
    static bool IsRaw(Type type, Type[] raw) =>
        type.IsGenericType && (raw.Contains(type.GetGenericTypeDefinition())
            || type.GetGenericArguments().Any(argument => IsRaw(argument, raw)));
}
