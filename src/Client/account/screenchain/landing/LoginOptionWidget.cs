namespace Glimmerock.Account.Screenchain.Landing;

/// <summary>What a sign-in option's button is made of. It has no behaviour.</summary>
public sealed class LoginOptionWidget : Component
{
    public required Sprite? iconSprite { get; init; }

    /// <summary>The language key of the label.</summary>
    public required string labelTid { get; init; }

    public Color color { get; init; } = new(0.5f, 0.5f, 0.5f, 1);
    public required Label label { get; init; }
    public Graphic? icon { get; init; }
    public Graphic? tinteable { get; init; }
}
