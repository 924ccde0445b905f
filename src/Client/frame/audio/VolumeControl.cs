/*
 * Sets a source's volume to the master volume times Vol times the level that the subclass picks,
 * music or effects. With 0.5, 0.8 and 0.5 that gives 0.2. The product is worked out again on
 * creation, when Vol is set and when the settings change.
 */
namespace Glimmerock.Frame.Audio;

/// <summary>Drives the audio source beside it, at its own level times the volumes of the settings.</summary>
public abstract class VolumeControl : Component
{
    /// <summary>
    /// Null until OnCreated. Before that, setting Vol only stores the level, and OnCreated applies
    /// it.
    /// </summary>
    ISettingsRepository? settings;

    public float Vol
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = 1;

    public bool IsPlaying => audioSource.IsPlaying;

    /// <summary>
    /// Looked up on first use and then kept, so the object must hold an AudioSource by then.
    /// </summary>
    AudioSource audioSource => field ??= this.Require<AudioSource>();

    public void Play() => audioSource.Play();

    public void Pause() => audioSource.Pause();

    public void Stop() => audioSource.Stop();

    public void SetClip(AudioClip? clip) => audioSource.Clip = clip;

    public AudioClip? GetClip() => audioSource.Clip;

    protected abstract float GetSourceVol(AudioSettingsModel audioSettings);

    protected override void OnCreated()
    {
        settings = Injection.Require<ISettingsRepository>();
        settings.OnChange().Subscribe(_ => Apply()).DisposeWith(this);
        Apply();
    }

    void Apply()
    {
        if (settings?.LoadSettings().audioSettings is { } audio)
            audioSource.Volume = audio.masterVol * Vol * GetSourceVol(audio);
    }
}

public sealed class MusicVolumeControl : VolumeControl
{
    protected override float GetSourceVol(AudioSettingsModel audioSettings) => audioSettings.musicVol;
}

public sealed class SfxVolumeControl : VolumeControl
{
    protected override float GetSourceVol(AudioSettingsModel audioSettings) => audioSettings.sfxVol;
}
