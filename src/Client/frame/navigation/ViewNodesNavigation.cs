namespace Glimmerock.Frame.Navigation;

/// <summary>The navigation graph: which screens exist, and which screen each port of each leads to.</summary>
public sealed class ViewNodesNavigation
{
    Dictionary<Type, ViewNodeVisualization>? _nodeToView;

    public List<ViewNodeVisualization> Nodes { get; } = [];

    public List<ViewTemplate> views { get; } = [];

    /// <summary>Screens that can be shown without being in the graph.</summary>
    public List<ViewTemplate> popups { get; } = [];

    /// <summary>Built on first use, and never again.</summary>
    public Dictionary<Type, ViewNodeVisualization> NodeToView => _nodeToView ??= MapNodes();

    public IEnumerable<string> Names => NodeTemplates.Select(template => template.Type.Name);

    IEnumerable<ViewTemplate> NodeTemplates => Nodes.Select(node => node.Template).OfType<ViewTemplate>();

    public ViewTemplate? Find(Type type) => views.Union(popups).FirstOrDefault(template => template.Type == type);

    public Type? GetTypeOfName(string typeName) =>
        NodeTemplates.Concat(popups).FirstOrDefault(template => template.Type.Name == typeName)?.Type;

    /// <summary>The screen behind the first connected port of this name, in any letter case.</summary>
    public ViewTemplate? FromNode(Type type, string outputKey) => NodeToView.TryGetValue(type, out var node)
        ? node.outputs
            .Select((name, port) =>
                name.Equals(outputKey, StringComparison.InvariantCultureIgnoreCase) ? node.ConnectionOf(port) : null)
            .FirstOrDefault(target => target is not null)?.Template
        : null;

    public void Add(ViewNodeVisualization node)
    {
        Nodes.Add(node);
        ValidateNode(node);
    }

    public void AddAll(IEnumerable<ViewTemplate> templates, Vector2 viewPosition, Vector2 nodeSize)
    {
        foreach (var (index, template) in templates.Index())
            Add(new ViewNodeVisualization(template) { Position = viewPosition + new Vector2(index * nodeSize.X / 2, 0) });
    }

    /// <summary>Lists the node's screen among the views, and drops the views that nothing stands for any more.</summary>
    public void ValidateNode(ViewNodeVisualization node)
    {
        if (node.Template is { } template && !views.Contains(template))
            views.Add(template);
        views.RemoveAll(view => !NodeTemplates.Contains(view) && !popups.Contains(view));
    }

    Dictionary<Type, ViewNodeVisualization> MapNodes()
    {
        var map = new Dictionary<Type, ViewNodeVisualization>();
        foreach (var node in Nodes)
        {
            if (node.Template is { } template)
                map[template.Type] = node;
            else
                Log.Warning("There is a node without prefab here! ");
        }

        Log.Info($"{map.Count} views");
        return map;
    }
}
