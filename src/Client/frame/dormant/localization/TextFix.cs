namespace Glimmerock.Frame.Dormant.Localization;

/// <summary>Swaps one font for another in every label that exists when it starts, active or not.</summary>
public sealed class TextFix : Component
{
    public required FontWeight fontForFind { get; init; }
    public required FontWeight fontForReplace { get; init; }

    protected override void OnStarted()
    {
        foreach (var label in Scenes.FindAll<Label>(includeInactive: true).Where(label => label.Weight == fontForFind))
            label.Weight = fontForReplace;
    }
}
