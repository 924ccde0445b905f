namespace Glimmerock.Playtest;

static class OnboardingProbes
{
    /// <summary>The number of the tutorial's current step, or "none".</summary>
    [Probe("tutorial-step")]
    static string Step() => Scenes.Find<OnboardingManager>()?.currentStep?.StepType.ToString("D") ?? "none";
}
