namespace Glimmerock.Frame.Audio;

/// <summary>Gives the button beside it a sound of its own in place of the usual click.</summary>
public sealed class SfxButton : Component
{
    public required string sfxKey { get; init; }

    public float vol { get; init; } = 1;

    protected override void OnCreated() =>
        this.Require<Button>().Clicks.Subscribe(_ => Injection.Get<ISfxPlayer>()?.Play(sfxKey, vol)).DisposeWith(this);
}
