/*
 * Stores a directed graph in which an edge is held in three places: the graph's list, its start's
 * outGoing and its end's inGoing. AddEdge and RemoveEdge keep the three in step, and vertex
 * removal goes through RemoveEdge for that reason.
 */
namespace Glimmerock.Frame.Dormant.Common;

/// <summary>Keeps its vertices and edges in the order they were added.</summary>
public sealed class GeneralGraph<TVertex, TEdge> : IGraph<TVertex, TEdge>
{
    readonly List<Vertex<TVertex, TEdge>> vertices = [];
    readonly List<Edge<TVertex, TEdge>> edges = [];

    public IReadOnlyList<Vertex<TVertex, TEdge>> Vertices => vertices;

    public IReadOnlyList<Edge<TVertex, TEdge>> Edges => edges;

    public void Clear()
    {
        while (vertices is [.., var last])
            RemoveVertex(last);
    }

    public Vertex<TVertex, TEdge> AddVertex(TVertex element)
    {
        vertices.Add(new Vertex<TVertex, TEdge>(element));
        return vertices[^1];
    }

    public Vertex<TVertex, TEdge> AddUniqueVertex(TVertex element) =>
        vertices.Find(vertex => Equals(vertex.element, element)) ?? AddVertex(element);

    /// <summary>
    /// Both ends should already belong to this graph, as they are not added here.
    /// </summary>
    public Edge<TVertex, TEdge> AddEdge(TEdge element, Vertex<TVertex, TEdge> previous, Vertex<TVertex, TEdge> next)
    {
        var edge = new Edge<TVertex, TEdge>(element) { previous = previous, next = next };
        edges.Add(edge);
        previous.outGoing.Add(edge);
        next.inGoing.Add(edge);
        return edge;
    }

    public void RemoveEdge(Edge<TVertex, TEdge> edge)
    {
        edge.previous?.outGoing.Remove(edge);
        edge.next?.inGoing.Remove(edge);
        edges.Remove(edge);
        edge.previous = edge.next = null;
    }

    public void RemoveVertex(Vertex<TVertex, TEdge> vertex)
    {
        // Union lists a self-loop once although it is in both lists, and ToList takes a copy
        // because RemoveEdge shrinks them during the walk.
        foreach (var edge in vertex.inGoing.Union(vertex.outGoing).ToList())
            RemoveEdge(edge);
        vertices.Remove(vertex);
    }
}
