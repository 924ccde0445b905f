namespace Glimmerock.Rooms.Cameras;

/// <summary>
/// The room scene's main camera. It makes way for the chat panel, which has to cover the strip that is left undrawn.
/// </summary>
public sealed class RoomCameraRig : FirstInScene<RoomCameraRig>
{
    /// <summary>The picture runs this far under the panel, so that no gap can open between them.</summary>
    const float SafeFloatOffsetAdjusts = 0.01f;

    // A window has no notch.
    static readonly Rect SafeArea = new(Vector2.Zero, Screen.Size);

    /// <summary>Active while the chat is open.</summary>
    public SceneObject? chat { get; init; }

    /// <summary>What the open chat covers, along the screen's right edge.</summary>
    public UiBox? chatArea { get; init; }

    Camera mainCam => this.Require<Camera>();

    float chatCameraXOffset =>
        chatArea is null ? 0 : SafeFloatOffsetAdjusts - (chatArea.Width * CanvasScale(chatArea) / Screen.Width);

    public CameraDirector GetBrain() => this.Require<CameraDirector>();

    public bool isChatOpen() => chat is { IsActiveInHierarchy: true };

    public void SetCameraChatMode() => After(Wait.EndOfFrame, () => mainCam.Viewport = Rect.Unit with { X = chatCameraXOffset });

    public void SetCameraNormalMode() => After(Wait.EndOfFrame, () => mainCam.Viewport = Rect.Unit);

    public float GetNotchXLeftMultiplier() => (SafeArea.Left / SafeArea.Width * 1.25f) + 1;

    public float GetNotchXRightMultiplier() => (((Screen.Width / SafeArea.Right) - 1) * 1.1f) + 1;

    static float CanvasScale(UiBox box) => box.Owner.GetInParents<Canvas>()?.Scale ?? 1;
}
