/*
 * Builds the object trees of the panels and hands their labels and objects to the components that
 * run them. All of them start hidden, either whole or through an inactive modal inside. Chat wires
 * its own close button and WelcomeBack hands its button out, while ProfileCard and RoomList attach
 * no click handlers here.
 */
using Glimmerock.Social;
using static Glimmerock.Onboarding.Scene.TutorialParts;

namespace Glimmerock.Onboarding.Panels;

/// <summary>The tutorial's mock-ups of the chat, the profile card and the list of places, and the welcome-back panel.</summary>
static class TutorialPanelsLayout
{
    /// <summary>
    /// The template picks the thumbnail and names the tile, and the second text is the caption. The
    /// order counts, because the pointing hand goes on the first place.
    /// </summary>
    static readonly (string Template, string Name)[] Places =
        [("Plaza", "Glimmer Plaza"), ("Beach", "Dolphin Beach"), ("Grotto", "Crystal Grotto"), ("Rio", "Riverside Café")];

    /// <param name="hint">Stands beside the chat for as long as it is open.</param>
    public static OnboardingChatPanel Chat(string name, ISceneNode hint)
    {
        var (title, close, log) = (Ui.Heading(), Ui.DangerButton("CloseChat", "close").Small(), ChatLayout.Log("Log"));
        // ShowChat does not set this label, so the prompt has to be there from the start.
        // ShowChatPrivate sets the same key again.
        var input = Ui.Text().OneLine().Left().Tint(Palette.SoftInk).Localized(LangKeys.CHAT_TAP_TO_START_WRITING);
        var composer = Ui.Row(Ui.Strip(input).Height(56), ChatLayout.SendButton()).Spacing(8).FillWidth().ClickThrough();
        var hand = TappingHand(out _).Anchor(Anchors.TopRight, -72, -56);
        // The log must contain exactly one label, or Single throws while the panel is being built.
        return Ui.Full(name, hint, ChatLayout.Panel(title, close, log, composer), hand).Inactive().Add(new OnboardingChatPanel
        {
            TxtTitle = title,
            TxtChat = log.AllInChildren<Label>().Single(),
            TxtInput = input,
            CloseContainer = close.Owner,
            Hand = hand,
            TxtClose = close.Caption,
        }).Set(panel => close.OnClick(panel.Close));
    }

    public static OnboardingProfileCardManager ProfileCard()
    {
        var (userName, name, friends) = (Ui.Title().Literal(), Ui.Heading().Literal(), Ui.Text());
        var (gems, gold, online) = (Ui.Text(), Ui.Text(), Ui.Text().Sized(18));
        var (portrait, pet) = (SnapshotLayout.Portrait(AvatarSnapshotSource.TYPE_SNAPSHOT.ALL, 328), Ui.Picture("social/no_pet"));
        var (changeLook, close) = (Ui.BrandButton("ChangeLook", "hanger").FillWidth(), Ui.PrimaryButton("Close").FillWidth());
        var hand = TappingHand(out _).Anchor(Anchors.Center, 128, -8);
        // The hand sits inside the chat button, so it disappears with it when ShowCard hides the
        // button on the player's own card.
        var chat = Ui.BrandButton("PrivateChat", "chat").FillWidth().Containing(hand);
        // The balances and the button for changing the look share one column, so that ShowCard can
        // swap them for the online chip with a single switch.
        var personal = Ui.Column(
            Ui.Row(Ui.Chip(Ui.Picture("ui/gem", 28, 28), gems), Ui.Chip(Ui.Picture("ui/gold", 28, 28), gold))
                .Spacing(8), changeLook).FillWidth();
        var presence = Ui.Chip(Ui.Picture("social/online"), online);

        // One frame holds the parts of both cards, including both buttons. Which of them are seen
        // is decided by ShowCard at each showing.
        return ProfileCardLayout.Frame(userName, null,
            ProfileCardLayout.Picture(portrait).Containing(pet.Anchor(Anchors.BottomRight, -8, 8)),
                ProfileCardLayout.Summary(name, Ui.Icon("users", 24, Palette.Brand), friends), personal, presence, chat, close)
            .Inactive()
            .Add(new OnboardingProfileCardManager
            {
                TxtUserName = userName,
                TxtName = name,
                TxtNumberOfFriends = friends,
                TxtGemsAmount = gems,
                TxtGoldAmount = gold,
                SnapshotAvatar = portrait,
                PersonalSubcard = personal,
                FriendSubcard = presence,
                CloseContainer = close.Owner,
                Hand = hand,
                TxtClose = close.Caption,
                imgPet = pet.Owner,
                TxtChangeLook = changeLook.Caption,
                TxtOnline = online,
                PrivateChatContainer = chat.Owner,
                TxtPrivateChat = chat.Caption,
            });
    }

    public static OnboardingRoomList RoomList()
    {
        var (places, events) = (RoomListLayout.Tab("Places", "hud/places"), RoomListLayout.Tab("Events", "hud/events"));
        // Serves as the heading of the window, although the panel knows it as TxtClose. It is
        // empty until OnOpen fills in the invitation to the park.
        var visit = Ui.Title();
        places.Look.IsChosen = true;
        // Each tile is named after its template, such as Plaza, and not after its caption, Glimmer
        // Plaza. Code that looks a tile up by name needs the template.
        List<SceneObject> cards = [.. Places.Select(place =>
            Ui.Tile(HomePopUpsLayout.Asset(RoomTemplates.ThumbnailOf(place.Template), 216, 135), Ui.Text(place.Name).Bold())
                .Named(place.Template))];
        // Needs at least one place in the list, and points at whichever comes first, now Plaza.
        cards[0].Containing(TappingHand(out _).Anchor(Anchors.Center, 48, 56));

        var window = Ui.Window(visit, null, Ui.Row(places, events).Spacing(8).ClickThrough(), Ui.Inset(Ui.Row(cards)));
        var modal = Ui.Modal("PlacesModal", window).Inactive();
        // The component sits on the outer object and gets the modal as its container, so the
        // inactive part is below the panel and not the panel itself.
        return Ui.Full("RoomList", modal)
            .Add(new OnboardingRoomList
            {
                container = modal,
                TxtClose = visit,
                TxtPlaces = places.Caption,
                TxtEvents = events.Caption,
            });
    }

    /// <summary>
    /// The button is handed out because YouWereGuest only receives its caption. The caller has to
    /// attach the click.
    /// </summary>
    public static SceneObject WelcomeBack(out Button carryOn)
    {
        var (title, description) = (Ui.Title(), Ui.Text().Width(440));
        carryOn = Ui.PrimaryButton("CarryOn", "next");
        return Ui.Modal("YouWereGuest", Ui.Card(Ui.Picture("ui/welcome"), title, description, carryOn)).Inactive()
            .With(new YouWereGuest { Title = title, Description = description, Button = carryOn.Caption });
    }
}
