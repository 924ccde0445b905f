using Glimmerock.Gradients;
using Newtonsoft.Json.Linq;
using static Glimmerock.Net.Assets.Load2DSpriteRenderer;

namespace Glimmerock.Avatar.View;

/// <summary>
/// Owns the look that an avatar shows and turns it into sprites on the child objects that the rule table names. A whole
/// look keeps the avatar out of view until every sprite is there; the editor's changes keep the old clothes on instead.
/// </summary>
public sealed class AvatarCustomizationController : Component
{
    const string ApplyName = "AvatarCustomizationController:SetAvatarCustomizationData";

    static readonly Vector3 OutOfView = new(10000, 0, 0);

    readonly Dictionary<ItemType, Load2DSpriteRenderer?[]> renderers = [];

    // What the next swap shows (true) and hides. The latest wish for a part replaces any earlier one.
    readonly Dictionary<Load2DSpriteRenderer, bool> nextSwap = [];

    Sequence? swap;
    bool changingCustom;

    public AvatarCustomizationData AvatarCustomizationData => field ??= new AvatarCustomizationData();

    /// <summary>Put on when the avatar comes to life.</summary>
    public AvatarCustomizationData? FirstLook { get; init; }

    /// <summary>No part is still loading, though some may have failed.</summary>
    public bool IsSettled => !AnyPartIs(LOADING_STATE.LOADING);

    IGameData gameData => field ??= Injection.Require<IGameData>();
    IDebugConsole debugConsole => field ??= Injection.Require<IDebugConsole>();
    Dictionary<ItemType, AvatarCustomizationRule> rules => gameData.GetAvatarCustomizationRules();

    public bool IsAvatarReady() => IsSettled && !AnyPartIs(LOADING_STATE.FAILED);

    public AvatarCustomizationSimpleData GetSerializeData() => AvatarCustomizationData.GetSerializeData();

    public JObject GetSerializeDataWebClient() => AvatarCustomizationData.GetSerializeDataWebClient();

    /// <summary>Takes the nested form inside its "data" member.</summary>
    public void SetAvatarCustomizationData(JObject? json)
    {
        AvatarCustomizationData.SetDataFromUserSkin(json);
        SetAvatarCustomizationData(GetSerializeData());
    }

    public void SetAvatarCustomizationDataFromJoinRoom(JObject? json)
    {
        AvatarCustomizationData.SetDataFromJoinRoom(json);
        SetAvatarCustomizationData(GetSerializeData());
    }

    /// <summary>Puts a whole look on. It is ignored while the previous one is still loading.</summary>
    public void SetAvatarCustomizationData(AvatarCustomizationSimpleData look)
    {
        if (changingCustom)
            return;

        foreach (var unit in look.DataUnits)
            Apply(unit);
        if (Owner.IsActiveInHierarchy)
            Run(StayOutOfViewUntilSettled());
    }

    public void ChangeAvatarPart(ItemType itemType, AvatarGenericCatalogItem? item, bool changeClothPreventNakedFrame = false)
    {
        var rule = rules[itemType];
        Action<ItemType> disable = changeClothPreventNakedFrame ? DisableItemTypeAvatarCustomization : DisableItemType;
        Action<ItemType> fill = changeClothPreventNakedFrame
            ? FillPartObjectsByTypeForAvatarCustomization
            : FillPartObjectsByType;

        AvatarCustomizationData.ChangePart(itemType, item);
        Array.ForEach(rule.ForceDisableItemTypes, disable);
        foreach (var returning in rule.ForceEnableItemTypes)
        {
            var unit = BringBack(returning);
            fill(returning);
            if (unit.ColorObjCat is { } color)
                UpdateAllColorsByItemType(returning, color);
        }

        fill(itemType);
        foreach (var type in GameData.AvatarItemsType)
        {
            if (rule.IsBoobMaster && rules[type].UseBoobs != -1 && UnitOf(type).AvatarObjCat is not null)
                fill(type);
        }

        if (nextSwap.Count > 0 && swap is not { IsRunning: true })
            swap = Run(ToggleClothAvatarCustomization());
    }

