namespace Glimmerock.Frame.Audio;

/// <summary>Makes every button click that has no <see cref="SfxButton"/>.</summary>
sealed class ClickSound(ISfxPlayer player) : Component
{
    protected override void OnEnabled() => Button.AnyClicked += Play;

    protected override void OnDisabled() => Button.AnyClicked -= Play;

    void Play(Button button)
    {
        if (button.Get<SfxButton>() is null)
            player.Play("click");
    }
}
