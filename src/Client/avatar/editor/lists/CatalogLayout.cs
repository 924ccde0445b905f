/*
 * Builds the scene objects behind the catalogue lists. Each list method makes a scroll view with a
 * pool on its own shelf object, and gives that pool a template that builds one card. Tile lays out
 * the parts that wearable, pet, furniture and theme cards share and hands them back, so that the
 * template can pass them to the card's controller. Colour cards come from Swatch instead.
 */
namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>
/// The catalogue lists, their cards and their tabs. A list still needs its shape: <c>InRows</c> or <c>InLine</c>.
/// </summary>
public static class CatalogLayout
{
    /// <summary>
    /// As captures the new shelf before Add's argument is evaluated, so the pool can sit on the
    /// shelf and also name it as its container.
    /// </summary>
    public static UICatalogAvatarScrollView Wearables() => new()
    {
        pool = Shelf().As(out var shelf).Add(new UICatalogAvatarCardPool
        {
            container = shelf,
            template = new(static () => Tile(out var card).Add(
                new UICatalogAvatarCardController { Mark = card.Mark, Tag = card.Tag, Edition = card.Edition })),
        }),
    };

    public static UICatalogAvatarColorScrollView Colors() => new()
    {
        pool = Shelf().As(out var shelf).Add(new UICatalogAvatarColorCardPool { container = shelf, template = new(Swatch) }),
    };

    /// <summary>
    /// The pet id comes as a delegate because the list calls it at each check, so a pet that
    /// changes after the list is built is still compared correctly.
    /// </summary>
    public static UICatalogPetsScrollView Pets(Func<int?> currentPetId) => new()
    {
        CurrentPetId = currentPetId,
        pool = Shelf().As(out var shelf).Add(new UICatalogPetsCardPool
        {
            container = shelf,
            template = new(static () => Tile(out var card).Add(
                new UICatalogPetsCardController { Mark = card.Mark, Tag = card.Tag, Edition = card.Edition })),
        }),
    };

    /// <param name="noItems">Shown in place of an empty storage.</param>
    public static UICatalogFurnituresScrollView Furniture(ISceneNode noItems) => new()
    {
        NoItemsPanel = noItems.Owner,
        pool = Shelf().As(out var shelf).Add(new UICatalogFurnituresCardPool
        {
            container = shelf,
            template = new(static () => Tile(out var card, withTick: false).Add(
                new UICatalogFurnituresCardController { Mark = card.Mark, Tag = card.Tag, Edition = card.Edition })),
        }),
    };

    public static UICatalogRoomsScrollView Themes() => new()
    {
        pool = Shelf().As(out var shelf).Add(new UICatalogRoomsCardPool
        {
            container = shelf,
            template = new(static () => Tile(out var card).Add(new UICatalogRoomsCardController { Tag = card.Tag })),
        }),
    };

    /// <summary>A square tab that shows the icon of whichever type it is given.</summary>
    public static UICatalogAvatarTabController TypeTab(string name, float size = 64)
    {
        // The inset of 4 matches the 4 added to the tile's height: size 64 gives a 64 by 68 tile
        // with a 64 by 64 marker.
        var marker = new Shape { Color = Palette.Gold.Lighter(0.65f), Radius = 20, BorderWidth = 3, BorderColor = Palette.Accent }
            .OnObject("Selected").Stretch(new Edges(0, 0, 0, 4)).Inactive();
        // 11 is 7 plus that same 4, which centres the icon in the marker, not in the taller tile.
        var icon = Ui.EmptyPicture("Icon", 0, 0).Stretch(new Edges(8, 7, 8, 11));
        var loader = new Load2DObject { Image = icon };
        return Ui.Tile(marker, icon).Size(size, size + 4).Pressable(name).With(loader).Owner
            .Add(new UICatalogAvatarTabController { load2DObject = loader, selectedTabGameobject = marker.Owner });
    }

