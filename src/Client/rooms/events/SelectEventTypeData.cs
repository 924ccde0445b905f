namespace Glimmerock.Rooms.Events;

/// <summary>A kind of event that a player can host.</summary>
/// <param name="Index">What the backend knows it by.</param>
/// <param name="TextEvent">Its name, translated.</param>
public sealed record SelectEventTypeData(int Index, string TextEvent);
