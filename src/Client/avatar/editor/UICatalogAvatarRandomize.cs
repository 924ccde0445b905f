namespace Glimmerock.Avatar.Editor;

/// <summary>Makes up a look from whatever is on offer.</summary>
public sealed class UICatalogAvatarRandomize : Component
{
    const int NoItem = -1;

    public event Action<AvatarCustomizationSimpleData>? OnAvatarRandomizeReady;

    public required Button randomizeButton { get; init; }

    IGameData gameData => field ??= Injection.Require<IGameData>();

    public void CreateOneRandomSkin() =>
        Guarded.Raise(OnAvatarRandomizeReady, new AvatarCustomizationSimpleData([.. GameData.AvatarItemsType.Select(Draw)]));

    protected override void OnCreated() => randomizeButton.OnClick(CreateOneRandomSkin);

    // With nothing on offer a type gets no item, and the preview keeps what it wears there.
    AvatarCustomizationSimpleDataUnit Draw(ItemType type)
    {
        var rule = gameData.GetAvatarCustomizationRules()[type];
        var item = RandomId(type);
        if ((type == ItemType.DRESSES || rule.Deselectable) && Rng.Range(0, 1000) > 500)
            item = NoItem;
        var color = rule.ColorIdsAvailable.Length > 0 ? Rng.Pick(rule.ColorIdsAvailable) : RandomId(ItemType.COLOR);
        return new AvatarCustomizationSimpleDataUnit((int)type, item, color);
    }

    int RandomId(ItemType type) => gameData.GetCatalogByItemType(type)?.GetRandomItem()?.IdItem ?? NoItem;
}
