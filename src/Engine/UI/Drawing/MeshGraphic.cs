using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <summary>A graphic made of triangles. They are built again only when its box, its colour or its effects change.</summary>
public abstract class MeshGraphic : Graphic
{
    UiMesh? mesh;
    List<Vertex>? stream;
    (Rect Rect, Color Color, int Effects)? builtFor;

    protected virtual Sprite? MeshSprite => null;

    protected int EffectCount
    {
        get
        {
            var count = 0;
            foreach (var component in Owner.Components)
                count += component is IMeshEffect && component.Enabled ? 1 : 0;
            return count;
        }
    }

    /// <summary>For whoever changes something else that the mesh depends on.</summary>
    public void Refresh() => builtFor = null;

    /// <summary>The triangles as they are drawn, after the effects.</summary>
    public UiMesh CurrentMesh()
    {
        mesh ??= new UiMesh();
        var state = (Box.Rect, Color, EffectCount);
        if (builtFor == state)
            return mesh;

        builtFor = state;
        mesh.Clear();
        BuildMesh(mesh);
        foreach (var component in Owner.Components)
        {
            if (component is IMeshEffect effect && component.Enabled)
                effect.ModifyMesh(mesh);
        }

        return mesh;
    }

    protected abstract void BuildMesh(UiMesh mesh);

    protected internal override void Paint(Painter painter, Rect rect, float opacity)
    {
        CurrentMesh().ReadStream(stream ??= []);
        var vertices = CollectionsMarshal.AsSpan(stream);
        foreach (ref var vertex in vertices)
            vertex = vertex with { Color = Faded(vertex.Color, opacity) };
        painter.Triangles(MeshSprite, vertices);
    }
}
