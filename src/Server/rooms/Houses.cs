namespace Glimmerock.Server;

/// <summary>Each player's house: its theme, and the event that is hosted there.</summary>
sealed class Houses(Database database, Catalogue catalogue, Inventory inventory, Furniture furniture, TimeProvider time)
{
    const int EventTypes = 10;

    static readonly TimeSpan EventLength = TimeSpan.FromHours(1);

    /// <summary>The room template of the house's theme: "Cottage" for "Theme_Cottage".</summary>
    public string TemplateOf(User owner) => catalogue.TemplateOf(owner.ThemeItemId);

    /// <summary>The furniture goes back to the inventory unannounced: the owner's client counts it back by itself.</summary>
    public void ChangeTheme(int ownerId, int inventoryId) => database.Transact(() =>
    {
        if (inventory.Get(ownerId, inventoryId).Item is not { Type: Item.Theme } theme)
            throw Refusal.Invalid("not_a_theme");
        furniture.RemoveAll(ownerId);
        database.Execute("UPDATE users SET theme_item_id = @Id WHERE id = @ownerId", new { theme.Id, ownerId });
    });

    public int? EventIn(int ownerId) =>
        database.Find<int?>(
            "SELECT type FROM events WHERE owner_id = @ownerId AND ends > @now", new { ownerId, now = time.Seconds() });

    /// <summary>Newest first.</summary>
    public List<(int OwnerId, int Type)> Events() => database.Query<(int, int)>(
        "SELECT owner_id, type FROM events WHERE ends > @now ORDER BY ends DESC", new { now = time.Seconds() });

    public void StartEvent(int ownerId, int type)
    {
        if (type is < 0 or >= EventTypes)
            throw Refusal.Invalid("invalid_type");
        database.Execute(
            "INSERT OR REPLACE INTO events VALUES (@ownerId, @type, @ends)",
            new { ownerId, type, ends = time.SecondsAfter(EventLength) });
    }

    public void FinishEvent(int ownerId) => database.Execute("DELETE FROM events WHERE owner_id = @ownerId", new { ownerId });

    /// <summary>The hosts whose events have run out since the last call.</summary>
    public List<int> TakeEnded()
    {
        var moment = new { now = time.Seconds() };
        var ended = database.Query<int>("SELECT owner_id FROM events WHERE ends <= @now", moment);
        try
        {
            if (ended.Count > 0)
                database.Execute("DELETE FROM events WHERE ends <= @now", moment);
        }
        catch (Exception error) when (Database.IsRefusedByDisk(error))
        {
            // Taken again until there is room; the strangers go all the same.
        }

        return ended;
    }
}
