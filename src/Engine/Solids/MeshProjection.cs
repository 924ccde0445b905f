namespace Glimmerock.Engine;

/// <summary>
/// Lights, culls and projects meshes into the painter's pixels. With flat colours and a few thousand faces this costs less
/// than a draw call for each mesh would, and the whole scene becomes one batch.
/// </summary>
readonly struct MeshProjection(Camera camera, Painter painter)
{
    static readonly Vector3 towardsSun = Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.4f));
    static readonly Color shade = new(0.66f, 0.62f, 0.8f);

    public void Paint(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh)
            return;

        var toView = renderer.Owner.WorldMatrix * camera.DrawnWorldToView;
        var reach = mesh.Radius * MathF.Max(toView.X.Length(), MathF.Max(toView.Y.Length(), toView.Z.Length()));
        if (!camera.Sees(Vector3.Transform(mesh.Center, toView), reach)
            || !Matrix4x4.Invert(renderer.Owner.WorldMatrix, out var toLocal))
            return;

        var eye = Vector3.Transform(camera.Owner.Position, toLocal);
        var sun = Vector3.TransformNormal(towardsSun, toLocal).Direction();
        var tint = renderer.Material?.Color ?? Color.White;
        foreach (ref readonly var face in mesh.Faces.AsSpan())
        {
            if (Vector3.Dot(face.Normal, eye - face.A) <= 0)
                continue;

            var color = Lit(face.Color * tint, Vector3.Dot(face.Normal, sun));
            Clip([Vector3.Transform(face.A, toView), Vector3.Transform(face.B, toView), Vector3.Transform(face.C, toView)],
                color);
        }
    }

    /// <summary>
    /// Three tones, as the game's drawings have them: the colour itself, one shade away from the sun and one highlight
    /// towards it. Facets then read as a few broad planes instead of a gradient of flat steps.
    /// </summary>
    static Color Lit(Color color, float towardsLight) => towardsLight switch
    {
        > 0.8f => Color.Lerp(color, Color.White.WithAlpha(color.A), 0.22f),
        > -0.05f => color,
        _ => color * shade,
    };

    /// <summary>Cuts away what lies behind the near plane, which leaves nothing, a triangle or a quad.</summary>
    void Clip(ReadOnlySpan<Vector3> corners, Color color)
    {
        if (corners[0].Z > camera.FarDepth && corners[1].Z > camera.FarDepth && corners[2].Z > camera.FarDepth)
            return;

        Span<DrawVertex> kept = stackalloc DrawVertex[4];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            if (from.Z >= Camera.NearestDepth)
                kept[count++] = Project(from, color);
            if (from.Z >= Camera.NearestDepth != to.Z >= Camera.NearestDepth)
                kept[count++] = Project(Vector3.Lerp(from, to, (Camera.NearestDepth - from.Z) / (to.Z - from.Z)), color);
        }

        for (var i = 2; i < count; i++)
            painter.SolidTriangle([kept[0], kept[i - 1], kept[i]], blends: color.A < 1);
    }

    DrawVertex Project(Vector3 seen, Color color)
    {
        if (camera.Haze is { } haze)
            color = Color.Lerp(color, haze.WithAlpha(color.A), Maths.InverseLerp(camera.FarDepth / 3, camera.FarDepth, seen.Z));
        return new DrawVertex(camera.ViewToPixels(seen).WithZ(Camera.Nearness(seen.Z)), DrawVertex.Pack(color), default);
    }
}
