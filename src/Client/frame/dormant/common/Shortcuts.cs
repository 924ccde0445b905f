namespace Glimmerock.Frame.Dormant.Common;

/// <summary>A developer's list of the assets they open most. The game never reads it.</summary>
public sealed record Shortcuts(IReadOnlyList<string> guids);
