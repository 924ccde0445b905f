namespace Glimmerock.Engine;

/// <summary>A component that rewrites the mesh of the graphic beside it. Several run in the order they were added.</summary>
public interface IMeshEffect
{
    void ModifyMesh(UiMesh mesh);
}