    public void ChangeColorPart(ItemType itemType, ColorCatalogItem color)
    {
        if (rules[itemType].ColorIdsAvailable.Length == 0)
            return;

        AvatarCustomizationData.ChangeColorPart(itemType, color);
        UpdateAllColorsByItemType(itemType, color);
        if (rules[itemType].CanDisableColor)
            FillPartObjectsByType(itemType);
    }

    /// <summary>Tints the type and those that follow its colour.</summary>
    public void UpdateAllColorsByItemType(ItemType itemType, ColorCatalogItem color)
    {
        foreach (var type in GameData.AvatarItemsType)
        {
            if (type == itemType || rules[type].DependencyColor == itemType)
                ChangeAvatarPartColor(type, color);
        }
    }

    public void ChangeAvatarPartColor(ItemType itemType, ColorCatalogItem color)
    {
        foreach (var (index, part) in PartsOf(itemType))
        {
            if (rules[itemType].ApplyColorOnPartObject[index])
                part.Get<GradientItemController>()?.SetGradientColor(color);
        }
    }

    /// <summary>Takes the type off at once.</summary>
    public void DisableItemType(ItemType itemType)
    {
        foreach (var (_, part) in PartsOf(itemType))
            ShowNow(part, false);
        AvatarCustomizationData.DisableItemType(itemType);
    }

    /// <summary>Takes the type out of the look; its sprites go with the next swap.</summary>
    public void DisableItemTypeAvatarCustomization(ItemType itemType)
    {
        DisableItemTypeForAvatarCustomization(itemType);
        AvatarCustomizationData.DisableItemType(itemType);
    }

    public void DisableItemTypeForAvatarCustomization(ItemType itemType)
    {
        foreach (var (_, part) in PartsOf(itemType))
            nextSwap[part] = false;
    }

    /// <summary>Waits for the new clothes, then shows them and hides the old in one go.</summary>
    public IEnumerator<Wait> ToggleClothAvatarCustomization()
    {
        while (nextSwap.Any(static wish => wish is { Value: true, Key.loadingState: LOADING_STATE.LOADING }))
            yield return Wait.NextFrame;

        foreach (var (part, shown) in nextSwap.ToList())
            ShowNow(part, shown);
    }

    protected override void OnCreated()
    {
        foreach (var type in GameData.AvatarItemsType)
            RenderersOf(type);
        if (FirstLook is not null)
            SetAvatarCustomizationData(FirstLook.GetSerializeData());
    }

    void Apply(AvatarCustomizationSimpleDataUnit unit)
    {
        var type = (ItemType)unit.ItemType;
        if (!rules.TryGetValue(type, out var rule))
        {
            debugConsole.ErrorLog(ApplyName, "Invalid itemType", $"itemType:{type}");
            return;
        }

        var item = gameData.GetCatalogByItemType(type)?.GetItem(unit.IdItem) as AvatarGenericCatalogItem;
        if (item is not null || rule.Deselectable)
            ChangeAvatarPart(type, item);
        else
            debugConsole.ErrorLog(ApplyName, "Invalid IdItem", $"itemType:{type} IdItem:{unit.IdItem}");

        if (gameData.GetCatalogByItemType(ItemType.COLOR)?.GetItem(unit.IdColor) is ColorCatalogItem color)
            ChangeColorPart(type, color);
        else
            debugConsole.ErrorLog(ApplyName, "Invalid idColor", $"idColor:{unit.IdColor}");
    }

    // A part that fails to load is left out, and hiding the avatar meanwhile ends the wait: it always comes back.
    IEnumerator<Wait> StayOutOfViewUntilSettled()
    {
        var place = Owner.LocalPosition;
        (changingCustom, Owner.LocalPosition) = (true, OutOfView);
        try
        {
            while (!IsSettled)
                yield return Wait.EndOfFrame;
        }
        finally
        {
            (changingCustom, Owner.LocalPosition) = (false, place);
        }
    }

