/*
 * Sets the three texts of the welcome-back card from their language keys when it starts. It holds
 * only the button's caption, so the click is handled by whoever built the card.
 */
namespace Glimmerock.Onboarding.Panels;

/// <summary>Greets a guest who has just registered, before the tutorial's second half.</summary>
public sealed class YouWereGuest : Component
{
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Label Button { get; init; }

    protected override void OnStarted()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(Title, LangKeys.GUEST_WELCOME_BACK);
        language.SetTextByKey(Description, LangKeys.GUEST_HERE_IS_A_GIFT);
        language.SetTextByKey(Button, LangKeys.GUEST_LEARN_WHAT_YOU_HAVE_UNLOCKED);
    }
}
