namespace Glimmerock.Frame.Strings;

/// <summary>Gives the label beside it a fixed text, in the language that is current whenever it appears.</summary>
public sealed class LocalizedText(string key) : Component
{
    protected override void OnEnabled() => Injection.Get<ILanguage>()?.SetTextByKey(this.Require<Label>(), key);

    /// <summary>At start-up the tables may not be there yet when the label first appears.</summary>
    protected override void OnStarted() => OnEnabled();
}

/// <summary>For a layout's texts that no code sets.</summary>
public static class LocalizedBuilding
{
    public static Label Localized(this Label label, string key) => label.With(new LocalizedText(key));

    public static Button Localized(this Button button, string key) => button.Set(b => b.Caption.Localized(key));

    /// <summary>Sets the placeholder.</summary>
    public static InputField Localized(this InputField field, string key) => field.Set(f => f.Placeholder.Localized(key));
}
