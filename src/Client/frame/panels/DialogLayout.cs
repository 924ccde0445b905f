namespace Glimmerock.Frame.Panels;

static class DialogLayout
{
    /// <summary>The size of the illustrations in ui/, at which they read from across the room.</summary>
    const float PictureWidth = 240, PictureHeight = 180;

    /// <summary>Its close button is always there, since the dialog may be opened without its two answers.</summary>
    public static UIDialogPanel Build(string name = "Dialog")
    {
        var (title, description) = (Ui.Title(), Ui.Text().Named("Description").FillWidth().WithSprites("ui/gem"));
        var (accept, discard, close) = (Ui.PrimaryButton("Accept"), Ui.QuietButton("Discard"), Ui.CloseButton());
        var picture = Ui.EmptyPicture("Picture", PictureWidth, PictureHeight);
        var modal = Ui.Modal("Modal",
                Ui.Window(title, close, picture.Inactive(), description, Ui.Row(discard, accept)).Spacing(24).Width(640))
            .Inactive();

        var dialog = new UIDialogPanel
        {
            container = modal, txtTitle = title, txtDesc = description, txtBtnAccept = accept.Caption,
            txtBtnDiscard = discard.Caption, picture = picture,
        };
        accept.OnClick(dialog.OnBtnAccept);
        discard.OnClick(dialog.OnBtnDiscard);
        close.OnClick(dialog.OnBtnDiscard);
        return Ui.Full(name, modal).Add(dialog);
    }
}
