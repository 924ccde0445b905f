namespace Glimmerock.PlayerRoom.Delivery;

/// <summary>One area of the earlier rooms.</summary>
public sealed class RoomData : IFindableItem
{
    public required string roomId { get; init; }
    public string roomName { get; init; } = "";
    public string musicClipKey { get; init; } = "";

    /// <summary>Of zones with like colours, the first counts.</summary>
    public IReadOnlyList<ColourMusic> musicPerArea { get; init; } = [];

    public Sprite? background { get; init; }

    /// <summary>Never drawn. Items may stand where it is red, and its other colours mark the music zones.</summary>
    public Sprite? mask { get; init; }

    public Sprite? thumbnail { get; init; }
    public bool publicArea { get; init; }

    public string Id => roomId;
}
