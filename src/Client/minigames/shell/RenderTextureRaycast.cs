namespace Glimmerock.Minigames.Shell;

/// <summary>Finds the carousel entry under a tap by casting a ray through the strip's camera.</summary>
public sealed class RenderTextureRaycast : Component
{
    const float LongestTap = 24;

    Vector2? pressedAt;

    public required Camera portalCamera { get; init; }

    protected override void OnDisabled() => pressedAt = null;

    protected override void OnUpdate()
    {
        if (Pointer.WasPressed)
            pressedAt = Pointer.IsOverUi ? null : Pointer.Position;

        // The end of a swipe, or of a press on a button, is no tap on whatever lies under it.
        if (Pointer.WasReleased && pressedAt is { } start && Vector2.Distance(start, Pointer.Position) <= LongestTap)
            BoxVolume.FirstHit(portalCamera.RayThrough(Pointer.Position))?.Get<MinigameMenuItem>()?.Select();
    }
}
