namespace Glimmerock.Engine;

/// <summary>
/// What kind of thing an object is to cameras and physics queries. An object has one; a filter combines several.
/// </summary>
[Flags]
public enum Layer
{
    None = 0,
    Default = 1 << 0,
    UI = 1 << 1,
    Wall = 1 << 2,
    Furniture = 1 << 3,
    Ground = 1 << 4,
    Snapshot = 1 << 5,
    Preview = 1 << 6,
    All = ~0,
}
