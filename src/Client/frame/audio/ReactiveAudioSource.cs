namespace Glimmerock.Frame.Audio;

public static class ReactiveAudioSource
{
    /// <summary>
    /// Plays the player's clip on subscription, and gives the player back once the clip has had time to finish.
    /// </summary>
    public static IObservable<VolumeControl> DoPlay(VolumeControl player) =>
        Sequence.Observe(() => Playing(player)).Select(_ => player);

    static IEnumerator<Wait> Playing(VolumeControl player)
    {
        player.Play();
        yield return Wait.Seconds(player.GetClip()?.Length ?? 0);
    }
}
