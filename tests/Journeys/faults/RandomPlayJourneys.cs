namespace Glimmerock.Journeys;

/// <summary>A random player, with replies delayed at random, let loose in each live scene.</summary>
public class RandomPlayJourneys : Journey
{
    /// <summary>
    /// For a longer hunt, set GLIMMEROCK_RANDOM_SEED; GLIMMEROCK_RANDOM_REPORT names a file to add what was pressed to.
    /// </summary>
    static int Seed => int.TryParse(Environment.GetEnvironmentVariable("GLIMMEROCK_RANDOM_SEED"), out var seed) ? seed : 1;

    [Theory]
    [InlineData("sign-in")]
    [InlineData("editor and tutorial")]
    [InlineData("plaza")]
    [InlineData("house")]
    [InlineData("edit mode")]
    [InlineData("minigames")]
    public async Task Nothing_throws_and_no_overlay_stays_up(string start)
    {
        var game = Launch("player", "--slow-replies", "--width", "0");

        // The game logs what it or the world refuses a random player, and timing decides what that is. Exceptions are the faults.
        game.AllowErrors("");
        await (start switch
        {
            "sign-in" => game.UntilLoginScreen(),
            "editor and tutorial" => game.SignInAsMember("Ana", savedLook: false),
            "house" or "edit mode" => game.EnterOwnHouse("Ana"),
            _ => game.EnterPlaza("Ana"),
        });
        if (start == "plaza")
            await Launch("other", "--width", "0").EnterPlaza("Ben");
        if (start == "minigames")
            await game.Click("BtnGoMinigames");
        if (start == "edit mode")
        {
            // One piece stands in the room to be held and moved, and another is on its way in.
            foreach (var (at, steps) in new[] { ("0,-2", new[] { "PlacePiece", "ConfirmBuy" }), ("2,-2", []) })
            {
                foreach (var target in new[] { "BrtnFurnitures", "Type0", "Chair_Stool", $"world:{at}" }.Concat(steps))
                    await game.Click(target);
            }
        }

        await game.Ask("seed", Seed);
        await game.Do("play-at-random", Seed + start.Length, 300);
        var log = await game.Log();
        if (Environment.GetEnvironmentVariable("GLIMMEROCK_RANDOM_REPORT") is { } report)
            File.AppendAllLines(report, log.Split('\n').Where(line => line.Contains("Random play")).Prepend($"{start} {Seed}"));
        Assert.DoesNotContain(log.Split("[Error] "), entry => entry.Contains("\n   at ") && !IsRefusal(entry));
    }

    static bool IsRefusal(string entry) =>
        entry.StartsWith($"{typeof(HttpRequestException)}: HTTP error", StringComparison.Ordinal) && entry.Contains("HTTP/1.1 4");
}
