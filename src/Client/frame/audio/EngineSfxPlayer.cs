/*
 * Finds the clip for a key and hands it to the pool, which chooses the player. Muting blocks new
 * effects through a flag and deactivates the pool's living players; an unknown key is logged even
 * while muted.
 */
namespace Glimmerock.Frame.Audio;

/// <summary>Plays effects by key through a pool of players. Nothing plays while it is muted.</summary>
public sealed class EngineSfxPlayer : Component, ISfxPlayer
{
    bool isMuted;

    public required EngineSfxPlayerPool pool { get; init; }
    public required ClipsCollection tracks { get; init; }

    public void Play(string sfxKey, float vol = 1)
    {
        if (!tracks.TryGetClip(sfxKey, out var clip))
            Log.Info($"You are trying to play sfx : \"{sfxKey} \"but there is not matching clips");
        else if (!isMuted)
            pool.Play(clip, vol);
    }

    public void Mute() => SetMuted(true);

    public void ToggleVolume() => SetMuted(!isMuted);

    void SetMuted(bool muted)
    {
        isMuted = muted;
        // The pool's list keeps destroyed players, so they are filtered out first.
        foreach (var player in pool.GetVolumeControlList().Where(player => player.IsAlive()))
            player.SetActive(!muted);
    }
}
