namespace Glimmerock.Account.Screenchain.Password;

/// <summary>Checks the typed password against the rule and hands it, with the stored address, to the identity service.</summary>
public abstract class PasswordEntryPresenter(IPasswordEntryScreen screen, IAuthStateManager state, IPasswordValidator validator)
    : ChainPresenter(screen)
{
    readonly IPasswordEntryScreen screen = screen;
    bool isSubmitting;

    protected override void Present()
    {
        screen.SetError(null);
        screen.SetEmail(state.Email);
        On(screen.OnMoveNext, () => Submit().Forget());
    }

    /// <summary>Gives the error's text, or null on success.</summary>
    protected abstract Task<string?> Send(string email, string password);

    protected abstract void Leave();

    async Task Submit()
    {
        // The loading panel stops clicks, but not the Enter key.
        if (isSubmitting)
            return;

        isSubmitting = true;
        screen.SetError(null);
        screen.SetLoadingPanelActive(true);
        try
        {
            var password = screen.GetPassword();
            if ((validator.Validate(password).Message ?? await Send(state.Email, state.Password = password)) is { } error)
            {
                screen.SetError(error);
                return;
            }

            screen.ClearPasswordField();
            Leave();
        }
        finally
        {
            isSubmitting = false;
            screen.SetLoadingPanelActive(false);
        }
    }
}
