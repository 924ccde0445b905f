namespace Glimmerock.Engine;

/// <summary>A mesh in the world, lit by the sun and hidden by what is nearer. Only perspective cameras see it.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Solids are drawn before sprites, which then show only where no solid is nearer.</summary>
    public const int SolidOrder = -1000;

    public MeshRenderer() => SortingOrder = SolidOrder;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Its colour is multiplied into the faces'. A translucent one needs a later sorting order than what it lies on.
    /// </summary>
    public Material? Material { get; set; }

    public static MeshRenderer Of(string name, Mesh mesh, Material? material = null) =>
        new MeshRenderer { Mesh = mesh, Material = material }.OnObject(name);

    protected internal override void Paint(Painter painter, float opacity) { }
}
