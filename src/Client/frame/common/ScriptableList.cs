namespace Glimmerock.Frame.Common;

public interface IFindableItem
{
    string Id { get; }
}

/// <summary>An authored table whose entries are found by id, in any letter case.</summary>
public class ScriptableList<T>(IReadOnlyList<T> list) where T : IFindableItem
{
    public IReadOnlyList<T> List => list;

    public IReadOnlyList<T> GetList() => list;

    public Maybe<T> GetItem(string id) => list.FirstOrNothing(item => item.Id.Equals(id, StringComparison.OrdinalIgnoreCase));

    public bool HasItem(string id) => GetItem(id).HasValue;
}