    AvatarCustomizationDataUnit BringBack(ItemType itemType)
    {
        var unit = UnitOf(itemType);
        if (unit.AvatarObjCat is not null)
            return unit;

        if (unit.LastAvatarObjCat is null)
            unit.SetColorObjCat(gameData.GetDefaultColorCatalogItem(itemType));
        unit.SetAvatarGenericCatalogItem(unit.LastAvatarObjCat ?? gameData.GetDefaultAvatarCatalogItem(itemType));
        return unit;
    }

    void FillPartObjectsByType(ItemType itemType)
    {
        foreach (var (part, key, isShown) in Drawing(itemType))
        {
            ShowNow(part, isShown);
            if (key is not null)
                part.Load(key, hideSpriteOnLoad: !IsFixed(itemType));
        }
    }

    // An item's sprites arrive in different frames, so each part keeps its old one until the swap.
    void FillPartObjectsByTypeForAvatarCustomization(ItemType itemType)
    {
        foreach (var (part, key, isShown) in Drawing(itemType))
        {
            nextSwap[part] = isShown;
            part.Hold();
            if (key is not null)
                part.Load(key);
        }
    }

    /// <summary>
    /// Per part of the type, the sprite that the look gives it, if any. Lips without a colour are loaded but hidden.
    /// </summary>
    IEnumerable<(Load2DSpriteRenderer Part, string? Key, bool IsShown)> Drawing(ItemType itemType)
    {
        var (rule, unit) = (rules[itemType], UnitOf(itemType));
        var isColourless = IsFixed(itemType) && rule.CanDisableColor && unit.ColorObjCat?.IdItem == 0;
        foreach (var (index, part) in PartsOf(itemType))
        {
            var key = unit.AvatarObjCat is { } item && (IsFixed(itemType) || item.Layers?.Contains(index) == true)
                ? item.GetNamePrefabByItem(index, AvatarCustomizationData.IsBoobsActive())
                : null;
            yield return (part, key, key is not null && !(isColourless && rule.ApplyColorOnPartObject[index]));
        }
    }

    bool IsFixed(ItemType itemType) => rules[itemType].FillPartObjectType == AvatarCustomizationRule.FillPartObjectsType.FIX;

    void ShowNow(Load2DSpriteRenderer part, bool shown)
    {
        nextSwap.Remove(part);
        part.Release();
        part.SetActive(shown);
    }

    bool AnyPartIs(LOADING_STATE state)
    {
        foreach (var parts in renderers.Values)
        {
            foreach (var part in parts)
            {
                if (part?.loadingState == state)
                    return true;
            }
        }

        return false;
    }

    AvatarCustomizationDataUnit UnitOf(ItemType itemType) =>
        AvatarCustomizationData.GetDataUnit(itemType)
            ?? throw new ArgumentException($"{itemType} is not worn.", nameof(itemType));

    IEnumerable<(int Index, Load2DSpriteRenderer Part)> PartsOf(ItemType itemType)
    {
        foreach (var (index, part) in RenderersOf(itemType).Index())
        {
            if (part is not null)
                yield return (index, part);
        }
    }

    Load2DSpriteRenderer?[] RenderersOf(ItemType itemType) => renderers.GetValueOrDefault(itemType)
        ?? (renderers[itemType] = [.. rules[itemType].PartObjectNames.Select(name => ReadReference(itemType, name))]);

    Load2DSpriteRenderer? ReadReference(ItemType itemType, string name)
    {
        var part = this.Child(name)?.Get<Load2DSpriteRenderer>();
        if (part is null)
            debugConsole.ErrorLog("AvatarCustomizationController:ReadReference", "Missing object",
                $"itemType:{itemType} name:{name}");
        return part;
    }
}
