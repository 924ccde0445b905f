namespace Glimmerock.Signin.Screens.Modals;

/// <summary>Tells a new player, in the avatar editor, that the account exists and the avatar comes next.</summary>
public sealed class UIFirstTimeModal : AbstractUIPanel
{
    public required Label txtTitle { get; init; }
    public required Label txtDesc { get; init; }
    public required Label txtBtn { get; init; }

    public override void OnOpen()
    {
        language.SetTextByKey(txtTitle, LangKeys.AUTH_ACCOUNT_WAS_CREATED);
        language.SetTextByKey(txtDesc, LangKeys.AUTH_NOW_LETS_MAKE_AVATAR);
        language.SetTextByKey(txtBtn, LangKeys.COMMON_LABEL_OK);
    }
}
