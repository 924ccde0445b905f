namespace Glimmerock.Frame.Dormant.Common;

public readonly record struct SerializedEdge(string prev, string element, string next);

/// <summary>
/// A graph of strings with a stored form: its list of edges. Vertices are known by their strings, and lone ones are not stored.
/// </summary>
public sealed class SerializableGraph : IGraph<string, string>
{
    readonly GeneralGraph<string, string> delegated = new();

    public List<SerializedEdge> edges { get; private set; } = [];

    public IReadOnlyList<Vertex<string, string>> Vertices => delegated.Vertices;

    public IReadOnlyList<Edge<string, string>> Edges => delegated.Edges;

    /// <summary>Builds the live graph again from the stored form.</summary>
    public void Deserialize()
    {
        delegated.Clear();
        foreach (var edge in edges)
            Create(edge);
    }

    public void Clear() => delegated.Clear();

    public Vertex<string, string> AddVertex(string element) => delegated.AddVertex(element);

    public Vertex<string, string> AddUniqueVertex(string element) => delegated.AddUniqueVertex(element);

    public Edge<string, string> AddEdge(string element, Vertex<string, string> previous, Vertex<string, string> next)
    {
        edges.Add(new SerializedEdge(previous.element, element, next.element));
        return Create(edges[^1]);
    }

    public void RemoveEdge(Edge<string, string> edge)
    {
        delegated.RemoveEdge(edge);
        Serialize();
    }

    public void RemoveVertex(Vertex<string, string> vertex)
    {
        delegated.RemoveVertex(vertex);
        Serialize();
    }

    Edge<string, string> Create(SerializedEdge edge) =>
        delegated.AddEdge(edge.element, AddUniqueVertex(edge.prev), AddUniqueVertex(edge.next));

    void Serialize() =>
        edges = [.. Edges.Select(edge => new SerializedEdge(edge.previous!.element, edge.element, edge.next!.element))];
}
