namespace Glimmerock.Avatar.Pets;

/// <summary>Buys one pet, in its own currency, or explains how much is missing.</summary>
public sealed class PetsBuyManager : Component
{
    bool isBuying;

    /// <summary>Tells whether the pet was bought. A request that goes wrong raises nothing, and can be tried again.</summary>
    public event Action<bool>? OnBuyComplete;

    public required UIDialogPanel dialogPanel { get; init; }
    public required Action OpenGemStore { get; init; }

    /// <summary>Covers the screen during the request.</summary>
    public required SceneObject Waiting { get; init; }

    public GenericCatalogItem? PetToBuy { get; private set; }

    public int TotalPrice => PetToBuy?.Price ?? 0;

    IGameData gameData => field ??= Injection.Require<IGameData>();
    UserInformation userInformation => gameData.GetUserInformation();

    public void SetPetToBuy(GenericCatalogItem? pet) => PetToBuy = pet;

    public GenericCatalogItem? GetPetToBuy() => PetToBuy;

    public void OnButtonBuy()
    {
        if (isBuying || PetToBuy is not { } pet)
            return;

        var missing = pet.Price - (pet.IsSoldForGems ? userInformation.Gems : userInformation.Gold);
        if (missing <= 0)
        {
            Purchase(pet);
            return;
        }

        if (pet.IsSoldForGems)
            dialogPanel.OpenGemShortage(LangKeys.PETS_YOU_CANT_PAY_NEED_MORE_GEMS, missing, OpenGemStore);
        else
            dialogPanel.OpenGoldShortage(LangKeys.PETS_YOU_CANT_PAY_NEED_MORE_GEMS, missing);
        ContinueAfterPetPurchase(false);
    }

    /// <summary>There is nothing to undo before the purchase is sent, and no way to afterwards.</summary>
    public void Cancel()
    {
    }

    public void ContinueAfterPetPurchase(bool succeeded) => Guarded.Raise(OnBuyComplete, succeeded);

    void Purchase(GenericCatalogItem pet)
    {
        SetBuying(true);
        Injection.Require<IAvatarEndpoints>().PurchaseItem([pet]).Subscribe(
            _ =>
            {
                gameData.AddItemToBag(pet.AsBought());
                pet.ChargeTo(userInformation);

                SetBuying(false);
                PetToBuy = pet;
                if (!IsDestroyed)
                    ContinueAfterPetPurchase(true);
            },
            error =>
            {
                SetBuying(false);
                dialogPanel.ReportFailedPurchase(nameof(PetsBuyManager), error);
            });
    }

    void SetBuying(bool buying)
    {
        isBuying = buying;
        Waiting.SetActive(buying);
    }
}
