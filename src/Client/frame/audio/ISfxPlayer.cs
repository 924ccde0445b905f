namespace Glimmerock.Frame.Audio;

/// <summary>Plays short sound effects.</summary>
public interface ISfxPlayer
{
    void Play(string sfxKey, float vol = 1);
}
