namespace Glimmerock.Playtest;

public static class FirstLaunch
{
    /// <summary>
    /// Marks the profile as having met the privacy question and the one-time notices, which would stand in every script's way.
    /// </summary>
    public static void SkipNotices()
    {
        if (!StoredConsent.IsAnswered)
            StoredConsent.Save(_ => true);
        KeyValueStore.Device.SetInt(WeHaveNewMinigame.ShownKey, 1);
        TutorialNewChat.MarkAsRead();
    }
}
