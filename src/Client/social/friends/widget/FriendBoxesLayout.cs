/*
 * Builds the box for each step of adding, removing, blocking and reporting, and hands them over in
 * a DialogsLayout keyed by section. Build first makes the controls that are needed twice, once
 * inside a box and once as a property of the result, and then arranges them. Box, Thanks and
 * Window give the boxes their common frame and leave them inactive until a section is shown. Along
 * the way, Closing adds the buttons that lead back to the caller's list, so that list is complete
 * only after Build has returned.
 */
using static Glimmerock.Frame.Strings.LangKeys;

namespace Glimmerock.Social.Friends.Widget;

/// <summary>The boxes for adding, removing, blocking and reporting a player.</summary>
/// <param name="closeButtons">Receives every button that only leads back.</param>
sealed class FriendBoxesLayout(List<Button> closeButtons)
{
    /// <summary>
    /// Enforced by the text field itself, through its character limit.
    /// </summary>
    const int LongestDescription = 500;
    const float ReasonWidth = 352;

    /// <summary>
    /// Meant to be called once per list of close buttons, as each call appends its buttons again.
    /// One call adds 19: a cross for each of the 12 boxes, four OK or Done buttons and three Cancel
    /// buttons.
    /// </summary>
    public DialogsLayout Build()
    {
        var (block, report) = (Ui.DangerButton("Block", "block"), Ui.BrandButton("ReportAccount", "flag"));
        var confirmBlock = Ui.DangerButton("ConfirmBlock").Localized(REPORT_YES_BLOCK);
        // JustBlock and JustReport are not registered as close buttons, although they decline an
        // offer; DialogsLayout gives them streams of their own.
        var (justBlock, alsoReport) = (Ui.QuietButton("JustBlock").Localized(REPORT_JUST_BLOCK),
            Ui.BrandButton("AlsoReport").Localized(REPORT_ALSO_REPORT));
        var (justReport, alsoBlock) = (Ui.QuietButton("JustReport").Localized(REPORT_JUST_REPORT),
            Ui.DangerButton("AlsoBlock").Localized(REPORT_YES_BLOCK));
        var confirmAdd = Ui.PrimaryButton("ConfirmAdd").Localized(FRIEND_YES_ADD);
        // Labels whose text depends on the player are created without one here; DialogsLayout or
        // the unfriend dialog holds them for filling in.
        var (wantToBlock, blocked, blockedOk, offerBlock, noLongerFriend) = (Ui.Heading(),
            Ui.Heading(), Ui.Heading(), Ui.Text(), Ui.Text());

        // The order must follow the values of ReportReasons, because DialogsLayout pairs buttons
        // and reasons by position. The button for the player's own words is among them.
        Button[] reasons =
        [
            Reason("Inappropriate", "eye_off", REPORT_INAPPROPRIATE_CONTENT),
            Reason("Spam", "mail", REPORT_SPAM),
            Reason("FakeAccount", "user", REPORT_FAKE_ACCOUNT),
            Reason("Abusive", "warning", REPORT_ABUSIVE_BEHAVIOUR),
            Reason("FoulLanguage", "chat", REPORT_FOUL_LANGUAGE),
            Reason("Other", "edit", REPORT_OTHER),
        ];
        var description = Ui.TextArea("Description").Localized("chat.tap_to_start_writing")
            .Set(static field => field.CharacterLimit = LongestDescription);
        // Submitting the text field clicks this same button, so it has to be the one handed over
        // as otherReasonButton.
        var send = Ui.PrimaryButton("SendReport", "send").Localized("report.send");

        // The dialog's labels end up in two boxes: username in the one that asks, usernameOk in
        // the one that confirms. The component itself is attached to the first.
        var unfriend = new UnfriendDialog
        {
            confirmBtn = Ui.DangerButton("ConfirmUnfriend").Localized(PLAYER_YES_UNFRIEND),
            username = Ui.Title().OneLine(),
            usernameOk = Ui.Title().OneLine(),
            wantToUnfriend = Ui.Text(),
        };
        // A box like the other steps of a report, with the reasons two abreast so that it stays clear of the screen's top.
        var reasonBox = Box("ReasonBox", "social/report", Ui.Heading().Localized(REPORT_HELP_US_UNDERSTAND_THE_PROBLEM),
            Line(REPORT_WELL_CHECK_IF_THEY_ARE_VIOLATING_RULES), Ui.Grid(2, ReasonWidth, 60, reasons)).Width(800);
        // Built once and entered under two sections, so the same box appears while the current
        // section still tells the card from the list.
        var unableVisit = Box("UnableVisitBox", "social/visit_off",
            Ui.Heading().Localized(PLAYER_YOU_CAN_ONLY_VISIT_FRIEND_IN_PUBLIC), Ok(PLAYER_OK));
        // Sections without an entry, such as the cards and the friend list, are not drawn as
        // boxes, and DialogsLayout.ShowSection passes over them.
        var boxes = new Dictionary<ViewSection, SceneObject>
        {
            [ViewSection.ConfirmAddFriend] = Box("ConfirmAddBox", "social/friend_add",
                Ui.Heading().Localized("friend.do_you_want_to_add_name"), Ui.Row(Cancel(FRIEND_NO_CANCEL), confirmAdd)),
            [ViewSection.UnfriendModal] = Box("UnfriendBox", "social/friend_removed",
                unfriend.username, unfriend.wantToUnfriend, Ui.Row(Cancel(PLAYER_NO_CANCEL), unfriend.confirmBtn)).With(unfriend),
            [ViewSection.OkBox] = Box("UnfriendedBox", "social/friend_removed",
                Ui.Column(unfriend.usernameOk, noLongerFriend).Spacing(0), Ok(PLAYER_OK)),
            [ViewSection.UnableVisitOkCard] = unableVisit,
            [ViewSection.UnableVisitOkList] = unableVisit,
            [ViewSection.StartReportBox] = Box("StartReportBox", "social/report",
                Ui.Heading().Localized(REPORT_DID_YOU_HAVE_A_BAD_EXPERIENCE), block.FillWidth(), report.FillWidth()),
            [ViewSection.BlockBox] = Box("BlockBox", "social/blocked",
                wantToBlock, Line(REPORT_YOU_WONT_BE_ABLE_TO_CONTACT_EACH_OTHER), Ui.Row(Cancel(REPORT_NO_CANCEL), confirmBlock)),
            [ViewSection.AlsoReportBox] = Box("AlsoReportBox", "social/blocked",
                blocked, Line(REPORT_IF_YOU_THINK_THEY_VIOLATED_RULES), Ui.Row(justBlock, alsoReport)),
            [ViewSection.AlsoOkBox] = Box("BlockedBox", "social/blocked", blockedOk,
                Line("report.name_will_no_longer_be_able_to"), Ok(REPORT_DONE)),
            [ViewSection.ReasonBox] = reasonBox,
            [ViewSection.ReasonBoxFromStart] = reasonBox,
            [ViewSection.OtherBox] = Window("OtherReasonBox", description, send),
            [ViewSection.AlsoBlockBox] = Thanks("AlsoBlockBox", offerBlock.Bold(), Ui.Row(justReport, alsoBlock)),
            [ViewSection.DoneBox] = Thanks("ReportedBox", Ok(REPORT_DONE)),
        };

        // The 14 sections share 12 boxes, because the reason box and the visit box are each
        // entered twice. Distinct keeps those two from being added to the parent a second time.
        return Ui.Full("Boxes", boxes.Values.Distinct()).Add(new DialogsLayout
        {
            selectBlockBtn = block,
            selectReportBtn = report,
            confirmBlockingBtn = confirmBlock,
            alsoReportBtn = alsoReport,
            justBlockBtn = justBlock,
            alsoBlockBtn = alsoBlock,
            justReportBtn = justReport,
            confirmAddButton = confirmAdd,
            otherReasonButton = send,
            reportReasonBtns = reasons,
            Boxes = boxes,
            OtherReasonField = description,
            UnfriendDialog = unfriend,
            BlockName = block.Caption,
            YouBlockedAlsoReport = blocked,
            YouBlockedAlsoOk = blockedOk,
            WantToBlock = wantToBlock,
            AlsoBlock = offerBlock,
            ReportAccount = report.Caption,
            NoLongerFriendlist = noLongerFriend,
        });
    }

