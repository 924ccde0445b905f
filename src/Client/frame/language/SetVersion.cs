namespace Glimmerock.Frame;

/// <summary>Writes the copyright line and the game's version into the label beside it.</summary>
public sealed class SetVersion : Component
{
    protected override void OnStarted()
    {
        var language = Injection.Require<ILanguage>();
        this.Require<Label>().Text =
            $"{language.GetTextByKey(LangKeys.MAIN_COPYRIGHT_INFO)} {language.GetTextByKey(LangKeys.MAIN_VERSION_INFO)} {AppVersion.Text}";
    }
}
