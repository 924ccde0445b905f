namespace Glimmerock.Avatar.View;

/// <summary>The soft patch that an avatar or a pet stands on, behind all its parts.</summary>
static class ContactShadow
{
    public const string Name = "shadow";

    public static SpriteRenderer Build() => SpriteRenderer.Of("avatar/shadow", sortingOrder: -1).Named(Name);
}
