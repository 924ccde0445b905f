using System.Text.Json.Nodes;

namespace Glimmerock.Server.Tests;

/// <summary>An HTTP reply.</summary>
public sealed record Answer(int Status, string Text)
{
    /// <summary>The identity protocol's error code, which may be followed by " : " and an explanation.</summary>
    public string? Error => ((string?)JsonNode.Parse(Text)?["error"]?["message"])?.Split(" : ")[0];

    public JsonNode Ok()
    {
        Assert.True(Status == 200, $"{Status} {Text}");
        return JsonNode.Parse(Text)!;
    }
}
