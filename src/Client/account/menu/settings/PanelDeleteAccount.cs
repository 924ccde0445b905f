namespace Glimmerock.UI.EditAccount;

/// <summary>Asks before deleting the account. A deletion that fails says so, and leaves the question open.</summary>
public sealed class PanelDeleteAccount : AccountPanel
{
    bool isDeleting;

    public required Button confirmButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>Shown while the last try has failed.</summary>
    public required SceneObject failure { get; init; }

    protected override void OnEnabled()
    {
        failure.SetActive(false);
        confirmButton.AddListener(() => TryDeleteAccount().Forget());
        cancelButton.AddListener(Exit);
        closeButton.AddListener(Exit);
    }

    protected override void OnDisabled() => Button.RemoveListenersOf(confirmButton, cancelButton, closeButton);

    async Task TryDeleteAccount()
    {
        if (isDeleting)
            return;

        var authState = Injection.Require<IAuthStateManager>();
        isDeleting = true;
        failure.SetActive(false);
        var isDeleted = await BurguerMenuWebClient.DeleteAccount();
        isDeleting = false;
        if (!isDeleted)
        {
            failure.SetActive(true);
            return;
        }

        authState.Email = "";

        // The socket client outlives the restart, and must not keep this room's handlers.
        CurrentRoom.Instance?.DestroyRoom();
        TavixUtils.Logout();
    }
}
