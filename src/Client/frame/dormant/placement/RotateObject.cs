namespace Glimmerock.Frame.Dormant.Placement;

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed { get; set; }

    protected override void OnUpdate() => Owner.LocalEuler += new Vector3(0, rotationSpeed * Clock.DeltaTime, 0);
}
