namespace Glimmerock.Userdata.Store;

/// <summary>The edition marks of a catalogue card: a ribbon across its top, or an icon with the count in its corner.</summary>
public static class LimitedEditionLayout
{
    /// <summary>Covers the card. Add it after the picture.</summary>
    /// <param name="picture">The card's picture, which must be placed with <c>Span</c> or <c>Stretch</c>.</param>
    public static UICatalogLimitedEdition Build(ISceneNode picture)
    {
        string[] editions = [.. UICatalogLimitedEdition.Editions.Select(edition => edition.Name.ToLowerInvariant())];
        SceneObject[] banners = [.. editions.Select(Banner)];
        SceneObject[] icons = [.. editions.Select(Icon)];
        var bannerContainer = Ui.Full("Banners", banners).Inactive();
        var iconContainer = Ui.Full("Icons", icons).Inactive();

        return Ui.Full("Edition", bannerContainer, iconContainer).ClickThrough().Add(new UICatalogLimitedEdition
        {
            container = bannerContainer,
            limitedEditionCards = banners,
            containerIcons = iconContainer,
            limitedEditionIcons = icons,
            imageItem = picture.Owner,
        });
    }

    // Cards are narrow, so the caption takes two lines where one would run into the ribbon's ends. Two lines of 15 fill the
    // ribbon's band; a narrower card may shrink them, but never under the smallest size that text is given anywhere.
    static SceneObject Banner(string edition) => Ui.Picture($"store/edition_banner_{edition}", 180, 44)
        .Set(static ribbon => ribbon.Fit = ImageFit.Stretch).Across(Anchors.Top, y: 8, sideMargin: -3)
        .Containing(Ui.Banner(size: 15).Set(static caption => (caption.LineSpacing, caption.MinFontSize) = (1, 14))
            .Stretch(new Edges(32, 3, 32, 9))).Owner;

    static SceneObject Icon(string edition) =>
        Ui.Picture($"store/edition_icon_{edition}", 36, 36).Anchor(Anchors.TopRight, -4, -4)
        .Containing(Ui.Banner(size: 15).OneLine().Anchor(Anchors.BottomRight, 2, -8)).Owner;
}
