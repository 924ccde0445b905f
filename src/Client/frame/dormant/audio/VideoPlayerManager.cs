namespace Glimmerock.Frame.Dormant.Audio;

/// <summary>Plays a video once, fading it in as soon as it is ready.</summary>
public sealed class VideoPlayerManager : Component
{
    public required VideoPlayer vid { get; init; }
    public required Image rawImage { get; init; }

    public float fadeTime { get; init; } = 0.5f;

    protected override void OnStarted()
    {
        rawImage.Alpha = 0;
        vid.Ended += vid.Stop;
        vid.Prepared += () =>
        {
            rawImage.TweenAlpha(1, fadeTime, Ease.Linear);
            vid.Play();
        };
        vid.Prepare();
    }
}
