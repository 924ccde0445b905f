/*
 * Sets the texts of the chat tutorial when it starts, then shows or hides the container by a
 * number kept on the device. A stored 1 means that the pages were read, and any other value opens
 * them. The ready button stores the 1 through MarkAsRead, which is static so that it can also be
 * called without an instance.
 */
namespace Glimmerock.Onboarding.Overlay;

/// <summary>Explains private and public chat, once, to a player who has never been in the tutorial on this device.</summary>
public sealed class TutorialNewChat : Component
{
    const string StorageKey = "TutorialText";

    public required Label TitleStep1 { get; init; }
    public required Label TextDescriptionStep1 { get; init; }
    public required Label HereTextStep1 { get; init; }
    public required Label TextDescriptionStep2 { get; init; }
    public required Label TextDescriptionStep3 { get; init; }
    public required Label ChatOnlyWithPlayerStep3 { get; init; }
    public required Label ChatOnlyWithAllStep3 { get; init; }
    public required Label ReadyStep3 { get; init; }
    public required SceneObject container { get; init; }

    public static void MarkAsRead() => KeyValueStore.Device.SetInt(StorageKey, 1);

    /// <summary>
    /// Only stores the number. Whoever wires the button must also hide the container.
    /// </summary>
    public void ReadyBtn() => MarkAsRead();

    protected override void OnStarted()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(TitleStep1, LangKeys.TUTORIAL_CHAT_NEW_PRIVATE_CHAT);
        language.SetTextByKey(TextDescriptionStep1, LangKeys.TUTORIAL_CHAT_START_PRIVATE_CHAT);
        language.SetTextByKey(HereTextStep1, LangKeys.TUTORIAL_CHAT_HERE);
        language.SetTextByKey(TextDescriptionStep2, LangKeys.TUTORIAL_CHAT_STARTED_CHAT);
        language.SetTextByKey(TextDescriptionStep3, LangKeys.TUTORIAL_CHAT_PRIVATE_AND_PUBLIC_CHAT);
        language.SetTextByKey(ChatOnlyWithPlayerStep3, LangKeys.TUTORIAL_CHAT_PUBLIC_CHAT);
        language.SetTextByKey(ChatOnlyWithAllStep3, LangKeys.TUTORIAL_CHAT_CHAT_WITH_EVERYONE);
        language.SetTextByKey(ReadyStep3, LangKeys.TUTORIAL_CHAT_READY);
        // The number is read only here, so a later MarkAsRead does not close pages that are
        // already open.
        container.SetActive(KeyValueStore.Device.GetInt(StorageKey) != 1);
    }
}
