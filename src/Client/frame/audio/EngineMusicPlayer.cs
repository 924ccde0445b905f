/*
 * Plays a clip by loading it into the idle deck and then swapping the roles of the two decks. Play
 * either cuts through MixNow or runs PerformMix over several frames; both start nextDeck and end
 * in SwapDecks, so currentDeck is the one last switched to.
 */
namespace Glimmerock.Frame.Audio;

/// <summary>Cross-fades between two decks. Muting deactivates them; unmuting starts the current piece again.</summary>
public sealed class EngineMusicPlayer(MusicVolumeControl deckA, MusicVolumeControl deckB) : Component, IMusicPlayer
{
    MusicVolumeControl currentDeck = deckA, nextDeck = deckB;
    AudioClip? currentClip;
    Sequence? currentMix;

    public required AudioClip mainMenuAudioClip { get; init; }

    public bool IsMixing() => currentMix is { IsRunning: true };

    public void Play(AudioClip audioClip, float fadeDuration)
    {
        // Two fades would drive the same decks at once, so a call during a fade becomes a cut, and
        // MixNow stops the running fade.
        if (fadeDuration > 0 && IsMixing())
        {
            Log.Warning("you are trying to mix trackId while another mix is running, performing immediate mix");
            fadeDuration = 0;
        }

        // This only warns; the clip still starts again from the other deck.
        if (audioClip == currentClip)
            Log.Warning($"You are trying to play {audioClip.Name} when you are already playing that one");

        currentClip = audioClip;
        if (fadeDuration <= 0)
            MixNow();
        else
            currentMix = Run(PerformMix(fadeDuration));
    }

    public void Stop()
    {
        currentDeck.Stop();
        nextDeck.Stop();
    }

    public void Mute() => SetDecksActive(false);

    public void ToggleVolume()
    {
        // The deck's active flag is the mute state. It changes before MixNow, so that on unmuting
        // the deck is active when it is told to play.
        SetDecksActive(!currentDeck.Owner.IsActive);
        MixNow();
    }

    protected override void OnStarted() => Play(mainMenuAudioClip, 0);

    void SetDecksActive(bool active)
    {
        currentDeck.SetActive(active);
        nextDeck.SetActive(active);
    }

    void MixNow()
    {
        currentMix?.Stop();
        StartNextDeck(1);
        SwapDecks();
    }

    IEnumerator<Wait> PerformMix(float total)
    {
        StartNextDeck(0);
        for (var remaining = total; remaining >= 0;)
        {
            // With a total of 2 seconds and 1.5 remaining, the old deck is at 0.75 and the new one
            // at 0.25.
            remaining -= Clock.DeltaTime;
            (currentDeck.Vol, nextDeck.Vol) = (remaining / total, 1 - (remaining / total));
            yield return Wait.NextFrame;
        }

        // The last step can pass below zero, so the new deck is set to exactly full level.
        nextDeck.Vol = 1;
        SwapDecks();
    }

    void StartNextDeck(float level)
    {
        nextDeck.Stop();
        nextDeck.SetClip(currentClip);
        nextDeck.Vol = level;
        nextDeck.Play();
    }

    void SwapDecks()
    {
        currentDeck.Stop();
        (currentDeck, nextDeck) = (nextDeck, currentDeck);
    }
}
