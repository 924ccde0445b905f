/*
 * Represents one sign-in provider as a button, and reports a press by raising OnPressButton with
 * that provider. Its caption is chosen once, on creation, from the pair of button type and
 * provider; SetText can replace it afterwards.
 */
namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>The button of one provider.</summary>
public sealed class UINauthFlowGenericLoginButton : Component
{
    public enum ButtonType { LOGIN, REGISTER, CONVERT_GUEST }

    public event Action<ProviderType>? OnPressButton;

    public required ProviderType providerType { get; init; }
    public required Label textButton { get; init; }
    public required ButtonType buttonType { get; init; }

    /// <summary>
    /// Listeners receive the provider but not the button type, so one that serves both login and
    /// register buttons has to know the purpose by other means.
    /// </summary>
    public void OnClickButton() => Guarded.Raise(OnPressButton, providerType);

    public void SetText(string text) => textButton.Text = text;

    public ProviderType GetProviderType() => providerType;

    protected override void OnCreated() => SetAutomaticText();

    void SetAutomaticText()
    {
        // LOGIN with GOOGLE gives NAUTH_LOGIN_GOOGLE, and REGISTER with GOOGLE gives
        // NAUTH_JOIN_GOOGLE. A new provider needs an arm for each type that should caption itself.
        var key = (buttonType, providerType) switch
        {
            (ButtonType.LOGIN, ProviderType.EMAIL) => LangKeys.NAUTH_LOGIN_EMAIL,
            (ButtonType.LOGIN, ProviderType.GOOGLE) => LangKeys.NAUTH_LOGIN_GOOGLE,
            (ButtonType.LOGIN, ProviderType.FACEBOOK) => LangKeys.NAUTH_LOGIN_FACEBOOK,
            (ButtonType.LOGIN, ProviderType.APPLE) => LangKeys.NAUTH_LOGIN_APPLE,
            (ButtonType.REGISTER, ProviderType.EMAIL) => LangKeys.NAUTH_JOIN_EMAIL,
            (ButtonType.REGISTER, ProviderType.GOOGLE) => LangKeys.NAUTH_JOIN_GOOGLE,
            (ButtonType.REGISTER, ProviderType.FACEBOOK) => LangKeys.NAUTH_JOIN_FACEBOOK,
            (ButtonType.REGISTER, ProviderType.APPLE) => LangKeys.NAUTH_JOIN_APPLE,
            _ => null,
        };
        // CONVERT_GUEST has no arm and so no key: the label keeps the text it has, and the caller
        // can supply one through SetText.
        if (key is not null)
            Injection.Require<ILanguage>().SetTextByKey(textButton, key);
    }
}
