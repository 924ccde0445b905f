namespace Glimmerock.Engine;

/// <summary>
/// Moves its object by a velocity and gravity at each physics step, and stops it at solid colliders. It and they count as
/// their upright bounding boxes. A solid that it is already inside does not hold it.
/// </summary>
public sealed class Body : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>Downwards, in units a second squared.</summary>
    public float Gravity { get; init; } = 9.81f;

    public required Layer Solids { get; init; }

    Collider Shape => field ??= this.Require<Collider>();

    protected internal override void OnPhysicsStep()
    {
        var velocity = Velocity - new Vector2(0, Gravity * Clock.DeltaTime);
        Velocity = new Vector2(Slide(Vector2.UnitX, velocity.X), Slide(Vector2.UnitY, velocity.Y));
    }

    /// <returns>What is left of the speed.</returns>
    float Slide(Vector2 axis, float speed)
    {
        if (speed == 0)
            return 0;

        var (direction, distance) = (axis * MathF.Sign(speed), MathF.Abs(speed) * Clock.DeltaTime);
        var hit = Colliders.CastBox(Shape.Bounds, direction, distance, Solids);
        Owner.Position += (direction * (hit?.Distance ?? distance)).WithZ(0);
        return hit is null ? speed : 0;
    }
}
