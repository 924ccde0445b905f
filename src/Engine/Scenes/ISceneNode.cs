namespace Glimmerock.Engine;

/// <summary>An object or one of its components. Layouts and lookups take either and mean the object.</summary>
public interface ISceneNode
{
    SceneObject Owner { get; }

    bool IsDestroyed { get; }
}
