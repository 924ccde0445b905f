namespace Glimmerock.Net.Session;

/// <summary>The message about a ban or a suspension. Its layout decides what the button does.</summary>
public sealed class UIMsgPanelBanned : AbstractUIPanel
{
    public required Label txtTitle { get; init; }
    public required Label txtDesc { get; init; }
    public required Label txtBtnAccept { get; init; }
    public Action? callbackOnAccept { get; private set; }

    string Ok => language.GetTextByKey(LangKeys.COMMON_LABEL_OK);

    public void Open(string title, string desc, string btnAccept, Action? callback)
    {
        txtTitle.Text = title;
        txtDesc.Text = desc;
        txtBtnAccept.Text = btnAccept;
        callbackOnAccept = callback;
        Open();
    }

    public void OpenWithBannedDescription(Action? callback = null) => Open("Account banned",
        "Your account has been permanently suspended for violations of the Glimmerock Code of Conduct.", Ok, callback);

    public void OpenWithSuspendedDescription(TimeSpan timeLeft, Action? callback = null) => Open("Your account is suspended",
        "It looks like you broke the Glimmerock Code of Conduct by using foul language. \n"
        + $"You will not be able to go to public places or play minigames for {DaysLeft(timeLeft)}. "
        + $"If you have any questions please contact us at {PlatformServices.Current.Settings.SupportEmail}", Ok, callback);

    /// <summary>Tells the player that what they just did did not go through, and whether it may be tried again.</summary>
    public void OpenWithUnexpectedError(bool mayTryAgain = true)
    {
        var what = language.GetTextByKey(LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR);
        Open(language.GetTextByKey(LangKeys.COMMON_LABEL_OOPS_WERE_SO_SORRY),
            mayTryAgain ? what + " " + language.GetTextByKey(LangKeys.TRY_AGAIN_ERROR) : what, Ok, null);
    }

    /// <summary>Tells a guest whom the end of an event has put out of its house why they are elsewhere.</summary>
    public void OpenWithEventOver() => Open(language.GetTextByKey(LangKeys.EVENTS_EVENT_IS_OVER),
        language.GetTextByKey(LangKeys.EVENTS_EVENT_IS_OVER_DESC), Ok, null);

    /// <summary>Tells the player that someone cannot be reached, in words that do not ask them to try again.</summary>
    public void OpenWithUnavailable(string? nickname) => Open(language.GetTextByKey(LangKeys.COMMON_LABEL_OOPS_WERE_SO_SORRY),
        language.GetTextByKey(LangKeys.RACING_NOT_AVAILABLE_USERNAME).Replace("[username]", RichText.Escape(nickname ?? "")),
        Ok, null);

    /// <summary>Whole days, fractions dropped, but never "0 days" for a suspension that is still running.</summary>
    public static string DaysLeft(TimeSpan timeLeft)
    {
        var days = Math.Max(1, (int)timeLeft.TotalDays);
        return days == 1 ? "1 day" : $"{days} days";
    }
}
