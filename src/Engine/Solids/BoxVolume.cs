namespace Glimmerock.Engine;

/// <summary>A box around its object's position, turned and scaled with it.</summary>
public sealed class BoxVolume(Vector3 size) : Volume
{
    Vector3 HalfSize { get; } = size / 2;

    /// <summary>Of a sphere around it, by which most pairs are dismissed. A volume keeps its scale while it is running.</summary>
    float Reach { get; set; }

    /// <summary>The nearest box that the ray passes through.</summary>
    public static BoxVolume? FirstHit(Ray ray) =>
        Boxes.Where(box => box.DistanceAlong(ray) is not null).MinBy(box => box.DistanceAlong(ray));

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Reach = (HalfSize * Owner.WorldScale).Length();
        Boxes.Add(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Boxes.Remove(this);
    }

    private protected override bool Touches(BoxVolume box) =>
        Vector3.Distance(Owner.Position, box.Owner.Position) <= Reach + box.Reach && !HasSideBetween(box)
            && !box.HasSideBetween(this);

    /// <summary>Whether the other box lies wholly beyond one of this one's sides.</summary>
    bool HasSideBetween(BoxVolume other)
    {
        var center = Owner.ToLocal(other.Owner.Position);
        Vector3 Spread(Vector3 axis) => Vector3.Abs(Owner.ToLocal(other.Owner.ToWorld(axis * other.HalfSize)) - center);
        return Vector3.GreaterThanAny(Vector3.Abs(center),
            HalfSize + Spread(Vector3.UnitX) + Spread(Vector3.UnitY) + Spread(Vector3.UnitZ));
    }

    float? DistanceAlong(Ray ray)
    {
        var origin = Owner.ToLocal(ray.Origin);
        var direction = Owner.ToLocal(ray.Origin + ray.Direction) - origin;
        var (a, b) = ((-HalfSize - origin) / direction, (HalfSize - origin) / direction);
        var (enter, leave) = (Vector3.Min(a, b), Vector3.Max(a, b));
        var distance = MathF.Max(MathF.Max(enter.X, enter.Y), MathF.Max(enter.Z, 0));
        return distance <= MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z)) ? distance : null;
    }
}
