namespace Glimmerock.Frame.Meshes;

/// <param name="position">From the bottom left corner of the path's box.</param>
/// <param name="size">Kept with the point; the mesh does not use it.</param>
public record struct PathPoint(Vector2 position, float size = 1);
