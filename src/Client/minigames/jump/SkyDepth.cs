namespace Glimmerock.Minigames.Jump;

/// <summary>
/// Gives a layer of scenery its depth: the layer climbs with the camera by this share of the camera's climb, so a far one
/// (near 1) seems to crawl by and a near one (below 0) to rush past.
/// </summary>
public sealed class SkyDepth : Component
{
    Vector3 rest;

    public required Camera View { get; init; }

    public required float Follow { get; init; }

    /// <summary>Where a thing of this layer must rest to be in the middle of the view when the camera is this high.</summary>
    public static float RestingHeight(float seenAt, float follow) => seenAt * (1 - follow);

    protected override void OnStarted() => rest = Owner.LocalPosition;

    protected override void OnLateUpdate() => Owner.LocalPosition = rest + new Vector3(0, View.Owner.Position.Y * Follow, 0);
}
