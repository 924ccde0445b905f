/*
 * Tracks whether the terms are accepted and draws the tick box to match. Open and a press both go
 * through SetAccepted, which changes flag, picture and alert together; SetWrong changes the looks
 * alone.
 */
namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>The tick that accepts the terms, and the alert for someone who forgot it.</summary>
public sealed class UINauthFlowCheckboxTerms : Component
{
    public required Image imgIconInScene { get; init; }
    public required Sprite imgIconEmpty { get; init; }
    public required Sprite imgIconChecked { get; init; }
    public required Sprite imgIconWrong { get; init; }
    public required SceneObject boobleAlert { get; init; }
    public required Label txtBoobleAlert { get; init; }

    public bool FlagTermsAndConditions { get; private set; }

    public void Open() => SetAccepted(false);

    public void OnPressTermsAndConditions() => SetAccepted(!FlagTermsAndConditions);

    /// <summary>
    /// The flag is left untouched. After a refusal with the flag false, the next press makes it
    /// true, hides the alert and shows the checked picture.
    /// </summary>
    public void SetWrong()
    {
        imgIconInScene.Sprite = imgIconWrong;
        boobleAlert.SetActive(true);
    }

    protected override void OnCreated() =>
        Injection.Require<ILanguage>().SetTextByKey(txtBoobleAlert, LangKeys.NAUTH_CHECK_FINISH);

    void SetAccepted(bool accepted)
    {
        FlagTermsAndConditions = accepted;
        boobleAlert.SetActive(false);
        imgIconInScene.Sprite = accepted ? imgIconChecked : imgIconEmpty;
    }
}
