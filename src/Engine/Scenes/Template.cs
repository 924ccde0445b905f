namespace Glimmerock.Engine;

/// <summary>A recipe for a tree of objects. Every copy is built afresh, so its parts are wired to each other.</summary>
public class Template(Func<ISceneNode> build)
{
    /// <summary>A copy that is in no scene yet: set it up, then give it a parent.</summary>
    public SceneObject Build() => build().Owner;

    /// <summary>A live copy under <paramref name="parent"/>, or in the active scene. It is created inside this call.</summary>
    public SceneObject Create(SceneObject? parent = null) => Scenes.Add(Build(), parent);
}

/// <summary>A template whose copies are handed over by their main component.</summary>
public sealed class Template<T> : Template where T : Component
{
    readonly Func<T> build;

    public Template(Func<T> build) : base(build) => this.build = build;

    public new T Build() => build();

    public new T Create(SceneObject? parent = null) => Scenes.Add(build(), parent);
}
