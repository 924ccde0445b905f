namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>Lists the seats once, a second after it starts; so each area gets a new one.</summary>
public sealed class ChairsManager : FirstInScene<ChairsManager>
{
    const float Reach = 100_000;

    IReadOnlyList<Chair> chairList = [];

    /// <summary>With none in reach, the first.</summary>
    public Chair? GetClosestChair(Vector2 destination) =>
        Chair.Nearest(chairList, static chair => chair.GetSitpoint(), destination) is not { } nearest ? null
        : Vector2.Distance(nearest.GetSitpoint(), destination) < Reach ? nearest
        : chairList[0];

    protected override void OnStarted() => After(Wait.Seconds(1), () => chairList = [.. Chair.Present]);
}
