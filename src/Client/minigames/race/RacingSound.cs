/*
 * Maps each sound key of the race to an audio clip and plays it. Play finds the entry for the key,
 * puts its clip on the audio source of the caller's object and hands that source back, so the
 * caller can go on to set looping.
 */
namespace Glimmerock.Minigames.Race;

/// <summary>
/// Entries are found by value, so the order here need not match SoundList.
/// </summary>
public enum eRacingSound
{
    FA_Loading_Screen_Jingle_Loop, FA_Select_Button_1_1, FA_Confirm_Button_1_3, FA_Count_Down_Beep, FA_Count_Down_End_2,
    FA_Collect_Coin_1_1, FA_Power_Up_1_1, FA_Speed_Up, FA_Wrong_Way_1_2, FA_Funny_Impact_1_2, FA_Win_Stinger_1_1,
    FA_Lose_Stinger_1_1, FA_Win_Jingle_Loop, FA_Lose_Jingle_Loop, FA_Elite_Stadium_FULL_Loop, FA_Elite_Stadium_Intro,
    FA_Elite_Stadium_Fast_Loop,
}

/// <summary>One of the race's sounds. They all come from one list, and each component plays them on its own source.</summary>
public sealed record RacingSound(eRacingSound racingSound, string Score)
{
    /// <summary>
    /// Every key needs exactly one entry, because Single throws when it finds none or two, and does
    /// so when the sound is played. Two keys may share a clip, as the full and fast loops do.
    /// </summary>
    static readonly RacingSound[] SoundList =
    [
        new(eRacingSound.FA_Loading_Screen_Jingle_Loop, "music/minigames"),
        new(eRacingSound.FA_Select_Button_1_1, "effects/race_select"),
        new(eRacingSound.FA_Confirm_Button_1_3, "effects/race_confirm"),
        new(eRacingSound.FA_Count_Down_Beep, "effects/race_count"),
        new(eRacingSound.FA_Count_Down_End_2, "effects/race_go"),
        new(eRacingSound.FA_Collect_Coin_1_1, "effects/coin"),
        new(eRacingSound.FA_Power_Up_1_1, "effects/race_power_up"),
        new(eRacingSound.FA_Speed_Up, "effects/race_speed_up"),
        new(eRacingSound.FA_Wrong_Way_1_2, "effects/race_spin"),
        new(eRacingSound.FA_Funny_Impact_1_2, "effects/race_crash"),
        new(eRacingSound.FA_Win_Stinger_1_1, "effects/race_win"),
        new(eRacingSound.FA_Lose_Stinger_1_1, "effects/race_lose"),
        new(eRacingSound.FA_Win_Jingle_Loop, "music/race_won"),
        new(eRacingSound.FA_Lose_Jingle_Loop, "music/race_lost"),
        new(eRacingSound.FA_Elite_Stadium_FULL_Loop, "music/race"),
        new(eRacingSound.FA_Elite_Stadium_Intro, "effects/race_intro"),
        new(eRacingSound.FA_Elite_Stadium_Fast_Loop, "music/race"),
    ];

    public AudioClip AudioClip => AudioClip.Get(Score);

    /// <summary>Plays the sound on the audio source of the component's object.</summary>
    public static AudioSource Play(Component player, eRacingSound sound)
    {
        // One source per object, created on first use, so a new sound replaces the one before it.
        // Sounds that must overlap need components on different objects. Loops is left as it was.
        var _AudioSource = player.GetOrAdd<AudioSource>();
        _AudioSource.Clip = SoundList.Single(entry => entry.racingSound == sound).AudioClip;
        _AudioSource.Play();
        return _AudioSource;
    }
}
