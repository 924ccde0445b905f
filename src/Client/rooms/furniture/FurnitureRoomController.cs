namespace Glimmerock.Rooms.Furniture;

/// <summary>Shows one piece of furniture: it loads the model into its container, and places and mirrors it.</summary>
public sealed class FurnitureRoomController : Component, IReceiveLoadedItem
{
    public delegate void StatusNotify(FurnitureRoomController piece, LOADING_STATE state);

    // Far enough to sort a rug under anything that can stand on it.
    static readonly Vector2 RugPivot = new(0, 10);

    ILoader? loader;

    public event StatusNotify? OnStatusNotify;

    public enum LOADING_STATE
    {
        NONE,
        LOADING,
        COMPLETE,
        FAILED,
    }

    public required SceneObject container { get; init; }
    public required SpriteSortingGroupController spriteSortingGroupController { get; init; }
    public FurnitureRoomData FurnitureRoomData
    {
        get => field ?? throw new InvalidOperationException($"{this} is empty.");
        private set;
    }

    public LOADING_STATE loadingState { get; private set; }

    /// <summary>Nothing until it has loaded.</summary>
    public SceneObject? Model { get; private set; }

    string ModelKey => FurnitureRoomData.ObjCat.GetNameFurniturePrefabForRoom();

    /// <summary>May be called again, for another piece.</summary>
    public void Init(FurnitureRoomData record)
    {
        loader?.Unsuscribe(this, ModelKey);
        Model?.Destroy();
        (Model, FurnitureRoomData, loader) = (null, record, Injection.Require<ILoader>());
        SetPosition(record.Position);
        spriteSortingGroupController.pivotOffset = IsFloorItem() ? RugPivot : Vector2.Zero;
        spriteSortingGroupController.Enabled = true;

        loader.Suscribe(this, ModelKey);
        loader.LoadItem(new LoaderItemModel(ModelKey));
        Report(LOADING_STATE.LOADING);
    }

    public void SetPosition(Vector2 position) => Owner.Position = (FurnitureRoomData.Position = position).WithZ(0);

    public void SetOrientation(int orientation)
    {
        FurnitureRoomData.Orientation = orientation;
        Model?.LocalScale = new Vector3(orientation == 1 ? 1 : -1, 1, 1);
    }

    public void ChangeOrientation() => SetOrientation(-FurnitureRoomData.Orientation);

    /// <summary>Its colliders and seats go with it.</summary>
    public void Hide() => container.SetActive(false);

    public void Show() => container.SetActive(true);

    public void Destroy()
    {
        OnStatusNotify = null;
        loader?.Unsuscribe(this, ModelKey);
        Owner.Destroy();
    }

    public bool IsFloorItem() => FurnitureRoomData.ObjCat.ItemType == ItemType.FLOOR;

    public bool IsChair() => Model?.Get<FurnitureChairController>() is not null;

    /// <summary>Nothing unless it is a chair.</summary>
    public Chair? GetSitPoint(Vector2 hitPoint) => Model?.Get<FurnitureChairController>()?.GetSitPoint(hitPoint);

    /// <summary>The floor that it takes up.</summary>
    public Collider? GetPathfindingCollider() => Model?.Child("Collider")?.Get<Collider>();

    public Collider? GetClickAreaCollider() => Model?.Get<Collider>();

    public void DeactiveMainSortLayer() => spriteSortingGroupController.Deactive();

    public void ReceiveLoadedItem(LoaderAbstractItem item)
    {
        // A key is delivered once for each piece that asked for it, to all of them.
        if (item.Id != ModelKey || Model is not null)
            return;

        if (item.State != LoaderItemState.SUCCEED)
        {
            Report(LOADING_STATE.FAILED);
            return;
        }

        loader?.Unsuscribe(this, ModelKey);
        Model = loader?.GetModel(ModelKey);
        Model?.SetParent(container);
        SetOrientation(FurnitureRoomData.Orientation);
        Model?.Get<FurnitureLayersSelfManagment>()?.ManageLayers(this);
        Report(LOADING_STATE.COMPLETE);
    }

    void Report(LOADING_STATE state) => Guarded.Raise(OnStatusNotify, h => h(this, loadingState = state));
}
