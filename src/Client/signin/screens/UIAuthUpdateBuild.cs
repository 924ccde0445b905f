namespace Glimmerock.UI.Auth;

/// <summary>Tells the player that the build is too old. There is no way past it.</summary>
public sealed class UIAuthUpdateBuild : AbstractUIPanel
{
    public required Label TxtButtonUpdate { get; init; }
    public required Label TxtDescription { get; init; }

    public void OnUpdateGameVersion() => PlatformServices.Current.Browser.Open(Constants.GOOGLE_PLAY_URL);

    protected override void OnStarted()
    {
        base.OnStarted();
        Open();
        Injection.Require<ILoading>().Unload();
    }

    public override void OnOpen()
    {
        language.SetText(TxtButtonUpdate, language.GetTextByKey(LangKeys.UPDATE));
        language.SetText(TxtDescription,
            $"{language.GetTextByKey(LangKeys.WE_ARE_SORRY)}\n{language.GetTextByKey(LangKeys.UPDATE_GAME)}");
    }
}
