namespace Glimmerock.Frame.Navigation;

/// <summary>How to build a screen of one type. The screen's component is on the root of what it builds.</summary>
public sealed record ViewTemplate(Type Type, Func<ISceneNode> Build)
{
    public static ViewTemplate Of<T>(Func<T> build) where T : ViewNode => new(typeof(T), build);
}

/// <summary>One screen in the navigation graph, with its named ways out.</summary>
public sealed class ViewNodeVisualization(ViewTemplate? template)
{
    readonly Dictionary<int, ViewNodeVisualization> connections = [];

    public ViewTemplate? Template => template;

    public string Name => template?.Type.Name ?? "";

    /// <summary>The name of the one port by which the node is entered.</summary>
    public string input { get; init; } = "";

    /// <summary>The names of its ports. A name may repeat, and a port need not lead anywhere.</summary>
    public string[] outputs { get; init; } = ["back"];

    /// <summary>Where the node stands when the graph is drawn.</summary>
    public Vector2 Position { get; init; }

    public void Connect(int port, ViewNodeVisualization target) => connections[port] = target;

    public ViewNodeVisualization? ConnectionOf(int port) => connections.GetValueOrDefault(port);
}
