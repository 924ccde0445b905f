namespace Glimmerock.Snapshots;

/// <summary>Holds a picture for code to fetch.</summary>
public sealed class SnapshotGenericSprite : SnapshotHolder;
