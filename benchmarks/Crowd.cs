namespace Glimmerock.Benchmarks;

/// <summary>Bots that stroll about the start room, in a process of their own. Its input is a head count, or "bustle".</summary>
static class Crowd
{
    public static async Task Serve(WorldAddress world)
    {
        var (present, next, isBustling) = (new List<Bot>(), 0, false);
        async Task<Bot> Newcomer()
        {
            var number = Interlocked.Increment(ref next);
            var bot = Bot.Alone(world, number);
            await bot.Arrive(number);
            _ = Stroll(bot);
            return bot;
        }

        async Task Bustle()
        {
            for (var turn = 0; isBustling; turn++)
            {
                var saying = TextBenchmark.Sayings[turn % TextBenchmark.Sayings.Length];
                await present[turn % present.Count].Send("message",
                    new { content = saying, username = "", usernameColor = "7B4DFFFF" });
                if (turn % 4 == 0)
                {
                    present[0].Dispose();
                    present = [.. present.Skip(1), await Newcomer()];
                }

                await Task.Delay(250);
            }
        }

        var bustle = Task.CompletedTask;
        while (await Console.In.ReadLineAsync() is { } line)
        {
            isBustling = line == "bustle";
            if (isBustling)
            {
                bustle = Bustle();
                continue;
            }

            await bustle;
            while (present.Count < int.Parse(line))
                present.AddRange(await Task.WhenAll(Enumerable.Range(0, Math.Min(8, int.Parse(line) - present.Count))
                    .Select(_ => Newcomer())));
        }
    }

    /// <summary>From one side to the other, so that the bot is still walking when it is sent on.</summary>
    static async Task Stroll(Bot bot)
    {
        for (var side = Random.Shared.Next(2); ; side++)
        {
            await bot.Move(((side % 2 * 2) - 1) * (3 + (4 * Random.Shared.NextDouble())) + 2, -4 * Random.Shared.NextDouble());
            await Task.Delay(Random.Shared.Next(2000, 3000));
        }
    }
}
