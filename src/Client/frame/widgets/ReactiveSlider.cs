/*
 * Keeps a reactive property in step with a slider: the slider's changes arrive through Follow, and
 * a write to Value goes to both.
 */
namespace Glimmerock.Shared.View;

/// <summary>A slider as a reactive property.</summary>
public sealed class ReactiveSlider : ReactiveControl<float>
{
    public required Slider slider { get; init; }

    public override float Value
    {
        get => property.Value;
        set
        {
            slider.Value = value;
            property.Value = value;
        }
    }

    protected override void OnCreated() => slider.Changed += Follow;

    protected override void OnDestroyed() => slider.Changed -= Follow;

    void Follow(float value) => property.Value = value;
}
