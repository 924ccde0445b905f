namespace Glimmerock.Gradients.Example;

/// <summary>Colours the sprite beside it through one gradient of a collection.</summary>
public sealed class GradientSpriteExample : Component
{
    public required int gradientID { get; init; }
    public required GradientsCollection collection { get; init; }

    protected override void OnStarted() =>
        this.Require<SpriteRenderer>().Material = GradientList.MaterialFor(collection.GetGradientTexture(gradientID));
}
