namespace Glimmerock.Avatar.Snapshots;

/// <summary>Hears how a request for a picture ended.</summary>
public delegate void SnapshotCallback(bool ok, int id, Sprite? sprite);
