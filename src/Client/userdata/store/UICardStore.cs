/*
 * Shows one StoreItemData and reports taps on it. SetData fills the labels, picture and banner and
 * keeps the callback; MouseDown then passes the card itself, so that the receiver can read the
 * pack from ItemStoreData.
 */
namespace Glimmerock.Userdata.Store;

/// <summary>One gem pack in the store.</summary>
public sealed class UICardStore : Component
{
    Action<UICardStore>? onTap;

    public required SceneObject bannerContainer { get; init; }
    public required Label txtBannerContainer { get; init; }
    public required Label txtAmount { get; init; }
    public required Label txtPrice { get; init; }
    public required Image Picture { get; init; }
    public required Func<StoreItemData, Sprite> PictureOf { get; init; }
    public StoreItemData? ItemStoreData { get; private set; }

    /// <summary>The one banner that reads the same in every language.</summary>
    public const string BestValue = "Best Value";

    public void SetData(StoreItemData pack, Action<UICardStore>? callback)
    {
        (ItemStoreData, onTap) = (pack, callback);
        Owner.Name = pack.StoreItemId;
        Picture.Sprite = PictureOf(pack);
        txtAmount.Text = $"x{pack.Amount}";
        txtPrice.Text = $"${pack.Price}";
        bannerContainer.SetActive(pack.MostPopular || pack.BestValue);
        // A pack with both flags reads as most popular. With neither, the banner is already
        // hidden, so its old text can stay.
        if (pack.MostPopular)
            txtBannerContainer.Text = Injection.Require<ILanguage>().GetTextByKey(LangKeys.STORE_MOST_POPULAR);
        else if (pack.BestValue)
            txtBannerContainer.Text = BestValue;
    }

    public void MouseDown() => Guarded.Raise(onTap, this);
}
