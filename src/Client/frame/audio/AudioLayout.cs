/*
 * Assembles the audio objects: two looping decks for the music player, the pool and the click
 * sound beside the effects player, and the module above both. The two player branches start
 * inactive, and AudioModule.Init activates them.
 */
namespace Glimmerock.Frame.Audio;

static class AudioLayout
{
    /// <summary>The players stay inactive until the module's turn at start-up, when the settings that they read exist.</summary>
    public static AudioModule Build()
    {
        var (deckA, deckB, pool) = (Deck("DeckA"), Deck("DeckB"), new EngineSfxPlayerPool());
        var music = new EngineMusicPlayer(deckA,
            deckB)
        { mainMenuAudioClip = AudioClip.Get("music/menu") }.OnObject("Music", deckA, deckB);
        var effects = new EngineSfxPlayer { pool = pool, tracks = ClipsCollection.OfAllEffects() }.OnObject("Effects");
        // This has to be the same pool that effects refers to, because its creation on this object
        // fills the queue that effects plays from.
        effects.With(pool, new ClickSound(effects));
        return new AudioModule { musicPlayer = music, sfxPlayer = effects }.OnObject("Audio",
            music.Inactive(), effects.Inactive());
    }

    static MusicVolumeControl Deck(string name) =>
        new SceneObject(name).With(new AudioSource { Loops = true }).Add(new MusicVolumeControl());
}
