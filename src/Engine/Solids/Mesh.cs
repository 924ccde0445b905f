namespace Glimmerock.Engine;

/// <summary>A flat-coloured triangle that is seen from the side its normal points to.</summary>
public readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, Color Color);

/// <summary>A low-polygon solid. Make one with <see cref="MeshBuilder"/>.</summary>
public sealed class Mesh
{
    internal Mesh(Face[] faces)
    {
        Faces = faces;
        var corners = faces.SelectMany(face => new[] { face.A, face.B, face.C }).DefaultIfEmpty().ToList();
        Center = (corners.Aggregate(Vector3.Min) + corners.Aggregate(Vector3.Max)) / 2;
        Radius = corners.Max(corner => Vector3.Distance(corner, Center));
        Bends = SmoothNormals(faces);
    }

    /// <summary>
    /// Three to a face, in corner order: the normal of a curved surface at that corner, averaged over the faces that meet
    /// there and bend less than a crease does. A box's corners keep their faces' own normals.
    /// </summary>
    internal Vector3[] Bends { get; }

    public Face[] Faces { get; }

    /// <summary>Of a sphere that holds it.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }

    static Vector3[] SmoothNormals(Face[] faces)
    {
        const float Crease = 0.7f;
        static Vector3 Key(Vector3 corner) =>
            new(MathF.Round(corner.X, 3), MathF.Round(corner.Y, 3), MathF.Round(corner.Z, 3));

        var meeting = new Dictionary<Vector3, List<Vector3>>();
        foreach (var face in faces)
        {
            foreach (var corner in (ReadOnlySpan<Vector3>)[face.A, face.B, face.C])
            {
                if (!meeting.TryGetValue(Key(corner), out var normals))
                    meeting[Key(corner)] = normals = [];
                normals.Add(face.Normal);
            }
        }

        var bends = new Vector3[faces.Length * 3];
        for (var i = 0; i < faces.Length; i++)
        {
            var face = faces[i];
            var corners = (ReadOnlySpan<Vector3>)[face.A, face.B, face.C];
            for (var c = 0; c < 3; c++)
            {
                var sum = Vector3.Zero;
                foreach (var normal in meeting[Key(corners[c])])
                {
                    if (Vector3.Dot(normal, face.Normal) > Crease)
                        sum += normal;
                }

                bends[(i * 3) + c] = sum == Vector3.Zero ? face.Normal : Vector3.Normalize(sum);
            }
        }

        return bends;
    }
}
