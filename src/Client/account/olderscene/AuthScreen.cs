namespace Glimmerock.Account.Olderscene;

/// <summary>A screen of the earlier sign-in scene. Texts that never change are its layout's business.</summary>
public abstract class AuthScreen : AbstractUIPanel
{
    protected AuthFlowManager _authFlowManager => field ??= AuthSceneLookUp.Require<AuthFlowManager>();
    protected AuthFirebaseManager _authFirebaseManager => field ??= AuthSceneLookUp.Require<AuthFirebaseManager>();

    protected static void Send(AnalyticsEvent analyticsEvent) =>
        Injection.Require<IAnalyticsSender>().SendAnalytics(analyticsEvent);

    protected string Text(string key) => language.GetTextByKey(key);

    /// <summary>Words a field in the current language, which may have changed since the scene was built.</summary>
    protected void Describe(UIComponentInput input, string labelKey, string? placeholderKey = null)
    {
        input.SetLabel(Text(labelKey));
        if (placeholderKey is not null)
            input.SetPlaceholder(Text(placeholderKey));
        input.SetValues();
    }

    protected void ShowLogin() => _authFlowManager.SetView(_authFlowManager.UILoginView);

    protected void ShowEmailEntry() => _authFlowManager.SetView(_authFlowManager.UIEnterEmailView);
}
