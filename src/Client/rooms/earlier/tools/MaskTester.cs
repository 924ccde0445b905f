namespace Glimmerock.Rooms.Earlier.Tools;

/// <summary>
/// For authors: red where the mask under the pointer is black, green where it is far from it. It goes as it starts.
/// </summary>
public sealed class MaskTester : Component
{
    public required RoomMaskView maskView { get; init; }
    public required SpriteRenderer testRender { get; init; }
    public required Camera cam { get; init; }

    protected override void OnStarted() => Owner.Destroy();

    protected override void OnUpdate()
    {
        var distance = maskView.ColorDistance(Color.Black, cam.ScreenToWorld(Pointer.Position));
        testRender.Color = Color.Lerp(new Color(1, 0, 0), new Color(0, 1, 0), Maths.Clamp01(distance));
    }
}
