namespace Glimmerock.Avatar.Editor;

/// <summary>A catalogue's tab, which stands for one item type and may show that type's icon.</summary>
public sealed class UICatalogAvatarTabController : TabController
{
    public Load2DObject? load2DObject { get; init; }
    public required SceneObject selectedTabGameobject { get; init; }

    public ItemType ItemType { get; private set; }

    public void SetTab(ItemType itemType)
    {
        selectedTabGameobject.SetActive(false);
        ItemType = itemType;
        load2DObject?.Load($"{UIReferences.TAB_STORE}{(int)itemType}");
    }

    public override void OnSelectTab() => selectedTabGameobject.SetActive(true);

    public override void OnUnselectTab() => selectedTabGameobject.SetActive(false);
}

/// <summary>Names of the catalogues' downloadable pictures.</summary>
public static class UIReferences
{
    public const string TAB_STORE = "TabStore_";
}
