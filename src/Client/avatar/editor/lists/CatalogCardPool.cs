/*
 * Keeps the idle cards of the catalogue lists: the shared base adds the first stock when the pool
 * starts, and each sealed pool only fixes the card type and the size of that stock, from 5 for
 * pets to 15.
 */
using Glimmerock.CustomTools.ObjectPool;

namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>The idle cards of one catalogue list, with a first stock made when it starts.</summary>
public abstract class CatalogCardPool<TCard>(int firstStock) : GenericObjectPool<TCard> where TCard : Component
{
    protected override void OnStarted() => AddObjects(firstStock);
}

public sealed class UICatalogAvatarCardPool() : CatalogCardPool<UICatalogAvatarCardController>(15);

public sealed class UICatalogAvatarColorCardPool() : CatalogCardPool<UICatalogAvatarColorCardController>(10);

public sealed class UICatalogPetsCardPool() : CatalogCardPool<UICatalogPetsCardController>(5);

public sealed class UICatalogFurnituresCardPool() : CatalogCardPool<UICatalogFurnituresCardController>(15);

public sealed class UICatalogRoomsCardPool() : CatalogCardPool<UICatalogRoomsCardController>(15);
