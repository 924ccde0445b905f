/*
 * Labels a button with its language's name and exposes its key and clicks, which
 * SelectLanguageModal uses to switch language.
 */
namespace Glimmerock.AuthFlow.Terms.View;

public interface ILanguageButton
{
    IObservable<Unit> OnCLick { get; }
    string Key { get; }
}

/// <summary>One language of the terms screen's picker.</summary>
public sealed class LanguageButton : Component, ILanguageButton
{
    public string currentKey { get; init; } = "en";
    public required Button button { get; init; }
    public required Label label { get; init; }
    public required LanguageInfo languageInfo { get; init; }

    public IObservable<Unit> OnCLick => button.Clicks;
    public string Key => currentKey;

    /// <summary>
    /// An unlisted key gets the default entry's label, while Key still returns the unlisted one.
    /// </summary>
    protected override void OnCreated() => label.Text = languageInfo.GetLabelName(currentKey);
}
