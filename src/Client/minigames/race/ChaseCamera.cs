namespace Glimmerock.Minigames.Race;

/// <summary>While this is enabled the chase camera looks the kart in the face, as it does before the start.</summary>
public sealed class StartCamera : Component;

/// <summary>
/// Follows a kart from behind, after swinging round from its front once the <see cref="StartCamera"/> is let go.
/// </summary>
sealed class ChaseCamera(SceneObject kart, StartCamera start) : Component
{
    const float SwingSeconds = 3.4f;

    Quaternion heading = Quaternion.Identity;
    float swing;

    protected override void OnLateUpdate()
    {
        swing = start.Enabled ? 0 : MathF.Min(1, swing + (Clock.StepLength / SwingSeconds));
        heading = swing < 1 ? kart.Rotation : Quaternion.Slerp(heading, kart.Rotation, 0.08f);

        var behind = Ease.InOutSine.At(swing);
        var offset = Vector3.Lerp(new Vector3(0, 2.2f, -5.5f), new Vector3(0, 4.3f, -7.4f), behind);
        Owner.Position = kart.Position + Vector3.Transform(offset, heading * Maths.Euler(new Vector3(0, -155 * (1 - behind), 0)));
        Owner.LookAt(kart.Position + Vector3.Transform(new Vector3(0, 1.4f, 6 * behind), heading));
    }
}
