namespace Glimmerock.Frame.Dormant.Placement;

[Flags]
public enum TargetPlatform { Editor = 1, Android = 2, IOS = 4, WebGL = 8 }

/// <summary>Lets a scene carry objects that are meant for other platforms: they are destroyed as they are created.</summary>
public sealed class TargetSelector : Component
{
    /// <summary>The desktop game takes the Android paths throughout.</summary>
    const TargetPlatform CurrentPlatform = TargetPlatform.Android;

    public required TargetPlatform targets { get; init; }

    protected override void OnCreated()
    {
        if (targets.HasFlag(CurrentPlatform))
            Remove();
        else
            Owner.Destroy();
    }
}
