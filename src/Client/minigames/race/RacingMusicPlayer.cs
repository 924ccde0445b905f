namespace Glimmerock.Minigames.Race;

/// <summary>The race's music: an intro for the countdown, then the loop.</summary>
public sealed class RacingMusicPlayer : Component
{
    public void PlayIntro()
    {
        playAudio(eRacingSound.FA_Elite_Stadium_Intro);
        After(Wait.Seconds(7.5f), () => playAudio(eRacingSound.FA_Elite_Stadium_FULL_Loop).Loops = true);
    }

    AudioSource playAudio(eRacingSound sound) => RacingSound.Play(this, sound);
}
