namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>The music of the part of an area whose mask has this colour.</summary>
public sealed record ColourMusic(string trackId, Color color);
