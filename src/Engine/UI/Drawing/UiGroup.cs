namespace Glimmerock.Engine;

/// <summary>A component that multiplies the opacity of its object and everything under it.</summary>
interface IFading
{
    float Alpha { get; }
}

/// <summary>Fades, disables or makes click-through an object and everything under it.</summary>
public sealed class UiGroup : Component, IFading
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false the controls below ignore the player, though they still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>The opacity with that of the groups above.</summary>
    public float InheritedAlpha => Alpha * (Above?.InheritedAlpha ?? 1);

    internal bool AllowsInteraction => Interactable && (Above?.AllowsInteraction ?? true);

    UiGroup? Above => Owner.Parent?.GetInParents<UiGroup>();
}
