namespace Glimmerock.Social.Friends.Presenter;

/// <summary>
/// The boxes behind a card's report button, through which one player is blocked, reported, or both in either order.
/// </summary>
sealed class ReportChain(DialogsLayout dialogs, SectionTrail sections, FriendshipCalls calls,
    UserData user, UserRelationship relationship)
    : IDisposable
{
    readonly ArmedButtons buttons = new();

    /// <summary>The card to which closing one of the first two boxes leads back.</summary>
    public ViewSection Origin { get; } = sections.Current;

    public void PresentReportBox()
    {
        // A report that the world refused keeps its words for the next try, within this chain.
        dialogs.OtherReasonField.Text = "";
        buttons.Arm(dialogs.OnBlock, PresentBlockBox);
        buttons.Arm(dialogs.OnReport, () => PresentReasonBox(afterReport: PresentAlsoBlock));
        sections.Enter(ViewSection.StartReportBox);
    }

    public void Dispose() => buttons.Clear();

    void PresentBlockBox()
    {
        buttons.ArmCall(dialogs.OnConfirmBlocking, () => BlockUser(PresentAlsoReportBox));
        sections.Enter(ViewSection.BlockBox);
    }

    void PresentAlsoReportBox()
    {
        buttons.Arm(dialogs.OnJustBlock, PresentAlsoOkBox);
        buttons.Arm(dialogs.OnAlsoReport, () => PresentReasonBox(afterReport: PresentDoneBox));
        sections.Enter(ViewSection.AlsoReportBox);
    }

    void PresentReasonBox(Action afterReport)
    {
        foreach (var (position, clicks) in dialogs.ReportReasonBtns.Index())
        {
            var reason = dialogs.ReportReason[position];
            if (reason == ReportReasons.other)
                buttons.Arm(clicks, PresentReportOtherBox);
            else
                buttons.ArmCall(clicks, () => sections.After(calls.ReportUser(user, reason, null), afterReport));
        }

        sections.Enter(ViewSection.ReasonBox);
    }

    void PresentReportOtherBox()
    {
        buttons.ArmCall(dialogs.OtherReasonButton,
            () => sections.After(calls.ReportUser(user, ReportReasons.other, dialogs.OtherReasonField.Text), PresentDoneBox));
        sections.Enter(ViewSection.OtherBox);
    }

    void PresentAlsoBlock()
    {
        buttons.Arm(dialogs.OnJustReport, PresentDoneBox);
        buttons.ArmCall(dialogs.OnAlsoBlock, () => BlockUser(PresentAlsoOkBox));
        sections.Enter(ViewSection.AlsoBlockBox);
    }

    void PresentAlsoOkBox() => sections.Enter(ViewSection.AlsoOkBox);

    void PresentDoneBox() => sections.Enter(ViewSection.DoneBox);

    Task BlockUser(Action next) => sections.After(calls.BlockUser(user, relationship), next);
}
