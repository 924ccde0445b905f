namespace Glimmerock.Avatar.Pets;

/// <summary>
/// The pet beside a room's avatar: it loads the model, lets it follow and, for the player's own, tells the room.
/// </summary>
public sealed class AvatarPetManager : Component
{
    GenericBag? petsBag;

    // Stands for the change of pet that is under way. A newer change, or hiding the pet, takes its place.
    object? change;

    /// <summary>The backend's id. It is set while the model is still loading.</summary>
    public int? CurrentPetId { get; private set; }

    public PetBehaviour? CurrentPet { get; private set; }

    /// <summary>The name that the pet's asset keys are built from; empty for none.</summary>
    public string PetName { get; private set; } = "";

    /// <summary>Off while the room hides the avatar. That also holds for a pet that arrives meanwhile.</summary>
    public bool ShowsPet
    {
        get;
        set
        {
            field = value;
            GetCurrentPetObject()?.SetActive(value);
        }
    } = true;

    static IGameData gameData => Injection.Require<IGameData>();

    public SceneObject? GetCurrentPetObject() => CurrentPet.IfAlive()?.Owner;

    /// <summary>Without a name, or with id 0, it only removes the pet that is out.</summary>
    public void SetPet(int? petId = null, int? petIdInGame = null, bool useSocket = true, string? PetPrefabName = "") =>
        Sequence.Run(SetPetSequence(petId, petIdInGame, useSocket, PetPrefabName));

    public IEnumerator<Wait> SetPetSequence(int? petId = null, int? petIdInGame = null,
        bool useSocket = true, string? PetPrefabName = "")
    {
        var thisChange = change = new object();
        yield return Wait.NextFrame;
        if (change != thisChange)
            yield break;

        RemovePet();
        if (string.IsNullOrEmpty(PetPrefabName) || petId == 0)
            yield break;

        (change, PetName, CurrentPetId) = (thisChange, PetPrefabName, petId);
        var (loader, key) = (Injection.Require<ILoader>(), PetLayout.KeyOf(PetPrefabName));
        loader.LoadItem(new LoaderItemModel(key));
        yield return Wait.Until(() => change != thisChange || IsDestroyed
            || loader.GetItem(key)?.State == LoaderItemState.SUCCEED);
        if (change != thisChange || IsDestroyed)
            yield break;

        change = null;
        CurrentPet = loader.GetModel(key)?.Get<PetBehaviour>();
        CurrentPet?.Owner.Position = Beside().WithZ(Owner.Position.Z);
        CurrentPet?.AvatarToFollow = Owner;
        CurrentPet?.SetActive(ShowsPet);
        if (useSocket)
            TellRoom(petId, petIdInGame);
    }

    /// <summary>Where this avatar's pet stands, or comes out when it is on its way; null without one.</summary>
    public Vector2? PetSpot(bool isOnItsWay) =>
        CurrentPet.IfAlive() is { } pet ? pet.Owner.Position.XY() : isOnItsWay ? Beside() : null;

    /// <summary>
    /// Behind the avatar's back, or else in front of it, where nobody else stands. Where the floor allows: a pet does not come
    /// out in a wall.
    /// </summary>
    Vector2 Beside()
    {
        var (at, behind) = (Owner.Position.XY(), Owner.LocalScale.X < 0 ? 1 : -1);
        if (PetPlace.Free(at, behind, PetPlace.OthersThan(Owner), WalkGrid.Active) is { } free)
            return free;
        var spot = PetPlace.Beside(at, behind);
        return WalkGrid.Active?.NearestReachable(at, spot) ?? spot;
    }

    /// <summary>Removes the pet, also one that is still on its way.</summary>
    public void SetPetNull(bool useSockets = true)
    {
        var hadPet = change is not null || CurrentPet.IsAlive();
        RemovePet();
        if (hadPet && useSockets)
            TellRoom(null, null);
    }

    public bool HasAnyPet() => (petsBag = gameData.GetBagByItemType(ItemType.PETS))?.GetAmountItems() > 0;

    /// <summary>The bag's entry for the pet that is out. The bag is the one that <see cref="HasAnyPet"/> fetched.</summary>
    public GenericBagItem? GetCurrentPet() => Enumerable.Range(0, petsBag?.GetAmountItems() ?? 0)
        .Select(position => petsBag?.GetItemByIndex(position))
        .SingleOrDefault(entry => entry?.ObjCat.IdItemWebClient == CurrentPetId);

    protected override void OnDestroyed() => RemovePet();

    static void TellRoom(int? petId, int? petIdInGame)
    {
        if (CurrentRoom.Instance is { IsBuilt: true, RoomInformation: var room })
            SimpleSocketManager.Instance.SendCurrentPet(room.RoomName, room.RoomIdInstance, petId, petIdInGame);
    }

    void RemovePet()
    {
        GetCurrentPetObject()?.Destroy();
        (change, CurrentPet, CurrentPetId, PetName) = (null, null, null, "");
    }
}
