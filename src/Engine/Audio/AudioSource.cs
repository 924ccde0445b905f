namespace Glimmerock.Engine;

/// <summary>
/// Plays a clip, and any number of one-shots over it. While it is not running it is silent and ignores requests to play.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<Voice> playing = [];
    Voice? main;

    /// <summary>Another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopMain();
            field = value;
        }
    }

    /// <summary>Held to 0..1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    public bool IsMuted { get; set; }

    public bool PlaysWhenEnabled { get; set; }

    public bool IsPlaying => playing.Count > 0;

    /// <summary>Seconds into <see cref="Clip"/>.</summary>
    public float Time => main?.Elapsed ?? 0;

    /// <summary>Goes on after a pause; otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (!IsRunning || Clip is null)
            return;

        if (main is not null && playing.Contains(main))
            StopMain();
        Begin(main ??= new Voice(Clip, 1));
    }

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsRunning)
            Begin(new Voice(clip, volume));
    }

    public void Pause()
    {
        if (main is not null)
            End(main);
    }

    public void Stop()
    {
        while (playing is [.., var last])
            End(last);
        main = null;
    }

    protected internal override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnLateUpdate()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var voice = playing[i];
            Tune(voice);
            voice.Elapsed += Clock.StepLength * Math.Abs(Pitch);
            if (voice.Loops || voice.Elapsed < voice.Clip.Length)
                continue;

            End(voice);
            main = voice == main ? null : main;
        }
    }

    void StopMain()
    {
        Pause();
        main = null;
    }

    void Begin(Voice voice)
    {
        Tune(voice);
        playing.Add(voice);
        AudioMixer.Add(voice);
    }

    void End(Voice voice)
    {
        playing.Remove(voice);
        AudioMixer.Remove(voice);
    }

    void Tune(Voice voice) =>
        (voice.Volume, voice.Pitch, voice.Loops) = (IsMuted ? 0 : Volume * voice.Gain, Pitch, Loops && voice == main);
}