    static Label Line(string key) => Ui.Text().Tint(Palette.SoftInk).Localized(key);

    static Button Reason(string name, string icon, string key) => Ui.MenuButton(name, icon).Localized(key);

    /// <summary>
    /// The cross comes last and is anchored to the corner, 16 units inwards on both axes. The width
    /// is a default that a caller can replace, as the reason box does with 800.
    /// </summary>
    SceneObject Box(string name, string art, params IEnumerable<ISceneNode> content) =>
        Ui.Card([Ui.Picture(art, 96, 96), .. content, Closing(Ui.CloseButton()).Anchor(Anchors.TopRight, -16, -16)])
            .Named(name).Width(560).Inactive();

    /// <summary>
    /// Goes through Box, so it gets its cross there and must not add another.
    /// </summary>
    SceneObject Thanks(string name, params IEnumerable<ISceneNode> content) => Box(name, "social/report_sent",
        [Ui.Heading().Localized(REPORT_THANKS_FOR_LETTING_US_KNOW), Line(REPORT_IF_WE_FIND_THE_USER_IS_VIOLATING), .. content]);

    /// <summary>
    /// For content that needs a title bar instead of a picture. It registers its own cross, since
    /// it does not pass through Box.
    /// </summary>
    SceneObject Window(string name, params IEnumerable<ISceneNode> content) =>
        Ui.Window(Ui.Title().Localized(REPORT_HELP_US_UNDERSTAND_THE_PROBLEM), Closing(Ui.CloseButton()), content)
            .Named(name).Width(640).Inactive();

    Button Ok(string key) => Closing(Ui.PrimaryButton("Ok")).Localized(key);

    Button Cancel(string key) => Closing(Ui.QuietButton("Cancel")).Localized(key);

    /// <summary>
    /// Every button that only closes or cancels has to pass through here; one that does not is
    /// missing from the list, and its click goes unheard by whoever follows that list.
    /// </summary>
    Button Closing(Button button) => button.Set(closeButtons.Add);
}
