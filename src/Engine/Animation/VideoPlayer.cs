namespace Glimmerock.Engine;

/// <summary>A silent film: sprites shown one after another.</summary>
public sealed record VideoClip(IReadOnlyList<Sprite> Frames, float FramesPerSecond);

/// <summary>Shows a <see cref="VideoClip"/> in an image.</summary>
public sealed class VideoPlayer : Component
{
    float time;

    public event Action? Prepared;

    public event Action? Ended;

    public required VideoClip Clip { get; set; }

    public required Image Target { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Shows the first frame and raises <see cref="Prepared"/> in the next step.</summary>
    public void Prepare()
    {
        Target.Sprite = Clip.Frames[0];
        After(Wait.NextFrame, () => Guarded.Call(Prepared));
    }

    public void Play() => IsPlaying = true;

    public void Stop() => (IsPlaying, time) = (false, 0);

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        time += Clock.StepLength;
        var frame = (int)(time * Clip.FramesPerSecond);
        if (frame < Clip.Frames.Count)
        {
            Target.Sprite = Clip.Frames[frame];
            return;
        }

        Stop();
        Guarded.Call(Ended);
    }
}
