namespace Glimmerock.Shared.View;

/// <summary>A button with a tick mark as a reactive property; every click flips it.</summary>
public sealed class ReactiveToggle : ReactiveControl<bool>
{
    public required Button button { get; init; }
    public SceneObject? tick { get; init; }

    public override bool Value
    {
        get => property.Value;
        set
        {
            property.Value = value;
            tick?.SetActive(property.Value);
        }
    }

    protected override void OnCreated() => button.Clicks.Subscribe(_ => Value = !Value).DisposeWith(this);
}
