/*
 * Opens a modal with general error texts and, when the caller names a cause, replaces only the
 * description. Both ways of opening write the defaults first, so wording from an earlier showing
 * can't linger.
 */
namespace Glimmerock.Signin.Screens.Modals;

/// <summary>The one error modal of the sign-in screens.</summary>
public sealed class UINauthFlowModalGenericError : AbstractUIPanel
{
    public enum MessageType { DIFFERENT_PROVIDER }

    public required Label txtTitle { get; init; }
    public required Label txtDescription { get; init; }
    public required Label txtBtnOk { get; init; }

    public override void Open()
    {
        base.Open();
        ShowDefaultMessage();
    }

    public void Open(MessageType messageType)
    {
        // This resets title, description and button, so the specific description has to be set
        // after it or it would be overwritten.
        Open();
        if (messageType == MessageType.DIFFERENT_PROVIDER)
            language.SetTextByKey(txtDescription, LangKeys.NAUTH_MAIL_REGISTERED_WITH_OTHER_PROVIDER);
    }

    void ShowDefaultMessage()
    {
        language.SetTextByKey(txtTitle, LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR);
        language.SetTextByKey(txtDescription, LangKeys.TRY_AGAIN_ERROR);
        language.SetTextByKey(txtBtnOk, LangKeys.COMMON_LABEL_OK);
    }
}
