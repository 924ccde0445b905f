namespace Glimmerock.ChatView.View;

/// <summary>Fades a picture in while the scroll area beside it is pressed, and out once it is let go.</summary>
public sealed class ScrollFadeTool : Component, IPressHandler
{
    const float fadeInTime = 0.2f;
    const float fadeOutTime = 0.8f;

    public required Graphic imageToFade { get; init; }

    void IPressHandler.OnPress(PointerEvent pointer) => Fade(1 / fadeInTime);

    void IPressHandler.OnRelease(PointerEvent pointer) => Fade(-1 / fadeOutTime);

    protected override void OnEnabled() => imageToFade.Color = Color.White.WithAlpha(0);

    void Fade(float perSecond)
    {
        StopSequences();
        if (IsRunning)
            Run(Fading(perSecond));
    }

    IEnumerator<Wait> Fading(float perSecond)
    {
        for (var alpha = imageToFade.Alpha; alpha is >= 0 and <= 1; alpha += Clock.DeltaTime * perSecond)
        {
            imageToFade.Alpha = alpha;
            yield return Wait.NextFrame;
        }
    }
}
