namespace Glimmerock.Net.Assets;

/// <summary>A downloadable tree of scene objects: a room, a piece of furniture, a pet or a minigame.</summary>
public sealed class LoaderItemModel(string id) : LoaderAbstractItem(id)
{
    Template? template;

    public override LoaderItemTypes ItemType => LoaderItemTypes.MODEL;

    public SceneObject? GetModel() => template is null ? null : Injection.Require<ILoader>().InstantiateItem(template);

    public override object? GetNewItem() => GetModel();

    protected override async Task FetchAsync() => template = await AssetCatalog.LoadTemplate(Id);
}
