/*
 * Plays a scripted chat through one of two entry points. Both keep the manager for Close, move the
 * camera and let the close control grow in. The private chat replaces the log with a single line,
 * while the public one adds three lines from a routine.
 */
namespace Glimmerock.Onboarding.Panels;

/// <summary>A chat that writes scripted lines. Closing it puts the camera back and moves the tutorial on.</summary>
public sealed class OnboardingChatPanel : Component
{
    const string Friend = "Glimmerock";

    /// <summary>
    /// Null until a chat has been shown. Close then skips the camera and the next step, but still
    /// hides the hand and the panel.
    /// </summary>
    IOnboarding? onboardingManager;

    public required Label TxtTitle { get; init; }
    public required Label TxtChat { get; init; }
    public required Label TxtInput { get; init; }
    public required SceneObject CloseContainer { get; init; }
    public required SceneObject Hand { get; init; }
    public required Label TxtClose { get; init; }

    /// <summary>The public chat moves in on the middle of the park, instead of sliding aside.</summary>
    public bool secondChat { get; init; }

    static ILanguage language => Injection.Require<ILanguage>();

    public void ShowChatPrivate(IOnboarding onboardingManager)
    {
        this.onboardingManager = onboardingManager;
        onboardingManager.SetCameraPositionOpenChat();
        TxtTitle.Text = Friend;
        TxtChat.Text = Line(Friend, LangKeys.COMMON_LABEL_HELLO);
        language.SetTextByKey(TxtInput, LangKeys.CHAT_TAP_TO_START_WRITING);
        ShowCloseControl();
    }

    public void ShowChat(IOnboarding onboardingManager)
    {
        this.onboardingManager = onboardingManager;
        if (secondChat)
            onboardingManager.SetCameraPositionOpenChat2();
        else
            onboardingManager.SetCameraPositionOpenChat();

        language.SetTextByKey(TxtTitle, LangKeys.CHAT_CHAT);
        Run(WritePublicChat());
        ShowCloseControl();
    }

    public void Close()
    {
        onboardingManager?.SetCameraPosition();
        onboardingManager?.WaitAndNextStep();
        Hand.SetActive(false);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Close switches the hand off separately from the panel, so it must be switched on again
    /// whenever the panel is enabled.
    /// </summary>
    protected override void OnEnabled() => Hand.SetActive(true);

    /// <summary>
    /// The colour is drawn anew for each line and does not belong to the sender, so a second line
    /// from the same name would get another one.
    /// </summary>
    static string Line(string sender, string key)
    {
        var color = new Color(Rng.Value, Rng.Value, Rng.Value);
        return $"<align=left><b><color=#{color.ToHex()}>{sender}</color></b>: \n{language.GetTextByKey(key)}\n";
    }

    IEnumerator<Wait> WritePublicChat()
    {
        // Lines are added to what the label already holds. With two waits of one second, the third
        // comes two seconds after the first.
        TxtChat.Text += $"\n\n{Line(Friend, LangKeys.ONBOARDING_CHAT1)}\n";
        yield return Wait.Seconds(1);
        TxtChat.Text += $"{Line("Oskra", LangKeys.ONBOARDING_CHAT2)}\n";
        yield return Wait.Seconds(1);
        TxtChat.Text += Line("Tuvessa", LangKeys.ONBOARDING_CHAT3);
    }

    void ShowCloseControl()
    {
        language.SetTextByKey(TxtClose, LangKeys.ONBOARDING_CLOSE);
        WayOn.GrowIn(CloseContainer);
    }
}
