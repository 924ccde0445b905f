namespace Glimmerock.Frame.Dormant.Placement;

/// <summary>Holds a scene's camera for whoever looks for it. It has no behaviour.</summary>
public sealed class DummyCameraManager : Component
{
    public required Camera cam { get; init; }
}
