namespace Glimmerock.Minigames.Jump;

/// <summary>One game: builds the tower, a platform a frame, and flies the rival rocket.</summary>
public sealed class SpaceJumpGameplayManager : Component
{
    const float CoinHeight = 1.5f;
    const float LowestExtraCoin = 20;

    public required Template platformPrefab { get; init; }
    public required Template platformJumpPrefab { get; init; }
    public required Template coinPrefab { get; init; }
    public required SceneObject AI { get; init; }
    public required SceneObject Gradient { get; init; }
    public required FinishLineSpaceJump FinishLineScript { get; init; }
    public required SceneObject PlatformsParent { get; init; }

    /// <summary>Two platforms can lie twice the largest gap apart, and a normal jump has to clear that.</summary>
    public required float maxSpaceBetweenPlatforms { get; init; }

    public required float minSpaceBetweenPlatforms { get; init; }
    public required float minXArea { get; init; }
    public required float maxXArea { get; init; }

    /// <summary>In units a physics step.</summary>
    public required float aiMinSpeed { get; init; }

    public required float aiMaxSpeed { get; init; }
    public float chanceForSpecialPlatform1In { get; init; } = 5;
    public float chanceForCoinPerPlatformSpawned1In { get; init; } = 10;
    public float firstPlatformHeight { get; init; } = 5;
    public float levelYUnitsHeight { get; init; } = 100;
    public int minCoinAmount { get; init; } = 3;
    public int maxCoinAmount { get; init; } = 10;
    public SpaceJumpMinigame? spaceJumpMinigame { get; set; }

    SceneObject FinishLine => FinishLineScript.Owner;

    float AnyGap => Rng.Range(minSpaceBetweenPlatforms, maxSpaceBetweenPlatforms);

    float AnyX => Rng.Range(minXArea, maxXArea);

    public IEnumerator<Wait> InitializeAI()
    {
        var speed = Rng.Range(aiMinSpeed, aiMaxSpeed);
        var goal = AI.Position with { Y = firstPlatformHeight + levelYUnitsHeight + 15 };
        while (AI.Position != goal)
        {
            yield return Wait.PhysicsStep;
            AI.Position = Maths.MoveTowards(AI.Position, goal, speed);
        }
    }

    protected override void OnStarted() => Run(Generate());

    static bool OneIn(float chances) => (int)Rng.Range(0, chances) == 1;

    IEnumerator<Wait> Generate()
    {
        Gradient.LocalScale = Gradient.LocalScale with { Y = (levelYUnitsHeight + 80) / 20 };
        Run(InitializeAI());
        FinishLineScript.miniGame = spaceJumpMinigame;

        // The first is always just to the right of the start.
        Place(platformPrefab, AnyGap, firstPlatformHeight);
        var (height, coins) = (firstPlatformHeight, 0);
        while (height < levelYUnitsHeight)
        {
            var (gap, x) = (AnyGap, AnyX);
            height += gap;
            Place(OneIn(chanceForSpecialPlatform1In) ? platformJumpPrefab : platformPrefab, x, height + gap);
            if (OneIn(chanceForCoinPerPlatformSpawned1In) && coins < maxCoinAmount)
            {
                Place(coinPrefab, x, height + gap + CoinHeight);
                coins++;
            }

            yield return Wait.NextFrame;
        }

        for (; coins < minCoinAmount; coins++)
        {
            Place(coinPrefab, AnyX, Rng.Range(LowestExtraCoin, levelYUnitsHeight) + CoinHeight);
            yield return Wait.NextFrame;
        }

        FinishLine.Position = FinishLine.Position with { Y = height + (2 * maxSpaceBetweenPlatforms) };
    }

    void Place(Template template, float x, float y) => Scenes.Add(template.Build().At(x, y), PlatformsParent);
}
