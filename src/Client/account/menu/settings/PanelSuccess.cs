namespace Glimmerock.Account.Menu.Settings;

/// <summary>Says that the password or the address has been changed.</summary>
public sealed class PanelSuccess : AccountPanel
{
    public required Button okButton { get; init; }
    public required Button closeButton { get; init; }

    protected override void OnEnabled()
    {
        okButton.AddListener(Exit);
        closeButton.AddListener(Exit);
    }

    protected override void OnDisabled() => Button.RemoveListenersOf(okButton, closeButton);
}
