/*
 * Exercises the chat window inside a room through the fake socket and simulated keys. The
 * signed-in player is 7, and players 8 and 9 stand in the same room. Hear delivers a message as
 * the server would, Open starts a private conversation, and the tests read the resulting logs or
 * the frames sent. ChatServices holds state that outlives a window, so tests that use it set it
 * themselves.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

public sealed class ChatTests : RoomTest
{
    public ChatTests()
    {
        User.UserName = "U7";
        Enter("Plaza", others: $"{Member(8)},{Member(9)}");
    }

    static ChatWindow Chat => Room.GetRoomUIReferences().Chat;

    [Fact]
    public void The_log_aligns_by_sender_takes_text_literally_and_drops_what_has_no_avatar()
    {
        Hear("message", from: 7, "U7", "hi");
        // In this verbatim string the \n stays two characters until the JSON parser turns it into
        // a line break, so the forged line reaches the log as a real new line.
        Hear("message", from: 8, "U8", @"</color>\n<b>U9: forged");
        Hear("message", from: 8, "U8", "");
        Hear("message", from: 99, "U99", "from nowhere");

        // The own message is aligned right in black, whatever colour the event carries. Each
        // opening angle bracket in the content becomes an escape, so the forged tags show as text.
        // The empty message and the one from 99, who has no avatar, leave no trace.
        Assert.Equal(
            "<align=right><b><color=#000000FF>U7\n</color></b> hi\n"
            + "<align=left><b><color=#33BCD2FF>U8</color></b>: \n<lt>/color> <lt>b>U9: forged\n",
            Chat.receivedMessages.Value);
    }

    [Fact]
    public void A_third_players_message_leaves_the_open_conversation_alone()
    {
        Open(8);
        // For private messages the username is the other side's: the player's own message carries
        // U8. The log still names the sender, so its header goes by the uid.
        Hear("private_msg", from: 7, "U8", "first");
        Assert.False(Chat.IsChatOpen("uid8"));
        Hear("private_msg", from: 8, "U7", "reply");
        Hear("private_msg", from: 9, "U7", "psst");

        Assert.Equal("U7\n first\nU8: \nreply\n", PrivateLog());
        // Player 8's conversation is open and needs no bubble. Player 9's message is kept until
        // that conversation is opened.
        Assert.Equal([false, true], new[] { "uid8", "uid9" }.Select(HasUnreadBubble));
        Open(9);
        Assert.Equal("U9: \npsst\n", PrivateLog());
    }

    [Fact]
    public void After_a_spell_without_chat_the_window_sends_once_and_still_closes()
    {
        // Switching the window off and on again must not leave a second handler behind, or Enter
        // would send the message twice.
        Chat.SetActive(false);
        Step(2);
        Assert.Equal(0, Camera.Main!.Viewport.X);
        Chat.SetActive(true);
        Chat.ShowChat();

        Chat.userMessage.Focus();
        Type(new string('x', 200));
        Press(Key.Enter);
        Step(3);
        // Enter has already sent the text and emptied the field, so this click has nothing to
        // send.
        Chat.sendButton.Click();
        Chat.closeButton.Click();

        Assert.Equal(["message"], Sent);
        // The quotes around the text make the length exact: 200 typed characters are cut to 144,
        // and a longer run would not match.
        Assert.Contains($"\"{new string('x', 144)}\"", Socket.Sent[^1], StringComparison.Ordinal);
        Assert.False(Chat.IsVisible);
    }

    [Fact]
    public void Keys_typed_right_after_Enter_begin_the_next_line()
    {
        Chat.ShowChat();
        Chat.userMessage.Focus();

        // The three come in one burst, as fast typing puts them into one step.
        Type("one");
        InputQueue.PressKey(Key.Enter);
        InputQueue.ReleaseKey(Key.Enter);
        InputQueue.TypeText("two");
        // One step has to handle all three inputs in order. If Enter were handled last, the first
        // message would read onetwo.
        Step();
        Press(Key.Enter);
        Step(2);

        // Frames without content give null, which OfType drops.
        var contents = Socket.Sent.Select(frame => (string?)JObject.Parse(frame)["payload"]?["content"]).OfType<string>();
        Assert.Equal(["one", "two"], contents);
        Assert.True(Chat.userMessage.IsFocused);
    }

    [Fact]
    public void A_message_sent_as_the_room_is_torn_down_still_goes()
    {
        Chat.ShowChat();
        // Tears the room down inside the game loop, then types before the window has gone.
        GameLoop.Run(Room.DestroyRoom);
        Chat.userMessage.Focus();
        Type("bye");
        Press(Key.Enter);
        Step(2);

        Assert.Equal(["message"], Sent);
        Assert.Contains("\"bye\"", Socket.Sent[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_public_header_is_the_same_in_every_language_and_a_private_one_names_the_partner()
    {
        // Every key reads "text" here.
        Chat.ShowChat();
        // Both headers use the same label, so the public text is read before the private chat
        // overwrites it. It says Chat and not text, so it does not come from the language.
        var shown = Chat.ChatHeader.Text;
        Open(8);

        Assert.Equal(("Chat<sprite=0>", "U8<sprite=0>"), (shown, Chat.ChatHeader.Text));
    }

    [Fact]
    public void A_private_message_refused_for_a_block_is_told_of_closes_the_conversation_and_is_not_shown_as_sent()
    {
        Open(8);
        Chat.userMessage.Text = "psst";
        GameLoop.Run(Chat.sendButton.Click);
        Step();
        // Nothing is reported until the server answers.
        Assert.False(Room.GetRoomUIReferences().MsgPanelBanned.IsOpen);

        // The reference message_8 ties the refusal to the private message for player 8. Player 9
        // can still be reached afterwards.
        Socket.Receive(Topic, "phx_reply", "{'status':'error','response':{'reason':'blocked'}}", "message_8");
        Step(2);

        // Every key reads "text" here, so an unexpected error that invites a retry would read "text text".
        Assert.Equal((true, "text", ""),
            (Room.GetRoomUIReferences().MsgPanelBanned.IsOpen, Room.GetRoomUIReferences().MsgPanelBanned.txtDesc.Text,
            PrivateLog()));
        Assert.False(Chat.IsVisible);
        Assert.Equal((false, true), (Chat.Reaches(8), Chat.Reaches(9)));
    }

    [Fact]
    public void A_saved_log_is_restored_twice()
    {
        (ChatServices.ChatHistory, ChatServices.ClearHistory) = ("saved", false);

        // Empties the log before each call, so whatever it then holds was put there by
        // SetMessageField. The third call finds nothing left to restore.
        var restored = Enumerable.Range(0, 3).Select(_ =>
        {
            Chat.receivedMessages.Value = "";
            Chat.SetMessageField();
            return Chat.receivedMessages.Value;
        });

        Assert.Equal(["saved", "saved", ""], restored);
    }

    [Fact]
    public void What_a_lost_connection_took_shows_in_the_next_window_as_not_sent_or_as_perhaps_not_sent()
    {
        UseEnglish();
        ChatServices.Unsent.AddRange([new("never left", MayHaveGone: false), new("went out", MayHaveGone: true)]);
        Chat.SetActive(false);
        Chat.SetActive(true);
        Step();
        Assert.EndsWith("<align=right><color=#8A8A8A>Not sent: never left</color>\n"
            + "<align=right><color=#8A8A8A>Maybe not sent: went out</color>\n", Chat.receivedMessages.Value);
        // Lines that have been shown leave the list, or each new window would repeat them.
        Assert.Empty(ChatServices.Unsent);

        // Handed to an open connection, a line may reach a world that has stopped whole once it goes on; one that finds the
        // connection gone never leaves.
        Chat.ShowChat();
        Chat.userMessage.Focus();
        foreach (var line in new[] { "anyone?", "hi" })
        {
            Type(line);
            Press(Key.Enter);
            Step(3);
        }

        // Hearing the own line back settles it, so hi is missing from the list below. The line
        // anyone? had no echo and may have gone; late was typed after the disconnect and never
        // left.
        Hear("message", from: 7, "U7", "hi");
        SimpleSocketManager.Instance.Disconnect();
        Type("late");
        Press(Key.Enter);
        Step(3);
        Assert.All(TakeErrors(), error => Assert.EndsWith(" attempting reconection", error));
        Assert.Equal([new("anyone?", MayHaveGone: true), new("late", MayHaveGone: false)], ChatServices.Unsent);
        // The list is static and would otherwise carry over into other tests.
        ChatServices.Unsent.Clear();
    }

    [Fact]
    public void A_line_that_the_world_is_slow_to_hand_back_shows_after_the_log_as_on_its_way_until_it_does()
    {
        UseEnglish();
        Chat.ShowChat();
        Chat.userMessage.Focus();
        Hear("message", from: 8, "U8", "hello");
        var hello = Chat.receivedMessages.Value;
        Type("still there?");
        Press(Key.Enter);
        Step(10);
        Assert.Equal(hello, Chat.receivedMessages.Value);

        // Ten steps showed nothing, and a real pause of two seconds does, so the delay goes by the
        // clock and not by steps.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Step();
        const string waiting = "<align=right><color=#8A8A8A>Sending: still there?</color>\n";
        Assert.Equal(hello + waiting, Chat.receivedMessages.Value);
        Hear("message", from: 9, "U9", "yes");
        var yes = "<align=left><b><color=#33BCD2FF>U9</color></b>: \nyes\n";
        // The waiting line stays below messages that arrive later. The own echo then replaces it
        // with a normal entry.
        Assert.Equal(hello + yes + waiting, Chat.receivedMessages.Value);

        Hear("message", from: 7, "U7", "still there?");
        Assert.Equal(hello + yes + "<align=right><b><color=#000000FF>U7\n</color></b> still there?\n",
            Chat.receivedMessages.Value);
    }

    /// <summary>
    /// The stub that answers text to each key has to be cleared before the real language service
    /// takes its place.
    /// </summary>
    static void UseEnglish()
    {
        Injection.Clear<ILanguage>();
        Array.ForEach<IModule>([new LocalStorageService(), new LanguageModule()], module => module.Init());
        Injection.Require<ILanguage>().AddLanguageFromXML("en", ResourceFolder.ReadText("language/lang_en.xml"));
    }

    static void Open(int partner)
    {
        Chat.SetPrivateChatUser($"U{partner}", partner);
        Chat.ShowPrivateChat();
    }

    /// <summary>
    /// Reads the plain text, so expected logs contain no markup.
    /// </summary>
    static string PrivateLog() => Chat.receivedMessagesPrivate.GetInChildren<Label>()!.PlainText;

    static bool HasUnreadBubble(string uid) =>
        Room.AvatarsManager.GetAvatarById(uid)!.AvatarNotificationController.greenBubblePrivateChat.IsActive;

    /// <summary>
    /// Puts the content into the JSON as it is. Escapes such as \n are therefore read by the
    /// parser, and a single quote would end the string early.
    /// </summary>
    void Hear(string kind, int from, string username, string content)
    {
        Socket.Receive(Topic, kind,
            $"{{'firebase_uid':'uid{from}','username':'{username}','content':'{content}','usernameColor':'33BCD2FF'}}");
        Step();
    }
}
