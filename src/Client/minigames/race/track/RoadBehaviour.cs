namespace Glimmerock.Minigames.Race.Track;

/// <summary>Clears the scenery that a winding road has been laid over. It starts when the road has its surface.</summary>
public sealed class RoadBehaviour : Component
{
    public const string GrassTag = "Grass";

    public required Mesh Surface { get; init; }

    protected override void OnStarted() => Run(ClearTheRoad());

    IEnumerator<Wait> ClearTheRoad()
    {
        var RGM = this.GetInParents<RacingMinigameGameplayManager>();
        yield return Wait.While(() => RGM is { raceStarted: true });
        yield return Wait.Seconds(1);

        var ground = Owner.Add(new GroundVolume(Surface));
        ground.Entered += static box =>
        {
            if (box.Owner.Tag == GrassTag)
                box.Owner.Destroy();
        };
        yield return Wait.Seconds(1);

        ground.Enabled = false;
    }
}
