/*
 * Plays Space Jump from the start of a tower to the payment of its gold. The constructor spawns
 * the controls and the game and records each gold amount in payments, so a test can check both how
 * much was paid and how often. Player and Tower are looked up anew at each use, because a tower
 * exists only while a game is on. Some tests steer with keys or a pilot, others set positions
 * directly to bring about a finish or a pickup.
 */
using Glimmerock.Playtest;

namespace Glimmerock.Tests;

public class SpaceJumpTests : SignedInTest
{
    readonly SpaceJumpMinigame game;
    readonly List<int> payments = [];

    public SpaceJumpTests()
    {
        Injection.Register(Stub.Of<ILanguage>(_ => "text"));
        Injection.Register(Stub.Of<IAvatarEndpoints>(_ => null));
        User.OnGoldUpdate += (_, amount) => payments.Add(amount);
        Spawn(MinigameControlsLayout.Build());
        game = Spawn(SpaceJumpLayout.Build());
        Step();
    }

    static PlayerSpaceJump Player => Scenes.Find<PlayerSpaceJump>()!;

    static SpaceJumpGameplayManager Tower => Scenes.Find<SpaceJumpGameplayManager>()!;

    [Theory]
    [InlineData(float.MaxValue, 6)]
    [InlineData(0, 3)]
    public void Every_tower_can_be_climbed_and_a_bold_player_wins(float mostHeight, int leastPay)
    {
        for (var seed = 0; seed < 12; seed++)
        {
            Rng.Seed(seed);
            // Builds the next tower, so the seed has to be set before it.
            game.Replay();
            Pass(1);
            Assert.InRange(Scenes.FindAll<SpaceJumpCoin>().Count, 3, 10);
            Player.Run(JumpPilot.Play(Player, mostHeight));

            for (var second = 0; second < 120 && !game.replayMenu.IsActive; second++)
                Pass(1);

            Assert.True(game.replayMenu.IsActive, $"Tower {seed} was not finished.");
            Assert.InRange(int.Parse(game.coinsEarnedText.Text), leastPay, 6);
        }

        Assert.Equal(12, payments.Count);
    }

    /// <summary>
    /// After 60 idle seconds the other climber has won and the base pay is 3; after 1 second the
    /// player is first and gets 6. The bonus of 2 comes on top, so the payments are 5 and 8.
    /// </summary>
    [Theory]
    [InlineData(60, 3)]
    [InlineData(1, 6)]
    public void Whoever_crosses_the_line_first_wins_and_the_gold_is_paid_once(float idleSeconds, int pay)
    {
        game.StartGame();
        Pass(idleSeconds);
        Assert.Empty(payments);
        SpaceJumpValues.Bonus = 2;

        Player.Owner.Position = Tower.FinishLineScript.Owner.Position;
        Step(2);
        // The second arrival comes two steps after the player's and must not cause another
        // payment.
        Tower.AI.Position = Tower.FinishLineScript.Owner.Position;
        Pass(10);

        Assert.Equal([pay + 2], payments);
        Assert.Null(Scenes.Find<SpaceJumpGameplayManager>());
    }

    [Fact]
    public void A_coin_counts_once_and_an_abandoned_game_pays_nothing_now_or_later()
    {
        game.StartGame();
        Pass(1);
        var coin = Scenes.Find<SpaceJumpCoin>()!.At(-10, 50);
        // Onto the coin, 20 units above it, and back onto it: the second touch must leave the
        // bonus at 1.
        foreach (var place in new[] { coin.Owner.Position, new Vector3(-10, 70, 0), coin.Owner.Position })
        {
            Player.Owner.Position = place;
            Step(2);
        }

        Assert.Equal(1, SpaceJumpValues.Bonus);
        game.GoMenu();
        game.StartGame();

        Assert.Equal((0, 0), (SpaceJumpValues.Bonus, payments.Count));
    }

    [Theory]
    [InlineData(false, 5.6f)]
    [InlineData(true, 7.5f)]
    public void Steering_into_a_bounce_jumps_higher_and_without_a_sensor_tilt_means_the_keys(bool steersOn, float height)
    {
        game.SetTilt(true);
        game.StartGame();
        Step(2);
        // Without platforms the bounce comes from the floor, so both cases measure from the same
        // level.
        Tower.PlatformsParent.SetActive(false);
        Player.Owner.Position = Player.Owner.Position with { X = 8 };
        InputQueue.PressKey(Key.Left);
        Pass(0.8f);
        // Both cases move left for the same 0.8 seconds; only whether the key is still down at the
        // bounce differs.
        if (!steersOn)
            InputQueue.ReleaseKey(Key.Left);

        var body = Player.Require<Body>();
        StepUntil(() => body.Velocity.Y > 0);
        var floor = Player.Owner.Position.Y;
        // Upward speed falls to zero at the top of the jump, so the height is read there, with
        // 0.25 of tolerance.
        StepUntil(() => body.Velocity.Y <= 0);

        Assert.Equal(height, Player.Owner.Position.Y - floor, 0.25f);
    }

    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Left)]
    public void Steering_all_the_way_stops_short_of_the_gauge_and_the_pad(Key key)
    {
        game.StartGame();
        Step(2);
        InputQueue.PressKey(key);
        Pass(5);

        var gauge = Scenes.Find<ClimbMeter>()!.ClimberMark.Parent!.Box.WorldRect;
        var x = Camera.Main!.WorldToScreen(Player.Owner.Position).X;
        // One range serves both keys: steering left tests its lower end, steering right its upper
        // end, 60 short of the gauge.
        Assert.InRange(x, 200, gauge.Left - 60);
    }

    [Fact]
    public void Leaving_the_game_brings_back_the_main_button_and_never_the_second()
    {
        var controls = MinigameInputManager.Singleton!;
        Assert.Equal((false, false), (controls.PrimaryImage.Owner.IsActive, controls.SecondaryImage.Owner.IsActive));
        // Switching the game's object off stands for leaving it, and must bring back the main
        // button alone.
        game.Owner.SetActive(false);
        Assert.Equal((true, false), (controls.PrimaryImage.Owner.IsActive, controls.SecondaryImage.Owner.IsActive));
    }
}
