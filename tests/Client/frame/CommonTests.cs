/*
 * Covers small helpers that share no state: optional request fields, dates, colours, a graph
 * stored as edges, a cache and feature flags.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

public sealed class CommonTests
{
    [Fact]
    public void Only_texts_that_say_something_reach_a_request()
    {
        // Null and empty texts add no field at all, rather than a null or empty one.
        var body = new JObject();
        foreach (var (field, text) in new[] { ("null", null), ("empty", ""), ("name", "Sam") })
            text.ToMaybeString().SetOnField(body, field);

        Assert.Equal(["name"], body.Properties().Select(property => property.Name));
        Assert.Matches(@"^2021-03-05T14:07:09\.5000000[+-]\d\d:\d\d$",
            new Maybe<DateTime>(new DateTime(2021, 3, 5, 14, 7, 9, 500)).ToISO().Value);
    }

    [Fact]
    public void A_colour_is_its_first_six_digits()
    {
        // The last two digits, 12, are dropped; a leading # or fewer than six digits throws.
        Assert.Equal(Color.Rgb(0xFF8000), GameObjectUtils.HexToColor("ff800012"));
        Assert.All(["#FF8000", "FF80"], text => Assert.ThrowsAny<SystemException>(() => GameObjectUtils.HexToColor(text)));
    }

    [Fact]
    public void Removing_a_vertex_takes_its_edges_out_of_the_stored_form()
    {
        var graph = new SerializableGraph { edges = { new("a", "loop", "a"), new("a", "go", "b"), new("b", "on", "c") } };
        graph.Deserialize();
        // AddUniqueVertex hands back the existing "a". Removing it drops its loop and its edge to
        // "b", which must also vanish from b's inGoing.
        graph.RemoveVertex(graph.AddUniqueVertex("a"));

        Assert.Equal([new SerializedEdge("b", "on", "c")], graph.edges);
        Assert.Empty(graph.AddUniqueVertex("b").inGoing);
    }

    [Fact]
    public async Task The_cache_asks_once_and_tells_late_subscribers_too()
    {
        var calls = 0;
        using var cache = SmartCacheFactory.SmartCache((string key) => Observable.Return($"{key}{++calls}"));

        // The second wait for "a" gives a1 again, not a2, so the source ran once per key.
        Assert.Equal(["a1", "a1", "b2"], [await cache["a"], await cache["a"], await cache["b"]]);
        Assert.False(await new LocalFeatureService()["unknown"]);
    }
}
