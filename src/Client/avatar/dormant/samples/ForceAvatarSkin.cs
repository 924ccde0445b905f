namespace Glimmerock.Avatar.Dormant.Samples;

/// <summary>Dresses the avatar of a test scene in a packaged look.</summary>
public sealed class ForceAvatarSkin : Component
{
    public required AvatarCustomizationController avatar { get; init; }

    protected override void OnStarted()
    {
        Injection.Require<ILoading>().Unload();
        if (PackagedLooks.Load(PackagedLooks.Dravin) is { } look)
            avatar.SetAvatarCustomizationData(look);
    }
}
