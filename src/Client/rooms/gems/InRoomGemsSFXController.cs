namespace Glimmerock.Rooms.Gems;

/// <summary>The gem's two sounds, unless the sound is switched off.</summary>
public sealed class InRoomGemsSFXController : Component
{
    public required AudioClip PickClip { get; init; }
    public required AudioClip NewGemClip { get; init; }

    public void PlayNewGem() => Play(NewGemClip);

    public void PlayPickGem() => Play(PickClip);

    void Play(AudioClip clip)
    {
        if (Scenes.Find<AudioModule>()?.soundOff != true)
            this.Require<AudioSource>().PlayOneShot(clip);
    }
}
