namespace Glimmerock.Tests;

/// <summary>Base of tests that need storage, settings and the string tables as start-up leaves them.</summary>
public abstract class FrameTest : SignedInTest
{
    protected FrameTest()
    {
        Array.ForEach<IModule>([new LocalStorageService(), new SettingsModule(), new LanguageModule()], module => module.Init());
        Spawn(new InitLanguages().OnObject("Languages"));
    }

    protected static ILanguage Language => Injection.Require<ILanguage>();
}
