/*
 * Assembles the track's objects and leaves the laying of segments to RacingMinigameTrackManager.
 * Build gives the manager and the Road the same three lane objects, so the paths that the manager
 * fills are those the karts receive. Segment, Booster, Puddle and Coin are handed over as prefabs,
 * from which the manager creates what it places. The goal is made once and moved into place when
 * the track is finished.
 */
using static Glimmerock.Minigames.Race.Track.RacingPowerUp;

namespace Glimmerock.Minigames.Race.Track;

/// <summary>What a track is made of: segments, items, the goal and the road.</summary>
static class TrackLayout
{
    /// <summary>
    /// Measured along Z: the lane nodes lie at 22 and the next segment begins at 44.
    /// </summary>
    const float SegmentLength = 44;

    // Where the track crosses itself, the later road then lies just over the earlier one instead of flickering through it.
    const float SegmentRise = 0.012f;

    public static RacingMinigameTrackManager Build()
    {
        GeneratePathExample Lane(RacingPath lane) => new(lane) { closedLoop = false };
        var road = new Road
        {
            pathCreatorLeft = Lane(RacingPath.Left),
            pathCreatorMid = Lane(RacingPath.Mid),
            pathCreatorRight = Lane(RacingPath.Right),
        };
        // Both serve twice, as properties that the manager reads and as children of the Track
        // object.
        var (first, goal) = (new SceneObject("FirstWaypoint"), Goal());

        // Headings are eighths of a turn, so heading 2 stands at 90 degrees and 7 at 315. The
        // manager looks entries up with First, which throws if none matches, so a new heading or
        // item type needs an entry here. RoadCreator reads road.Owner only when called, after
        // With(road) has attached the road.
        return new RacingMinigameTrackManager
        {
            FirstWaypoint = first, Goal = goal, LeftPath = road.pathCreatorLeft,
            MidPath = road.pathCreatorMid, RightPath = road.pathCreatorRight,
            WaypointsPrefabs = [.. Enum.GetValues<PathTurnType>()
                .Select(heading => new PathWaypoint(new(Segment), heading, (int)heading * 45))],
            RacePowerupList = [new(new(Booster), PowerUpType.SpeedUp), new(new(Puddle), PowerUpType.SpeedDown),
                new(new(Coin), PowerUpType.Coin)],
            RoadCreator = path => Scenes.Add(RoadModel.Along(path), road.Owner),
        }.OnObject("Track", first, goal).With(road);
    }

    static WaypointRacingGame Segment()
    {
        // Sides -1, 0 and 1 give X values of -3.2, 0 and 3.2. The goal is set on the last middle
        // node, so it stands half a segment before the track's end.
        SceneObject Node(string name, int side) => new SceneObject(name).At(side * Road.LaneWidth, 0, SegmentLength / 2);
        // Each segment begins at the finalPivot of the one before, so the rise adds up: the
        // eleventh lies 0.12 above the first.
        var segment = new WaypointRacingGame
        {
            leftPathNode = Node("Left", -1), midPathNode = Node("Mid", 0), rightPathNode = Node("Right", 1),
            finalPivot = new SceneObject("FinalPivot").At(0, SegmentRise, SegmentLength),
            grassSprites = [Art.Get("minigames/tuft_grass"), Art.Get("minigames/tuft_daisies"),
                Art.Get("minigames/tuft_poppies")],
            grassSpriteRenderers = [.. Enumerable.Range(0, 16)
                .Select(i => Planted(new SpriteRenderer().OnObject("Tuft"), i, 7.5f, 16))],
        };
        // Trees start at 10, outside the 8.5 that RoadModel clears beside a straight road. Tufts
        // start at 7.5, so some are cleared even there.
        var trees = Enumerable.Range(0, 12)
            .Select(i => Planted(RaceScenery.Small().Scaled(Rng.Range(0.8f, 1.25f)), i, 10, 24, turned: true));
        var landmarks = Enumerable.Range(0, 3).Select(i => Planted(RaceScenery.Large(), i, 24, 46, turned: true));
        // As children, the nodes and scenery move and turn with the segment when PlaceSegment sets
        // its position and angle.
        return segment.OnObject("Segment",
            [segment.leftPathNode, segment.midPathNode, segment.rightPathNode, segment.finalPivot,
                .. segment.grassSpriteRenderers, .. trees, .. landmarks]);
    }

