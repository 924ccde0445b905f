namespace Glimmerock.Engine;

/// <summary>
/// The spatial half of a <see cref="SceneObject"/>: position, rotation and scale, its own and in the world.
/// y is up and z points into the screen.
/// </summary>
public abstract class Placeable
{
    Vector3 localPosition;
    Matrix4x4 world;
    bool worldIsStale = true;

    private protected Placeable() { }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (MoveTo(value))
                OnMoved();
        }
    }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees about x, y and z; read back within 0 to 360.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Maths.Euler(value);
    }

    /// <summary>The turn in the screen's plane, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => LocalEuler.Z;
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    /// <summary>In the world; for an object on a screen canvas, in screen pixels.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Above?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Above is null ? LocalRotation : Above.Rotation * LocalRotation;
        set => LocalRotation = Above is null ? value : Quaternion.Inverse(Above.Rotation) * value;
    }

    /// <summary>The product of the scales from the top down; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => LocalScale * (Above?.WorldScale ?? Vector3.One);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldIsStale)
                ComputeWorld();
            return ref world;
        }
    }

    private protected abstract Placeable? Above { get; }

    private protected abstract ReadOnlySpan<SceneObject> Below { get; }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>An axis whose scale is 0 is taken as unscaled, so flattened objects still convert.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var inParent = Above?.ToLocal(point) ?? point;
        return Vector3.Transform(inParent - localPosition, Quaternion.Inverse(LocalRotation)) / WithoutZeros(LocalScale);
    }

    /// <summary>Turns the object so that its z axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = (target - Position).Direction();
        if (direction != Vector3.Zero)
            Rotation = Maths.Facing(direction);
    }

    internal bool MoveTo(Vector3 local) => Change(ref localPosition, local);

    private protected static Vector3 WithoutZeros(Vector3 scale) =>
        new(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private protected virtual void OnMoved() { }

    private protected void MarkWorldStale()
    {
        if (worldIsStale)
            return;

        worldIsStale = true;
        foreach (var child in Below)
            child.MarkWorldStale();
    }

    bool Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return false;

        slot = value;
        MarkWorldStale();
        return true;
    }

    void ComputeWorld()
    {
        world = Matrix4x4.CreateFromQuaternion(LocalRotation);
        world.X *= LocalScale.X;
        world.Y *= LocalScale.Y;
        world.Z *= LocalScale.Z;
        world.Translation = localPosition;
        if (Above is { } parent)
            world *= parent.WorldMatrix;
        worldIsStale = false;
    }
}
