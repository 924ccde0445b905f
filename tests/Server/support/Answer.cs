using System.Text.Json.Nodes;

namespace Glimmerock.Server.Tests;

/// <summary>An HTTP reply, with the wait that a refusal names, in seconds.</summary>
public sealed record Answer(int Status, string Text, string? RetryAfter = null)
{
    /// <summary>The identity protocol's error code, which may be followed by " : " and an explanation.</summary>
    public string? Error => ((string?)JsonNode.Parse(Text)?["error"]?["message"])?.Split(" : ")[0];

    /// <summary>Passes if this is the answer to a change that the disk refused, which says so and when to come back.</summary>
    public void AssertCannotWrite()
    {
        Assert.Equal((503, "60"), (Status, RetryAfter));
        Assert.Contains("disk is full or read-only", Text, StringComparison.Ordinal);
    }

    public JsonNode Ok()
    {
        Assert.True(Status == 200, $"{Status} {Text}");
        return JsonNode.Parse(Text)!;
    }
}