    /// <summary>Somewhere beside the segment, on either side in turn. The road clears away whatever it bends over.</summary>
    static T Planted<T>(T plant, int index, float nearest, float farthest, bool turned = false) where T : ISceneNode => plant
        .At(Rng.Range(nearest, farthest) * (index % 2 == 0 ? 1 : -1), -0.1f, Rng.Range(0, SegmentLength))
        .Set(placed => placed.Owner.LocalEuler = new Vector3(0, turned ? Rng.Range(0, 360) : 0, 0))
        .Tagged(RoadBehaviour.GrassTag).With(new BoxVolume(Vector3.One));

    /// <summary>
    /// It has no BasicPathFollower, so PlaceItem skips SetPaths and the coin stays as placed on its
    /// node.
    /// </summary>
    static SceneObject Coin() => new SceneObject("Coin",
            SpriteRenderer.Of("minigames/coin").At(0, 1.2f).Scaled(2).With(Motion.Bob(new Vector2(0, 0.15f), 1.2f)),
            MeshRenderer.Of("Shadow", KartModel.Shadow, KartModel.ShadowMaterial).Scaled(0.45f, 1, 0.3f).Set(KartModel.LayOnRoad))
        .Tagged(Tags.Coin).With(new BoxVolume(new Vector3(1.4f, 4, 1.4f)), new RacingGameCoin());

    static SceneObject Booster()
    {
        var pad = MeshRenderer.Of("Arrows", RaceScenery.BoosterArrows);
        // The sine makes one full wave in 0.6: the factor is 1.05 at 0.15, 0.95 at 0.45 and 1
        // again at the end, so the loop has no jump.
        var animator = new Animator(new AnimationClip("Idle", 0.6f,
            time => pad.Scaled(1 + (0.05f * float.SinPi(time / 0.3f))), loops: true));
        // Half a wave, up to 1.5 at 0.15 and back to 1 at 0.3, where Idle takes over at the same
        // size. The trigger's name must match the one that Boost sets.
        animator.Base.AddState(new AnimationClip("Pick", 0.3f, time => pad.Scaled(1 + (0.5f * float.SinPi(time / 0.3f)))),
            then: "Idle").OnTrigger("Pick", "Pick");
        return Item("SpeedUp", new RacingPowerUpSpeedUp { SpeedUp = 32, Duration = 1.2f, SpeedUpAnimator = animator },
            pad.With(animator));
    }

    static SceneObject Puddle()
    {
        var goo = MeshRenderer.Of("Goo", RaceScenery.Goo);
        Material[] colors = [.. new[] { Palette.Warn, Palette.Go, Palette.Brand.Lighter(0.2f) }.Select(color =>
            new Material(Material.Lit) { Color = color })];
        // Only the goo is given as Renderer, so the cone keeps its own material when OnStarted
        // picks a colour.
        return Item("SpeedDown", new RacingPowerUpSpeedDown { SpeedDown = 7, Renderer = goo, materialList = colors },
            goo, MeshRenderer.Of("Cone", RaceScenery.WarningCone));
    }

    /// <summary>An item is rolled onto its side when it is set on its lane; its model stays level whatever the roll.</summary>
    static SceneObject Item(string name, RacingPowerUp effect, params ISceneNode[] model) =>
        new SceneObject(name, new SceneObject("Model", model)
            .With(new Motion(static (level, _, _) => level.Rotation = Maths.Facing(level.Parent!.Forward))))
            .Tagged(Tags.PowerUp).With(new BoxVolume(new Vector3(1.8f)), effect, new BasicPathFollower());

    /// <summary>
    /// Waits 1000 below the track until Finish moves it. Its box is 12.8 wide against 9.6 for three
    /// lanes, so no lane passes beside it.
    /// </summary>
    static SceneObject Goal() => MeshRenderer.Of("Goal", RaceScenery.GoalArch).At(0, -1000)
        .Tagged(Tags.Goal).With(new BoxVolume(new Vector3(Road.LaneWidth * 4, 6, 1))).Owner;
}
