/*
 * Builds the silence notice with its card inactive and its labels unfilled; the WorldSilenceNotice
 * on the outer object fills them and switches the card on and off.
 */
namespace Glimmerock.Net.Session;

static class WorldSilenceLayout
{
    public static SceneObject Build()
    {
        var title = Ui.Heading().Named("WorldSilent").FillWidth();
        var body = Ui.Text().FillWidth();
        var unsent = Ui.Note().Named("UnsentLines").FillWidth();
        var card = Ui.Card(Ui.Picture("ui/unplugged", 192, 144), title, body, unsent, Ui.Spinner(40, Palette.Brand))
            .Spacing(16).Width(560).Inactive();
        return Ui.Full("WorldSilence", card)
            .With(new WorldSilenceNotice { Card = card, Title = title, Body = body, Unsent = unsent });
    }
}
