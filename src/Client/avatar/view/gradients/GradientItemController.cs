namespace Glimmerock.Gradients;

/// <summary>Colours one grey part of an avatar through the gradient that a colour names.</summary>
public sealed class GradientItemController : Component
{
    public required GradientList gradientList { get; init; }

    /// <summary>The in-game id of the last colour set.</summary>
    public int gradientID { get; private set; }

    /// <summary>A colour without a gradient leaves the part as it is.</summary>
    public void SetGradientColor(ColorCatalogItem color)
    {
        gradientID = color.IdItem;
        SetUp();
        if (gradientList.GetTextureByName(color.NamePrefab) is { } gradient)
            this.Get<SpriteRenderer>()?.Material?.SetTexture(Material.GradientProperty, gradient);
    }

    protected override void OnCreated() => SetUp();

    // A part can be coloured before it has ever been shown, and so before it is created.
    void SetUp()
    {
        if (Owner.Parent?.Get<AvatarCustomizationController>() is not null)
            this.Get<SpriteRenderer>()?.Material ??= new Material(Material.Gradient);
    }
}
