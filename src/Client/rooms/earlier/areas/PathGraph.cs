namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>Makes a baked walk grid the one that is walked on, while it is on. Without data, everyone walks straight.</summary>
public sealed class PathGraph : Component
{
    WalkGrid? grid;

    public byte[]? CachedStartup { get; set; }

    protected override void OnEnabled() =>
        WalkGrid.Active = grid = CachedStartup is null ? null : WalkGrid.FromBytes(CachedStartup);

    protected override void OnDisabled()
    {
        if (WalkGrid.Active == grid)
            WalkGrid.Active = null;
    }
}
