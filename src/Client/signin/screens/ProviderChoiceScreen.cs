namespace Glimmerock.Signin.Screens;

/// <summary>A screen with one button for each provider.</summary>
public abstract class ProviderChoiceScreen : AbstractAuthFlowScreen
{
    public required IReadOnlyList<UINauthFlowGenericLoginButton> listLoginButtons { get; init; }

    public abstract void OnPressButton(ProviderType pressed);

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var button in listLoginButtons)
            button.OnPressButton += OnPressButton;
    }

    protected override void OnDestroyed()
    {
        foreach (var button in listLoginButtons)
            button.OnPressButton -= OnPressButton;
        base.OnDestroyed();
    }

    /// <summary>Remembers the provider, and starts it if it is one of the three outside services.</summary>
    protected void StartProvider(ProviderType pressed, Action<GenericAuthFlowResult> callback,
        AbstractProvider.OPERATION_TYPE operation)
    {
        providerType = pressed;
        if (pressed is not (ProviderType.GOOGLE or ProviderType.FACEBOOK or ProviderType.APPLE))
            return;
        SetLoadingState(true);
        // A provider's dialog outlives a restart of the game, so its answer may find this screen gone.
        Provider(pressed).LoginSSO(result =>
        {
            if (!IsDestroyed)
                callback(result);
        }, operation);
    }

    protected void StartGuest()
    {
        SetLoadingState(true);
        Provider(ProviderType.GUEST).LoginSSO(OnAuthFlowCallbackGuest, AbstractProvider.OPERATION_TYPE.Login);
    }
}
