namespace Glimmerock.Frame.Dormant.Common;

/// <summary>A directed graph whose vertices and edges each carry an element.</summary>
public interface IGraph<TVertex, TEdge>
{
    IReadOnlyList<Vertex<TVertex, TEdge>> Vertices { get; }

    IReadOnlyList<Edge<TVertex, TEdge>> Edges { get; }

    void Clear();

    Vertex<TVertex, TEdge> AddVertex(TVertex element);

    /// <summary>The first vertex with an equal element, or else a new one.</summary>
    Vertex<TVertex, TEdge> AddUniqueVertex(TVertex element);

    Edge<TVertex, TEdge> AddEdge(TEdge element, Vertex<TVertex, TEdge> previous, Vertex<TVertex, TEdge> next);

    void RemoveEdge(Edge<TVertex, TEdge> edge);

    void RemoveVertex(Vertex<TVertex, TEdge> vertex);
}

public sealed class Vertex<TVertex, TEdge>(TVertex value)
{
    public TVertex element => value;
    public List<Edge<TVertex, TEdge>> inGoing { get; } = [];
    public List<Edge<TVertex, TEdge>> outGoing { get; } = [];
}

/// <summary>An edge that has been removed has no ends.</summary>
public sealed class Edge<TVertex, TEdge>(TEdge value)
{
    public TEdge element => value;
    public Vertex<TVertex, TEdge>? previous { get; internal set; }
    public Vertex<TVertex, TEdge>? next { get; internal set; }
}
