/*
 * Activates the two players and registers them under their interfaces for injection. The mute
 * switch is stored on the device as 1 or 0: starting reads it back and mutes both players if
 * needed, and ToggleSound flips it, stores it and passes the change on.
 */
namespace Glimmerock.Frame.Audio;

/// <summary>Registers the music and effect players, and keeps the one switch that mutes both.</summary>
public sealed class AudioModule : ScriptModule
{
    public required EngineMusicPlayer musicPlayer { get; init; }
    public required EngineSfxPlayer sfxPlayer { get; init; }

    public bool soundOff { get; private set; }

    public override void Init()
    {
        musicPlayer.SetActive(true);
        sfxPlayer.SetActive(true);
        Injection.Register<IMusicPlayer>(musicPlayer);
        Injection.Register<ISfxPlayer>(sfxPlayer);
    }

    public bool IsAudioMuted() => soundOff;

    public void ToggleSound()
    {
        soundOff = !soundOff;
        KeyValueStore.Device.SetInt(PersistentValues.SoundOff, soundOff ? 1 : 0);
        // The players flip their own state rather than take soundOff, so all three must agree
        // before this call.
        musicPlayer.ToggleVolume();
        sfxPlayer.ToggleVolume();
    }

    protected override void OnStarted() => SetVolume();

    void SetVolume()
    {
        soundOff = KeyValueStore.Device.GetInt(PersistentValues.SoundOff) == 1;
        Log.Warning($"sound{soundOff}");
        if (!soundOff)
            return;

        musicPlayer.Mute();
        sfxPlayer.Mute();
    }
}
