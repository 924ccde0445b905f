namespace Glimmerock.Engine;

/// <summary>
/// Puts a mesh together from simple solids. Each is placed by its <c>at</c> point and turned about it, in degrees.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Face> faces = [];

    public Mesh Build() => new([.. faces]);

    /// <summary>A flat convex shape, seen from the side that <paramref name="outwards"/> points to.</summary>
    public MeshBuilder Polygon(Color color, Vector3 outwards, params ReadOnlySpan<Vector3> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            var normal = Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]).Direction();
            if (normal != Vector3.Zero)
                faces.Add(new Face(corners[0], corners[i - 1], corners[i],
                    Vector3.Dot(normal, outwards) < 0 ? -normal : normal, color));
        }

        return this;
    }

    /// <param name="top">The top's width and length as fractions of the bottom's; by default the same.</param>
    public MeshBuilder Box(Color color, Vector3 at, Vector3 size, Vector2? top = null, Vector3 turn = default)
    {
        var (rotation, taper) = (Maths.Euler(turn), top ?? Vector2.One);
        Vector3 Corner(int index, bool upper)
        {
            var side = new Vector2(index is 0 or 3 ? -1 : 1, index < 2 ? -1 : 1) * (upper ? taper : Vector2.One);
            return at + Vector3.Transform(new Vector3(side.X, upper ? 1 : -1, side.Y) * size / 2, rotation);
        }

        void Side(params ReadOnlySpan<Vector3> corners) => Polygon(color, ((corners[0] + corners[2]) / 2) - at, corners);
        for (var i = 0; i < 4; i++)
            Side(Corner(i, false), Corner((i + 1) % 4, false), Corner((i + 1) % 4, true), Corner(i, true));
        Side(Corner(0, true), Corner(1, true), Corner(2, true), Corner(3, true));
        Side(Corner(0, false), Corner(1, false), Corner(2, false), Corner(3, false));
        return this;
    }

    /// <summary>
    /// A solid turned about its upright axis. The profile runs from the bottom up, or from the rim inwards on top.
    /// </summary>
    public MeshBuilder Lathe(Color color, Vector3 at, int sides, ReadOnlySpan<(float Radius, float Y)> profile,
        Vector3 turn = default, Vector3? scale = null)
    {
        var rotation = Maths.Euler(turn);
        Vector3 Turned(float radius, float y, float side)
        {
            var (sin, cos) = float.SinCosPi(2 * side / sides);
            return Vector3.Transform(new Vector3(radius * cos, y, radius * sin) * (scale ?? Vector3.One), rotation);
        }

        for (var ring = 1; ring < profile.Length; ring++)
        {
            var (low, high) = (profile[ring - 1], profile[ring]);
            for (var side = 0; side < sides; side++)
            {
                Polygon(color, Turned(high.Y - low.Y, low.Radius - high.Radius, side + 0.5f),
                    at + Turned(low.Radius, low.Y, side), at + Turned(low.Radius, low.Y, side + 1),
                    at + Turned(high.Radius, high.Y, side + 1), at + Turned(high.Radius, high.Y, side));
            }
        }

        return this;
    }

    /// <summary>It stands on <paramref name="at"/>; a top radius of 0 makes a cone.</summary>
    public MeshBuilder Cylinder(Color color, Vector3 at, float radius, float topRadius, float height,
        int sides = 8, Vector3 turn = default) =>
        Lathe(color, at, sides, [(0, 0), (radius, 0), (topRadius, height), (0, height)], turn);

    /// <summary>
    /// Rims everything built so far with <paramref name="width"/> of a darker tone of each face's colour: a shell pushed out
    /// along the corners' normals and seen only from inside, so that it shows just where a solid's edge meets what lies
    /// behind it.
    /// </summary>
    public MeshBuilder Outline(float width, float darkness = 0.55f)
    {
        static Vector3 Key(Vector3 corner) =>
            new(MathF.Round(corner.X, 3), MathF.Round(corner.Y, 3), MathF.Round(corner.Z, 3));

        var normals = new Dictionary<Vector3, Vector3>();
        foreach (var face in faces)
        {
            foreach (var corner in (ReadOnlySpan<Vector3>)[face.A, face.B, face.C])
                normals[Key(corner)] = normals.GetValueOrDefault(Key(corner)) + face.Normal;
        }

        Vector3 Out(Vector3 corner) => corner + (normals[Key(corner)].Direction() * width);
        foreach (var face in faces.ToArray())
            faces.Add(new Face(Out(face.A), Out(face.C), Out(face.B), -face.Normal, face.Color.Darker(darkness)));
        return this;
    }

    public MeshBuilder Ball(Color color, Vector3 at, Vector3 radii, int sides = 8)
    {
        var rings = (sides + 1) / 2;
        (float, float)[] profile = [.. Enumerable.Range(0, rings + 1)
            .Select(ring => (float.SinPi(ring / (float)rings), -float.CosPi(ring / (float)rings)))];
        return Lathe(color, at, sides, profile, scale: radii);
    }
}
