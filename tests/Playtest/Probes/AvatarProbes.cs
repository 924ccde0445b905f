namespace Glimmerock.Playtest;

/// <summary>The player's look and purse, and what the editor's preview draws.</summary>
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

    [Probe("preview-part")]
    static string PreviewPart(string slot) =>
        Scenes.Find("AvatarCamera")?.Child("Avatar")?.Child(slot)?.Get<SpriteRenderer>() is { IsRunning: true, Sprite: { } sprite } ? sprite.Name : "none";

    static AvatarCustomizationDataUnit? SavedUnit(string type) => User.GetAvatarCustomizationData().GetDataUnit(Enum.Parse<ItemType>(type));
}
