namespace Glimmerock.Onboarding;

/// <summary>What a step of the tutorial may ask of its driver.</summary>
public interface IOnboarding
{
    void NextStep();

    /// <summary>Advances after a wait, unless the current step is over by then.</summary>
    void WaitAndNextStep(float time = 0);

    void SetCameraPositionOpenChat();

    void SetCameraPositionOpenChat2();

    void SetCameraPosition();

    /// <summary>Starts the second half, for a guest who has just registered.</summary>
    void ShowGuestStepAfterLinkingProvider();
}
