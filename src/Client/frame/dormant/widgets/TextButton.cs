namespace Glimmerock.Shared.UI;

/// <summary>Captions a button with the name of its object, for screens that only developers see.</summary>
public sealed class TextButton : Component
{
    public Label? buttonLabel { get; init; }

    protected override void OnEnabled() => buttonLabel?.Text = Owner.Name;
}
