/*
 * Lends each effect a player of its own so that effects can overlap. Play takes an idle player
 * from the queue, and MakeItPlay moves it to onUse and subscribes to its end. OnFree then resets
 * the player and either queues it again or destroys it.
 */
namespace Glimmerock.Frame.Audio;

/// <summary>
/// Players for overlapping effects. It grows as far as it must, and shrinks back to its maximum as they finish.
/// </summary>
public sealed class EngineSfxPlayerPool : Component
{
    /// <summary>
    /// If none come back, three plays bring 5 idle players down to 2; the fourth adds 5 and takes
    /// one, leaving 6.
    /// </summary>
    const int FewestIdle = 2;

    readonly Queue<VolumeControl> pool = new();
    readonly HashSet<VolumeControl> onUse = [];
    readonly List<VolumeControl> volumeControlList = [];
    readonly CompositeDisposable disposables = [];

    /// <summary>Also how many it grows by.</summary>
    public int initialPoolSize { get; init; } = 5;

    public int maxPoolSize { get; init; } = 50;

    /// <summary>Every player ever made, destroyed ones too.</summary>
    public IReadOnlyList<VolumeControl> GetVolumeControlList() => volumeControlList;

    public void Play(AudioClip clip, float vol)
    {
        var player = GetControl();
        player.Vol = vol;
        player.Stop();
        player.SetClip(clip);
        MakeItPlay(player);
    }

    public void MakeItPlay(VolumeControl player)
    {
        onUse.Add(player);
        // Made and added before subscribing, so that the completion callback can remove it even if
        // the clip ends at once.
        var playing = new SingleAssignmentDisposable();
        disposables.Add(playing);
        playing.Disposable = ReactiveAudioSource.DoPlay(player).Subscribe(OnFree, () => disposables.Remove(playing));
    }

    protected override void OnCreated() => FillPool();

    protected override void OnDestroyed()
    {
        // Clearing disposes the running subscriptions, so OnFree isn't called for players still in
        // use.
        disposables.Clear();
        pool.Clear();
        onUse.Clear();
    }

    void FillPool()
    {
        for (var i = 0; i < initialPoolSize; i++)
            pool.Enqueue(CreatePlayer());
    }

    VolumeControl CreatePlayer()
    {
        volumeControlList.Add(Scenes.Add(new SceneObject("audio_source").With(new AudioSource())
            .Add(new SfxVolumeControl()), Owner));
        return volumeControlList[^1];
    }

    VolumeControl GetControl()
    {
        if (pool.Count <= FewestIdle)
            FillPool();

        var player = pool.Dequeue();
        player.SetActive(true);
        return player;
    }

    void OnFree(VolumeControl player)
    {
        onUse.Remove(player);
        player.Stop();
        player.Vol = 1;
        player.SetActive(false);
        // The player is in neither collection at this point, so the sum counts only the others.
        if (pool.Count + onUse.Count > maxPoolSize)
            player.Owner.Destroy();
        else
            pool.Enqueue(player);
    }
}
