namespace Glimmerock.Frame.Audio;

/// <summary>Plays the one piece of background music.</summary>
public interface IMusicPlayer
{
    /// <param name="fadeDuration">Seconds of cross-fade from what is playing; 0 cuts.</param>
    void Play(AudioClip audioClip, float fadeDuration);

    void Stop();
}
