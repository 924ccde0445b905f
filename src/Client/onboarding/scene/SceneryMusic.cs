namespace Glimmerock.Onboarding.Scene;

/// <summary>Fades to a backdrop's music when that backdrop appears.</summary>
sealed class SceneryMusic(AudioClip music) : Component
{
    const float FadeSeconds = 1;

    protected override void OnEnabled() => Injection.Get<IMusicPlayer>()?.Play(music, FadeSeconds);
}
