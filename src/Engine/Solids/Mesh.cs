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
    }

    public Face[] Faces { get; }

    /// <summary>Of a sphere that holds it.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }
}
