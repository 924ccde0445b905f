/*
 * Walks one client through the cards and boxes of friendship, reporting and blocking in a given
 * language, against a player with a long name. Every screen reached is photographed and checked
 * for overflowing or unfinished text, and at the end the world's database is read to confirm what
 * the clicks stored.
 */
using Microsoft.Data.Sqlite;

namespace Glimmerock.Journeys;

public sealed class SocialScreensJourneys : Journey
{
    /// <summary>
    /// Twenty characters with no space at which a line could break.
    /// </summary>
    const string LongName = "Maximiliana_Wonderly";

    [Theory]
    [InlineData("tr")]
    [InlineData("pt")]
    public async Task Every_card_and_box_fits_the_longest_name_and_the_world_keeps_the_report_and_the_block(string language)
    {
        // WhenAll keeps the order of its arguments, so the first player is Ada, the only one
        // launched in the tested language.
        var players = await Task.WhenAll(Launch("a", "--language", language).EnterPlaza("Ada"), Launch("b").EnterPlaza(LongName));
        var (ada, other) = (players[0], players[1]);
        await other.StandAt("1.5,-2.5", ada);
        await ada.StandAt("4.5,-2.5", other);

        async Task Look(string screen)
        {
            await ada.Screenshot($"social/{language}/{screen}");
            Assert.Equal("", await ada.Do("overflows"));
            Assert.DoesNotContain(await ada.Texts(), text => text.Contains("Error Key:") || text.Contains("{0}"));
        }

        // Waits for the named screen before checking it, so a step such as AddFriend,
        // ConfirmAddBox never inspects the screen it is leaving.
        async Task Through(params (string Button, string Screen)[] steps)
        {
            foreach (var (button, screen) in steps)
            {
                await ada.Click(button);
                await ada.Until(screen);
                await Look(screen);
            }
        }

        await ada.OpenCardOf(other);
        await ada.Until("AddFriend");
        await Look("Stranger");
        await Through(("AddFriend", "ConfirmAddBox"));
        await ada.Click("Cancel");
        await ada.Click("ProfileCard/Close");

        await other.OpenCardOf(ada);
        await other.Click("AddFriend");
        await other.Click("ConfirmAdd");
        await ada.Until("BtnAvatar/1");
        await Through(("BtnAvatar", "ToFriends"), ("ToFriends", "RequestRow"), ("RequestRow/Name", "AcceptRequest"),
            ("AcceptRequest", "Unfriend"), ("Unfriend", "UnfriendBox"));
        // The friendship is kept here, so the zero friendships counted below come from the block.
        await ada.Click("Cancel");
        await Through(("Report", "StartReportBox"), ("ReportAccount", "ReasonBox"), ("Other", "OtherReasonBox"),
            ("OtherReasonBox/Close", "ReasonBox"), ("Spam", "AlsoBlockBox"), ("AlsoBlock", "BlockedBox"));

        // Without pooling, disposing the connection really closes the database file.
        await using var database =
            new SqliteConnection($"Data Source={Path.Combine(DataFolder, "world", "world.db")};Pooling=False");
        await database.OpenAsync();
        // Joins the reason, the number of blocks and the number of friendships into one text. With
        // no report there is no row, the result is null and the check fails.
        await using var query = new SqliteCommand(
            "SELECT reason || ' ' || (SELECT count(*) FROM blocks) || ' ' || (SELECT count(*) FROM friendships) FROM reports",
            database);
        Assert.Equal("spam 1 0", await query.ExecuteScalarAsync());
    }
}
