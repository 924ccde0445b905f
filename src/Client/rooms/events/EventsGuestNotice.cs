/*
 * Words two labels through the language service whenever the component is enabled, so the notice
 * follows the language in use at that moment.
 */
namespace Glimmerock.Rooms.Events;

/// <summary>Words the notice that a guest gets in place of hosting.</summary>
public sealed class EventsGuestNotice : Component
{
    public required Label guestOnlyRegisteredUsersCan { get; init; }
    public required Label guestRegisterAndGetGems { get; init; }

    protected override void OnEnabled()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(guestOnlyRegisteredUsersCan, LangKeys.GUEST_ONLY_GUEST_USERS_CAN_CREATE_EVENTS);
        // The translated text carries the literal mark [GEM ICON], which has to become a sprite
        // tag before the label gets it.
        guestRegisterAndGetGems.Text = language.GetTextByKey(LangKeys.GUEST_REGISTER_GET_FREE_GEMS)
            .Replace("[GEM ICON]", "<sprite=0>");
    }
}
