namespace Glimmerock.Server;

/// <summary>
/// A row of a player's inventory. Its id never changes, and its count leaves out the pieces placed in the house.
/// </summary>
sealed record Holding(int Id, Item Item, int Count)
{
    public object ToJson() => new { id = Id, count = Count, item = Item.ToReference() };
}
