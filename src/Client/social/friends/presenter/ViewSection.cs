namespace Glimmerock.Social.Friends.Presenter;

/// <summary>What the friends widget can show. Exactly one is current.</summary>
public enum ViewSection
{
    /// <summary>Nothing is open.</summary>
    First,
    PersonalCard,
    FriendListModal,
    FriendCard,
    UserCard,
    UnfriendModal,

    /// <summary>The friend has been removed.</summary>
    OkBox,
    StartReportBox,
    BlockBox,

    /// <summary>Blocked; offers to report as well.</summary>
    AlsoReportBox,

    /// <summary>The last box after blocking.</summary>
    AlsoOkBox,
    ReasonBox,

    /// <summary>The last box after reporting.</summary>
    DoneBox,

    /// <summary>Reported; offers to block as well.</summary>
    AlsoBlockBox,
    ReasonBoxFromStart,
    FriendReqCard,
    StrangerCard,
    UnableVisitOkCard,
    UnableVisitOkList,
    ConfirmAddFriend,

    /// <summary>A reason in the player's own words.</summary>
    OtherBox,
}
