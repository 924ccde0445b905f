namespace Glimmerock.Journeys;

public sealed class WritingJourneys : Journey
{
    const string Message = "שלום 12 עד 🙂 مرحبا 你好 안녕 สวัสดี नमस्ते ❤️👍 ok";

    [Theory]
    [InlineData("en", "Zoë")]
    [InlineData("es", "Núñez")]
    [InlineData("pt", "Ωμέγα")]
    [InlineData("tr", "İrmak")]
    public async Task Every_script_and_emoji_that_a_player_writes_is_drawn(string language, string name)
    {
        var players = await Task.WhenAll(
            Launch("zoe", "--language", language).EnterPlaza(name), Launch("sema", "--language", language).EnterPlaza("Сёма"));
        var (zoe, sema) = (players[0], players[1]);
        await sema.StandAt("1.5,-2.5", zoe);
        await zoe.StandAt("4.5,-2.5", sema);

        // A label's plain text leaves out the selector that asks for the emoji form of the heart: it takes no room.
        await zoe.Say(Message);
        var shown = Message.Replace("\ufe0f", "", StringComparison.Ordinal);
        await sema.Until($"*{shown}");
        await zoe.Until($"*{shown}");
        await sema.Screenshot($"social/scripts-{language}");
        await zoe.Screenshot($"social/scripts-own-{language}");

        await sema.Click("CloseChat");
        await sema.OpenCardOf(zoe);
        await sema.Until("AddFriend");
        await sema.Screenshot($"social/scripts-card-{language}");

        // A private conversation goes through other labels: its title, its log and the field that it is written in.
        await sema.Click("PrivateChat");
        await sema.Until($"ChatTitle/{name}");
        await sema.Fill("Message", "🎉 שלום!");
        await sema.Key("Enter");
        await sema.Until("PrivateLog/*🎉 שלום!");
        await sema.Fill("Message", "你好 😀");
        await sema.Screenshot($"social/scripts-private-{language}");
    }
}
