namespace Glimmerock.Userdata.Store;

/// <summary>
/// The player's gems and gold, as pills that keep themselves up to date. Given an action, a pill has a plus button for it.
/// </summary>
public static class CurrencyCountersLayout
{
    public static SceneObject Build(Action? moreGems = null, Action? moreGold = null) =>
        Ui.Row(
            Gems(moreGems is null ? null : Plus("MoreGems").OnClick(moreGems)),
            Gold(moreGold is null ? null : Plus("MoreGold").OnClick(moreGold))).Named("Currencies").Spacing(8);

    public static Button Plus(string name) => Ui.IconButton(name, "plus", Palette.Go, 36);

    public static SceneObject Gems(Button? more = null) =>
        Counter("Gems", "ui/gem", more, out var amount).With(new UIGemsHolder { txtAmountGems = amount });

    public static SceneObject Gold(Button? more = null) =>
        Counter("Gold", "ui/gold", more, out var amount).With(new UIGoldHolder { txtAmountGold = amount });

    /// <summary>A pill whose amount is the caller's to write.</summary>
    public static SceneObject Counter(string name, string art, Button? more, out Label amount)
    {
        amount = Ui.Heading().Named(name + "Amount").Sized(22).OneLine().HugWidth(min: 56);
        var pill = Ui.Row(Ui.Picture(art, 36, 36), amount).Named(name).Spacing(8).Height(52)
            .Padding(new Edges(8, 0, more is null ? 16 : 6, 4))
            .With(new Shape
            {
                Color = Palette.Panel,
                Radius = Shape.Pill,
                Lip = 4,
                LipColor = Palette.Line,
                ShadowBlur = 8,
                ShadowColor = Palette.Shadow,
            });
        return more is null ? pill : pill.Containing(more);
    }
}
