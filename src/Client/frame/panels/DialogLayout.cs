namespace Glimmerock.Frame;

static class DialogLayout
{
    /// <summary>Its close button is always there, since the dialog may be opened without its two answers.</summary>
    public static UIDialogPanel Build(string name = "Dialog")
    {
        var (title, description) = (Ui.Title(), Ui.Text().Named("Description").FillWidth().WithSprites("ui/gem"));
        var (accept, discard, close) = (Ui.PrimaryButton("Accept"), Ui.QuietButton("Discard"), Ui.CloseButton());
        var modal = Ui.Modal("Modal", Ui.Window(title, close, description, Ui.Row(discard, accept)).Spacing(24).Width(640))
            .Inactive();

        var dialog = new UIDialogPanel
        {
            container = modal, txtTitle = title, txtDesc = description, txtBtnAccept = accept.Caption,
            txtBtnDiscard = discard.Caption,
        };
        accept.OnClick(dialog.OnBtnAccept);
        discard.OnClick(dialog.OnBtnDiscard);
        close.OnClick(dialog.OnBtnDiscard);
        return Ui.Full(name, modal).Add(dialog);
    }
}
