/*
 * Sets the translated texts whenever the panel opens. The place cards are not touched here, since
 * the layout has already built them with fixed names.
 */
namespace Glimmerock.Onboarding.Panels;

/// <summary>A mock-up of the list of places.</summary>
public sealed class OnboardingRoomList : AbstractUIPanel
{
    public required Label TxtClose { get; init; }
    public required Label TxtPlaces { get; init; }
    public required Label TxtEvents { get; init; }

    public override void OnOpen()
    {
        language.SetTextByKey(TxtClose, LangKeys.ONBOARDING_LETS_VISIT_THE_PARK);
        language.SetTextByKey(TxtPlaces, LangKeys.NAV_PLACES);
        language.SetTextByKey(TxtEvents, LangKeys.NAV_EVENTS);
    }
}
