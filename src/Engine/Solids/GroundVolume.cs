namespace Glimmerock.Engine;

/// <summary>The column over and under a flat mesh, such as a road. It touches the boxes whose middle stands on it.</summary>
public sealed class GroundVolume(Mesh mesh) : Volume
{
    // The mesh and what stands on it do not move, so each box is looked at once.
    readonly Dictionary<BoxVolume, bool> known = [];

    private protected override bool Touches(BoxVolume box) =>
        known.TryGetValue(box, out var touches) ? touches : known[box] = Covers(Owner.ToLocal(box.Owner.Position));

    static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        ((to.X - from.X) * (point.Z - from.Z)) - ((to.Z - from.Z) * (point.X - from.X));

    bool Covers(Vector3 point)
    {
        foreach (ref readonly var face in mesh.Faces.AsSpan())
        {
            var (a, b, c) = (Side(face.A, face.B, point), Side(face.B, face.C, point), Side(face.C, face.A, point));
            if (a * b > 0 && b * c > 0)
                return true;
        }

        return false;
    }
}
