/*
 * Checks muting and cross-fades by looking at the mixer's voices and the music decks. Start builds
 * and initialises a fresh module, and a mute setting must be stored before that to apply from the
 * beginning.
 */
namespace Glimmerock.Tests;

public sealed class AudioTests : FrameTest
{
    [Fact]
    public void Nothing_is_heard_while_muted_and_the_music_comes_back_after()
    {
        KeyValueStore.Device.SetInt(PersistentValues.SoundOff, 1);
        var audio = Start();
        audio.sfxPlayer.Play("click");
        // The music is asked for while muted; the module must remember it, because nothing asks
        // again after the sound is toggled.
        audio.musicPlayer.Play(AudioClip.Get("music/plaza"), 0.5f);
        Step();
        Assert.Equal(0, AudioMixer.AudibleVoices);

        audio.ToggleSound();
        Pass(1);
        Assert.Equal(0, KeyValueStore.Device.GetInt(PersistentValues.SoundOff));
        Assert.Same(AudioClip.Get("music/plaza"), Assert.Single(PlayingDecks(audio)).GetClip());
    }

    [Fact]
    public void A_cross_fade_shares_the_volume_and_a_second_request_cuts_it_short()
    {
        var audio = Start();
        audio.musicPlayer.Play(AudioClip.Get("music/plaza"), 2);
        Pass(1);
        Assert.Equal(2, PlayingDecks(audio).Count);
        // One second into a two-second fade both decks stand at half volume.
        Assert.All(PlayingDecks(audio), deck => Assert.Equal(0.5f, deck.Vol, 0.02f));

        audio.musicPlayer.Play(AudioClip.Get("music/beach"), 1);
        // The new request ends the fade at once, leaving a single deck at full volume.
        Assert.False(audio.musicPlayer.IsMixing());
        Assert.Equal(1, Assert.Single(PlayingDecks(audio)).Vol);
    }

    static List<MusicVolumeControl> PlayingDecks(AudioModule audio) =>
        audio.AllInChildren<MusicVolumeControl>().FindAll(deck => deck.IsPlaying);

    static AudioModule Start()
    {
        var audio = Spawn(AudioLayout.Build());
        audio.Init();
        Step();
        return audio;
    }
}
