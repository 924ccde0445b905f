namespace Glimmerock.Social.Chat;

/// <summary>The chat panel along the screen's right edge, and the button that opens it.</summary>
static class ChatLayout
{
    const float Width = 384;

    /// <summary>Senders choose their name's colour, and the lighter ones would fade into the log.</summary>
    const float NameBrightness = 0.42f;

    public static ChatWindow Build(ChatAnimationPlayer icon)
    {
        var (header, close) = (Ui.Heading(), Ui.CloseButton("CloseChat"));
        var (publicLog, privateLog) = (Log("PublicLog"), Log("PrivateLog"));
        var welcome = Ui.Note().Named("Welcome").Localized("chat.welcome_to_the_chat_room").FillWidth();
        var guestNotice = GuestNotice().Inactive();

        var (input, send) = (Ui.Field("Message").Localized("chat.tap_to_start_writing"), SendButton());
        var back = Ui.Patch("MessagesBack", Palette.Inset, 22).Stretch(-6);
        var composer = Ui.Row(back, input, send).Spacing(8).Stretch();

        // A desktop has no keyboard to make way for, so the input's raised place is its resting place.
        var raised = Ui.Full("EndPosition");
        var responsive = input.Owner.Add(new ChatResponsiveInputUtilities { inputRect = composer.Box, endPosition = raised.Box });

        var panel = Panel(header, close, welcome, publicLog, privateLog.Inactive(), guestNotice,
            new SceneObject("Composer", raised, composer).Height(58).FillWidth()).Inactive();
        return Ui.Full("Chat", panel).Add(new ChatWindow
        {
            chatUI = panel,
            sendButton = send,
            closeButton = close,
            userMessage = input,
            receivedMessages = publicLog,
            receivedMessagesPrivate = privateLog,
            chatResponsive = responsive,
            welcomeMessage = welcome.Owner,
            messagesBack = back.Owner,
            guestObject = guestNotice.Owner,
            chatAnimationPlayer = icon,
            ChatHeader = header,
        });
    }

    /// <summary>Opaque and as high as the screen, since the room is not drawn behind it. Its content is a column.</summary>
    public static SceneObject Panel(Label title, Button close, params IEnumerable<ISceneNode> content)
    {
        var header = Ui.Patch("Header", Palette.Brand, 0).Height(ThemePanels.HeaderHeight).Across(Anchors.Top).Containing(
            Ui.Patch("Edge", Palette.Brand.Darker(0.25f), 0).Height(4).Across(Anchors.Bottom),
            title.Named("ChatTitle").OneLine().Sized(28).Tint(Color.White).WithSprites("hud/chat")
                .Align(Anchors.Left).Stretch(new Edges(24, 0, 72, 4)),
            close.Anchor(Anchors.Right, -14, 2));

        return Ui.Column([header, .. content]).Named("ChatPanel").Padding(new Edges(16, ThemePanels.HeaderHeight + 16, 16, 16))
            .Span(Anchors.BottomRight, Anchors.TopRight, new Edges(-Width, 0, 0, 0))
            .With(new Shape { Color = Palette.Panel, ShadowBlur = 16, ShadowColor = Palette.Shadow },
                new EaseIn { FromScale = 1 });
    }

    /// <summary>A scrolling log that follows its newest line. See <see cref="ChatLines"/> for its entries.</summary>
    public static StringWidget Log(string name)
    {
        // A log never shrinks its text to fit, which would also mean measuring all of it for every message.
        var lines = Ui.Text().Named("Lines").Sized(19).Align(Anchors.TopLeft)
            .Set(static label => (label.MinFontSize, label.MaxMarkupBrightness) = (label.FontSize, NameBrightness));
        var glow = Ui.Patch("Glow", Color.White, 20).Stretch(4);
        var scroll = Ui.Scroll("Scroll", Ui.Column(lines.FillWidth()).Padding(new Edges(8, 8, 12, 0)))
            .With(new ScrollFadeTool { imageToFade = glow }).Set(static area => area.SticksToEnd = true);

        var nothingYet = Ui.Column(Ui.Picture("ui/empty_chat", 200, 150),
                Ui.Text().Localized("chat.no_messages_yet").Tint(Palette.SoftInk).HugWidth(max: 280))
            .Named("EmptyState").Spacing(8).Anchor(Anchors.Center).Inactive();

        return Ui.Column(glow, scroll, nothingYet).Named(name).Padding(8).Fill()
            .With(new Shape { Color = Palette.Inset, Radius = 24 }, new ChatEmptyState { Lines = lines, Notice = nothingYet })
            .Add(new RichTextLabelWidget { label = lines });
    }

    public static Button SendButton() => Ui.IconButton("Send", "send", Palette.Go);

    /// <summary>Makes the HUD's chat button pop at a new message, and wiggle under a badge while messages are waiting.</summary>
    public static ChatAnimationPlayer Animate(Button button)
    {
        var bubble = button.Owner.Children[0];
        var unread = Ui.Picture("social/alert", 30, 30).Named("Unread").Anchor(Anchors.TopRight, 4, 4).Inactive();
        var (swell, wiggle) = (new Curve((0, 1), (0.15f, 1.4f), (0.35f, 0.9f), (0.5f, 1)),
            new Curve((0, 0), (0.1f, 10), (0.3f, -10), (0.4f, 0)));

        AnimationClip State(ChatAnimationStates state, float length, Func<float, (float Scale, float Angle)> pose) =>
            new(state.ToString(), length, time =>
        {
            var (scale, angle) = pose(time);
            (bubble.LocalScale, bubble.Angle) = (new Vector3(scale), angle);
            unread.SetActive(state != ChatAnimationStates.chat_bubble_static);
        }, loops: state == ChatAnimationStates.chat_bubble_idle);

        var pop = State(ChatAnimationStates.chat_bubble_pop, 0.5f, time => (swell.At(time), 0));
        var animator = new Animator(
            State(ChatAnimationStates.chat_bubble_static, 1, static _ => (1, 0)),
            pop,
            State(ChatAnimationStates.chat_bubble_idle, 1.6f, time => (1, wiggle.At(time))));
        return button.Containing(unread).With(animator).Owner.Add(new ChatAnimationPlayer { chatBubblePop = pop });
    }

    static ChatGuest GuestNotice()
    {
        var (needed, reward) = (Ui.Text().Bold().FillWidth(), Ui.Note().Sized(18).WithSprites("ui/gem").FillWidth());
        var register = Ui.PrimaryButton("RegisterToChat").Small().Localized("nauth.register").OnClick(ModalCard.LinkProvider);
        return Ui.Tile(needed, reward, register).Named("GuestNotice").Padding(16).FillWidth()
            .Add(new ChatGuest { RegisterToChatText = needed, RegisterAndGetGemsText = reward });
    }
}
