using System.Globalization;

namespace Glimmerock.Data.Users;

/// <summary>Whether an account is active, banned or suspended, and how long a suspension still runs.</summary>
public class UserAccountStatus
{
    public enum USER_ACCOUNT_STATUS
    {
        ACTIVE,
        BANNED,
        SUSPENDED,
    }

    float timeStartSuspension;

    public USER_ACCOUNT_STATUS StatusAccount { get; private set; }
    public int UserId { get; private set; }

    /// <summary>Milliseconds that the suspension had left when this status was taken.</summary>
    public float TimeSuspensionLeft { get; private set; }

    static float NowInMilliseconds => (float)Clock.Time * 1000;

    /// <summary>
    /// Applies the status object that the backend and the socket both send, given a reader of its text members.
    /// </summary>
    public void SetStatus(Func<string, string?> readMember, int userId)
    {
        string? start = "", end = "", left = "";
        try
        {
            start = readMember("suspension_start");
            end = readMember("suspension_end");
            left = readMember("time_left_in_seconds");
        }
        catch (Exception error) when (JsonMembers.IsMalformed(error))
        {
            // The state counts even when its times are unreadable.
        }

        SetStatus(readMember(SocketTags.STATUS), userId, start, end, left);
    }

    public void SetStatus(string? status, int userId, string? timeSuspensionStart, string? timeSuspensionEnd,
        string? timeSuspensionLeft)
    {
        UserId = userId;
        switch (status)
        {
            case "active":
                SetActive();
                break;
            case "banned":
                ActivateBan();
                break;
            case "suspended":
                ActivateSuspension(timeSuspensionStart, timeSuspensionEnd, timeSuspensionLeft);
                break;
        }
    }

    /// <summary>Only the seconds left count: the device's clock may disagree with the server's dates.</summary>
    public void ActivateSuspension(string? timeSuspensionStart, string? timeSuspensionEnd, string? timeSuspensionLeft)
    {
        StatusAccount = USER_ACCOUNT_STATUS.SUSPENDED;
        if (string.IsNullOrEmpty(timeSuspensionLeft))
            return;

        TimeSuspensionLeft = int.Parse(timeSuspensionLeft, CultureInfo.InvariantCulture) * 1000L;
        timeStartSuspension = NowInMilliseconds;
    }

    public void SetActive() => StatusAccount = USER_ACCOUNT_STATUS.ACTIVE;

    public void ActivateBan() => StatusAccount = USER_ACCOUNT_STATUS.BANNED;

    /// <summary>Negative once the suspension has run out.</summary>
    public TimeSpan GetTimeSuspensionLeft() =>
        TimeSpan.FromMilliseconds(TimeSuspensionLeft - (NowInMilliseconds - timeStartSuspension));

    public bool IsBanned() => StatusAccount == USER_ACCOUNT_STATUS.BANNED;

    public bool IsSuspended() => StatusAccount == USER_ACCOUNT_STATUS.SUSPENDED;

    public bool IsActive() => StatusAccount == USER_ACCOUNT_STATUS.ACTIVE;
}
