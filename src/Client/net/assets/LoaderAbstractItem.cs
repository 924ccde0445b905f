namespace Glimmerock.Net.Assets;

/// <summary>The loader's record of one downloadable asset.</summary>
public abstract class LoaderAbstractItem(string id)
{
    /// <summary>Every item reports here when its load ends, and again whenever a finished one is asked for.</summary>
    public static event Action<LoaderAbstractItem>? OnItemLoadedResult;

    /// <summary>The asset's key.</summary>
    public string Id { get; } = id;

    public LoaderItemState State { get; protected set; }

    public abstract LoaderItemTypes ItemType { get; }

    /// <summary>A copy of the asset for the caller to keep; nothing until it has loaded.</summary>
    public abstract object? GetNewItem();

    public virtual void Load()
    {
        if (State is LoaderItemState.NONE or LoaderItemState.FAILED)
            LoadAndReportAsync().Forget();
        else if (State != LoaderItemState.LOADING)
            SendDelegateItemLoadedResult();
    }

    public void SetItemError() => State = LoaderItemState.ERROR;

    /// <summary>Fetches the asset and keeps it.</summary>
    protected abstract Task FetchAsync();

    protected void SendDelegateItemLoadedResult() => Guarded.Raise(OnItemLoadedResult, this);

    async Task LoadAndReportAsync()
    {
        State = LoaderItemState.LOADING;
        try
        {
            await FetchAsync();
            State = LoaderItemState.SUCCEED;
        }
        catch (Exception)
        {
            // What a missing asset means is for whoever asked for it to decide.
            State = LoaderItemState.FAILED;
        }

        SendDelegateItemLoadedResult();
    }
}

public enum LoaderItemState
{
    NONE,
    LOADING,
    SUCCEED,

    /// <summary>The load went wrong; asking again tries again.</summary>
    FAILED,

    /// <summary>There is no asset under the key.</summary>
    ERROR,
}

public enum LoaderItemTypes
{
    MODEL,
    TEXTURE,
    SPRITE,
    MATERIAL,
    ANIMATOR_CONTROLLER,
    SOUND,
}
