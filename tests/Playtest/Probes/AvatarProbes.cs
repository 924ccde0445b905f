namespace Glimmerock.Playtest;

/// <summary>The player's look and purse, and what avatars wear and have beside them.</summary>
static class AvatarProbes
{
    static UserInformation User => Injection.Require<IGameData>().GetUserInformation();

    [Probe("saved-item")]
    static string SavedItem(string type) => SavedUnit(type)?.AvatarObjCat?.NamePrefab ?? "none";

    [Probe("saved-colour")]
    static string SavedColour(string type) => SavedUnit(type)?.ColorObjCat?.NamePrefab ?? "none";

    [Probe("owns-look")]
    static bool OwnsLook() => User.GetAvatarCustomizationData().HasAllItemsOnInventory();

    [Probe("gems-and-gold")]
    static string Purse() => $"{User.Gems}/{User.Gold}";

    /// <summary>Changes what the client believes, and not what the world knows.</summary>
    [Probe("pretend-purse")]
    static void PretendPurse(int gems, int gold)
    {
        User.SetGems(gems);
        User.SetGold(gold);
    }

    /// <summary>
    /// The skin colour of the picture on the profile card; "loading" until it has arrived and the spinner has gone.
    /// </summary>
    [Probe("card-skin")]
    static string SkinOnCard() => Scenes.Find<ModalCard>()?.snapshotAvatar is { LoadingAnimation.IsActive: false } portrait
        && portrait.Require<SnapshotHolder>().GetState() == SnapshotHolder.StateSnapshot.LOADED
            ? portrait.Look?.GetDataUnit(ItemType.BODY)?.ColorObjCat?.NamePrefab ?? "none"
            : "loading";

    [Probe("preview-part")]
    static string PreviewPart(string slot) => Drawn(Scenes.Find("AvatarCamera"), slot);

    [Probe("avatar-part")]
    static string PartInRoom(string nickname, string slot) => Drawn(InRoom(nickname), slot);

    /// <summary>The pet that stands within a unit of this member of the room; "walking" while it is further away.</summary>
    [Probe("pet-beside")]
    static string PetBeside(string nickname) =>
        InRoom(nickname)?.Get<AvatarPetManager>() is { } holder && holder.GetCurrentPetObject() is { } pet
        ? Vector2.Distance(pet.Position.XY(), holder.Owner.Position.XY()) <= 1 ? holder.PetName : "walking"
        : "none";

    static SceneObject? InRoom(string nickname) => Scenes.Find("Avatar_" + nickname);

    static string Drawn(SceneObject? holder, string slot) =>
        holder?.GetInChildren<AvatarCustomizationController>()?.Child(
            slot)?.Get<SpriteRenderer>() is { IsRunning: true, Sprite: { } sprite }
            ? sprite.Name
            : "none";

    static AvatarCustomizationDataUnit? SavedUnit(string type) =>
        User.GetAvatarCustomizationData().GetDataUnit(Enum.Parse<ItemType>(type));
}
