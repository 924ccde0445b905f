namespace Glimmerock.Net.Dormant;

/// <summary>Marks the label on which a scene would explain a disconnection.</summary>
public sealed class DisconnectError : Component
{
    public required Label text { get; init; }
}
