namespace Glimmerock.Onboarding.Panels;

/// <summary>The control that leads on from a panel.</summary>
static class WayOn
{
    /// <summary>It comes a moment after its panel, so that the eye goes to the panel first.</summary>
    public static void GrowIn(SceneObject control)
    {
        control.SetActive(true);
        control.Scaled(0).TweenScale(1, 0.3f, Ease.OutExpo, delay: 0.4f);
    }
}
