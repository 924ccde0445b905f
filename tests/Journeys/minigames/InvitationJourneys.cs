/*
 * Plays out race invitations between two friends, each in a window of their own: declined,
 * accepted, accepted too late, and refused by the world. TwoFriends brings both into the plaza and
 * waits until each lists the other; Race then takes them from a sent invitation to a match that
 * both have joined. The journeys differ mainly in what happens between sending and accepting, and
 * check that neither player is left waiting.
 */
using Microsoft.Data.Sqlite;

namespace Glimmerock.Journeys;

public class InvitationJourneys : Journey
{
    [Fact]
    public async Task A_friend_says_no_then_races_and_later_accepts_from_the_middle_of_another_game()
    {
        var (ana, ben) = await TwoFriends();
        GameClient[] both = [ana, ben];
        await ana.OpenRace();
        await ana.Click("Multiplayer");
        await ana.Fill("FriendFilter", "zz");
        await ana.UntilGone("FriendRow");
        await ana.Until("No friend goes by that name");
        // Two capitals find Ben: the filter ignores case and takes part of a name.
        await ana.Fill("FriendFilter", "BE");
        await ana.Click("FriendRow");
        await ana.Screenshot("minigames/invite-picker");
        await ana.Click("InviteFriend");
        await ben.Until("Ana has invited you to race!");
        Assert.StartsWith("<color=#7A1602>Ana</color>", await ben.Ask("invitation-markup"));
        await ben.Screenshot("minigames/invitation");
        await ben.Click("RejectInvitation");
        await ana.Until("Ben is not available.");

        // No row is clicked again before Race sends the invitation: the friend picked earlier is
        // still chosen.
        await ana.Click("InviteOtherFriend");
        var first = await Race(ana, ben);
        await Task.WhenAll(ana.ChooseKart("red"), ben.ChooseKart("green"));
        // Both must have started before Ben quits, so that he leaves a race under way and Ana wins
        // it by driving on alone.
        await Task.WhenAll(both.Select(game => game.Until("GO!")));
        await ben.Click("QuitRace");
        await ana.Do("keydown", "Up");
        await ana.UntilResults(won: true);
        await ana.Do("keyup", "Up");

        await ben.Click("BackToGames");
        await ben.Wait(0.5f);
        await ben.Key("Right");
        await ben.Click("SpaceJumpEntry");
        // Once the entry is gone Ben is inside the other game, which is where the next invitation
        // has to reach him.
        await ben.UntilGone("SpaceJumpEntry");
        await ana.Click("GoToMenu");
        await ana.Click("Multiplayer");
        // Race itself checks that both are in the same match; this adds that it is a new one and
        // not the race Ben quit.
        Assert.NotEqual(first, await Race(ana, ben));
    }

    [Fact]
    public async Task A_friend_who_accepts_after_the_inviter_has_gone_is_not_left_waiting()
    {
        var (ana, ben) = await TwoFriends();
        await ana.OpenRace();
        await ana.Click("Multiplayer");
        await ana.Click("FriendRow");
        await ana.Click("InviteFriend");
        await ben.Until("AcceptInvitation");
        // Ben's game stands still while Ana leaves, so that the invitation is still there for him
        // to accept.
        await ben.Do("pause");
        await ana.Click("GoBack");
        await ana.Click("BackToGames");

        await ben.Click("AcceptInvitation");

        await ben.Until("Ana has left the match.");
        await ben.Click("OnePlayer");
    }

    [Fact]
    public async Task An_accept_that_the_world_refuses_once_the_inviter_has_quit_says_so()
    {
        var (ana, ben) = await TwoFriends();
        await ana.OpenRace();
        await ana.Click("Multiplayer");
        await ana.Click("FriendRow");
        await ana.Click("InviteFriend");
        await ben.Until("AcceptInvitation");
        // Ana closes her whole game here, where before she only left the race's menu, so it is the
        // world that turns the accept down, with a 409.
        await ana.Quit();
        ben.AllowErrors("409 Conflict");
        // The world forgets a closed connection as soon as it reads the close, which a loaded machine may put off a little.
        await Task.Delay(TimeSpan.FromSeconds(2));

        await ben.Click("AcceptInvitation");
        await ben.Until("Ana is not available any more.");
        // The refusal must also take down the joining screen, or Ben would wait behind the
        // message.
        Assert.False(await ben.Sees("JoiningRace"));
        await ben.Do("hover", "GoneOk");
        await ben.Wait(2);
        await ben.Screenshot("minigames/invitation-gone");
        await ben.Click("GoneOk");
        await ben.Click("BackToRoom");
        await ben.UntilRoom("Plaza");
    }

    [Fact]
    public async Task An_invitation_that_the_world_refuses_ends_the_wait_at_once()
    {
        var (ana, ben) = await TwoFriends();
        await ana.OpenRace();
        await ana.Click("Multiplayer");
        await ana.Click("FriendRow");
        ana.AllowErrors("403 Forbidden");

        // The friendship ends from under the picker, as the friend's own unfriending would end it.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "world", "world.db")};Pooling=False"))
        {
            // Written straight to the world's database while it runs. Without pooling, the
            // connection really closes at the end of the block and keeps no hold on the file.
            database.Open();
            using var delete = database.CreateCommand();
            delete.CommandText = "DELETE FROM friendships";
            // Had no row gone, the friendship would stand and the invitation would not be refused.
            Assert.NotEqual(0, delete.ExecuteNonQuery());
        }

        // Game time stands still while a request is out, and a friend who never answers is waited for 30 seconds of it.
        await ana.Click("InviteFriend");
        // Three seconds are far short of the thirty that an unanswered invitation takes, so the
        // message below can only come from the refusal.
        await ana.Wait(3);
        Assert.True(await ana.Sees("Ben is not available."));
        Assert.False(await ben.Sees("AcceptInvitation"));
    }

    /// <returns>The match that both have joined.</returns>
    static async Task<string> Race(GameClient inviter, GameClient friend)
    {
        await inviter.Click("InviteFriend");
        await friend.Click("AcceptInvitation");
        // Both have to reach the choice of controls before their matches are compared.
        await Task.WhenAll(inviter.Do("hover", "ChooseControls"), friend.Do("hover", "ChooseControls"));
        var match = await inviter.Ask("match");
        Assert.Equal(match, await friend.Ask("match"));
        return match;
    }

    async Task<(GameClient Ana, GameClient Ben)> TwoFriends()
    {
        var both = await Task.WhenAll(Launch("ana").EnterPlaza("Ana"), Launch("ben").EnterPlaza("Ben"));
        var (ana, ben) = (both[0], both[1]);
        await ana.Ask("befriend", await ben.Ask("uid"));
        // Ben answers only after this shows in his window, so that the two requests don't cross.
        await ben.Until("BtnAvatar/1");
        await ben.Ask("befriend", await ana.Ask("uid"));
        // Each window learns of the friendship on its own, and the picker needs it, so both are
        // waited for.
        await Task.WhenAll(ana.Expect("Ben", "friends"), ben.Expect("Ana", "friends"));
        return (ana, ben);
    }
}
