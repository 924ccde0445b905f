namespace Glimmerock.Social.Friends.Presenter;

/// <summary>Why a player is reported. The backend is sent the member's name.</summary>
public enum ReportReasons
{
    inappropriate_content,
    spam,
    fake_account,
    abusive_behavior,
    foul_language,
    other,
}
