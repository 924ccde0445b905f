namespace Glimmerock.Userdata.Store;

/// <summary>Tells a guest that something is for registered players only, and offers to register. It starts closed.</summary>
public static class GuestPanelLayout
{
    /// <param name="register">Takes the guest to registration. Without it the offer is only a line of text.</param>
    public static SceneObject Build(Action? register, out Label reason, out Label offer)
    {
        var close = Ui.CloseButton("CloseGuestPanel").Anchor(Anchors.TopRight, -16, -16);
        var registerButton = register is null ? null : Ui.PrimaryButton("Register").OnClick(register);
        reason = Ui.Heading().FillWidth();
        offer = (registerButton?.Caption ?? Ui.Text().FillWidth()).WithSprites("ui/gem");

        var card = Ui.Card(Ui.Picture("ui/guest"), reason, registerButton?.Owner ?? offer.Owner, close).Width(560);
        var panel = Ui.Modal("GuestPanel", card).Inactive();
        close.OnClick(() => panel.SetActive(false));
        registerButton?.OnClick(() => panel.SetActive(false));
        return panel;
    }
}