    /// <summary>
    /// All three icons are built side by side in the pill, and PriceTag.Show later leaves one of
    /// them active. The component sits on the pill that it hides, so showing a tag again has to
    /// reactivate its own object.
    /// </summary>
    public static PriceTag PriceTag()
    {
        var (gem, gold, stored) = (Ui.Picture("ui/gem", 22, 22), Ui.Picture("ui/gold", 22, 22),
            Ui.Picture("hud/inventory", 24, 24));
        var number = Ui.Heading().Named("Price").Sized(18).OneLine();
        var pill = Ui.Row(gem, gold, stored, number).Named("PriceTag").Spacing(4).Padding(8, 0).Height(30)
            .With(new Shape { Color = Palette.Inset, Radius = Shape.Pill, BorderWidth = 2, BorderColor = Color.White })
            .ClickThrough();
        return pill.Add(new PriceTag
        {
            Pill = pill,
            GemIcon = gem.Owner,
            GoldIcon = gold.Owner,
            InventoryIcon = stored.Owner,
            Number = number,
        });
    }

    static SceneObject Shelf() => new("Pool");

    /// <summary>
    /// Returns the card's object and, through parts, what its controller needs. Furniture passes
    /// withTick as false and gets the mark without the check badge.
    /// </summary>
    static SceneObject Tile(out (SceneObject Mark, PriceTag Tag, UICatalogLimitedEdition Edition) parts, bool withTick = true)
    {
        var picture = Ui.EmptyPicture("Icon", 0, 0).Span(new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.95f));
        var edition = LimitedEditionLayout.Build(picture);
        // Reads the anchors that Span has just set, so it must come after it. With an edition the
        // picture ends at 0.84 of the height, not 0.95.
        edition.NormalAnchors = (picture.Box.AnchorMin, picture.Box.AnchorMax);
        edition.LimitedEditionAnchors = (new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.84f));

        var mark = new Shape { Color = Palette.Brand.WithAlpha(0.1f), Radius = 20, BorderWidth = 4, BorderColor = Palette.Brand }
            .OnObject("Mark").Stretch(new Edges(0, 0, 0, 4)).ClickThrough().Inactive().Owner;
        if (withTick)
            mark.Containing(Ui.Patch("Tick", Palette.Brand, Shape.Pill).Size(30).Anchor(Anchors.BottomRight, -7, 7)
                .Containing(Ui.Icon("check", 18, Color.White)));

        parts = (mark, PriceTag().Anchor(Anchors.Bottom, 0, 10), edition);
        var card = Ui.Tile(mark, picture, parts.Tag, edition).Pressable("Card");
        return card.With(DownloadLayout.For(picture)).Owner;
    }

    /// <summary>
    /// The swatch and the no-colour sign fill the same area, and the controller shows one of them
    /// by the item's id.
    /// </summary>
    static UICatalogAvatarColorCardController Swatch()
    {
        var swatch = new Shape { Radius = Shape.Pill, Shine = 0.18f, BorderWidth = 2, BorderColor = Palette.Ink.WithAlpha(0.25f) }
            .OnObject("Swatch").Stretch(2);
        var noColor = Ui.Patch("NoColor", Color.White, Shape.Pill).Stretch(2).Containing(Ui.Icon("none", 44, Palette.Disabled));
        // The negative stretch puts the ring 3 outside the card on each side, 54 across for a card
        // of 48. The dark check, set off by 2, acts as the white one's shadow.
        var mark = new Shape { Color = Color.Clear, Radius = Shape.Pill, BorderWidth = 3, BorderColor = Palette.Brand }
            .OnObject("Mark", Ui.Icon("check", 24, Palette.Shadow).Anchor(Anchors.Center, 0, -2),
                Ui.Icon("check", 24, Color.White))
            .Stretch(-3).ClickThrough();
        return new UICatalogAvatarColorCardController { Swatch = swatch, NoColor = noColor.Owner, Mark = mark.Owner }
            .OnObject("Color", swatch, noColor, mark).Size(48).With(new Button());
    }
}
