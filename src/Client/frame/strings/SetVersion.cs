namespace Glimmerock.Frame.Strings;

/// <summary>Writes the copyright line and the game's version into the label beside it.</summary>
public sealed class SetVersion : Component
{
    /// <summary>In the current language.</summary>
    public static string Line => $"{TextOf(LangKeys.MAIN_COPYRIGHT_INFO)} {TextOf(LangKeys.MAIN_VERSION_INFO)} {AppVersion.Text}";

    protected override void OnStarted() => this.Require<Label>().Text = Line;

    static string TextOf(string key) => Injection.Require<ILanguage>().GetTextByKey(key);
}
