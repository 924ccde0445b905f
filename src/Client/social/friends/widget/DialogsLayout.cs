/*
 * Gives the rest of the widget one place to reach the boxes: their buttons as click streams, their
 * labels, and the choice of which box is visible. FriendsView calls HideSections and then
 * ShowSection, since showing a box does not hide the one before it. SetUsernameFields writes the
 * player's name into the texts that mention it.
 */
namespace Glimmerock.Social.Friends.Widget;

/// <summary>The friends widget's boxes and their buttons. <see cref="FriendBoxesLayout"/> builds them.</summary>
public sealed class DialogsLayout : Component
{
    public required Button selectBlockBtn { get; init; }
    public required Button selectReportBtn { get; init; }
    public required Button confirmBlockingBtn { get; init; }
    public required Button alsoReportBtn { get; init; }
    public required Button justBlockBtn { get; init; }
    public required Button alsoBlockBtn { get; init; }
    public required Button justReportBtn { get; init; }
    public required Button confirmAddButton { get; init; }
    public required Button otherReasonButton { get; init; }

    /// <summary>In the order of <see cref="ReportReason"/>.</summary>
    public required IReadOnlyList<Button> reportReasonBtns { get; init; }

    /// <summary>The box of each section that has one.</summary>
    public required IReadOnlyDictionary<ViewSection, SceneObject> Boxes { get; init; }

    public required InputField OtherReasonField { get; init; }
    public required UnfriendDialog UnfriendDialog { get; init; }
    public required Label BlockName { get; init; }
    public required Label YouBlockedAlsoReport { get; init; }
    public required Label YouBlockedAlsoOk { get; init; }
    public required Label WantToBlock { get; init; }
    public required Label AlsoBlock { get; init; }
    public required Label ReportAccount { get; init; }

    /// <summary>Follows the name, which has a label of its own.</summary>
    public required Label NoLongerFriendlist { get; init; }

    /// <summary>
    /// Matched by position with reportReasonBtns. GetValues sorts by numeric value, so changing the
    /// enum's values or the order of the buttons would attach a button to the wrong reason.
    /// </summary>
    public IReadOnlyList<ReportReasons> ReportReason { get; } = Enum.GetValues<ReportReasons>();

    public IObservable<Unit> OnBlock => selectBlockBtn.Clicks;
    public IObservable<Unit> OnReport => selectReportBtn.Clicks;
    public IObservable<Unit> OnConfirmBlocking => confirmBlockingBtn.Clicks;
    public IObservable<Unit> OnAlsoReport => alsoReportBtn.Clicks;
    public IObservable<Unit> OnAlsoBlock => alsoBlockBtn.Clicks;
    public IObservable<Unit> OnJustBlock => justBlockBtn.Clicks;
    public IObservable<Unit> OnJustReport => justReportBtn.Clicks;
    public IObservable<Unit> OnConfirmAdd => confirmAddButton.Clicks;

    /// <summary>Submitting the field clicks this button too.</summary>
    public IObservable<Unit> OtherReasonButton => otherReasonButton.Clicks;

    /// <summary>
    /// Keeps the order of the buttons, so the position of a stream is also the position of its
    /// reason.
    /// </summary>
    public IEnumerable<IObservable<Unit>> ReportReasonBtns => reportReasonBtns.Select(button => button.Clicks);

    /// <summary>
    /// A box that serves two sections is visited twice, which does no harm. The dimmer belongs to
    /// FriendsView and is left alone.
    /// </summary>
    public void HideSections()
    {
        foreach (var box in Boxes.Values)
            box.SetActive(false);
    }

    /// <summary>
    /// Sections such as FriendListModal and the cards have no box; the lookup then yields null and
    /// nothing happens.
    /// </summary>
    public void ShowSection(ViewSection section) => Boxes.GetValueOrDefault(section)?.SetActive(true);

    /// <summary>
    /// Has to run before a box that names the player is shown, or it would still carry the previous
    /// name. BlockName and ReportAccount are the captions of the two buttons in the first report
    /// box.
    /// </summary>
    public void SetUsernameFields(string username)
    {
        BlockName.SetFormatted("report.block_name", username);
        YouBlockedAlsoReport.SetFormatted("report.you_blocked_name", username);
        YouBlockedAlsoOk.SetFormatted("report.you_blocked_name", username);
        WantToBlock.SetFormatted("report.do_you_want_to_block_name", username);
        AlsoBlock.SetFormatted("report.would_you_also_like_to_block_name", username);
        ReportAccount.SetFormatted("report.report_name", username);
        // The name is left empty because the unfriended box shows it in the separate label above
        // this sentence.
        NoLongerFriendlist.SetFormatted("player.name_is_no_longer_friend", "");
    }

    /// <summary>
    /// Passing a submit on as a click leaves listeners with a single stream to follow, whichever
    /// way the player sends the text.
    /// </summary>
    protected override void OnCreated() => OtherReasonField.Submitted += _ => otherReasonButton.Click();
}
